namespace Quillbrook.Editor.Constructor;

/// <summary>The family of object that a palette item, and so the cursor, places.</summary>
public enum PaletteItemKind
{
    kNone = 0,
    Cell = 1,
    Element = 2,
    Blocker = 3,
    Spawner = 4,
    Wall = 5,
    Portal = 6,
    Exit = 7,
    Topaz = 8,
    Tetris = 9,
    Gravity = 10,
    Protector = 11,
}
