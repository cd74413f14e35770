namespace Quillbrook.Editor.Constructor;

/// <summary>
/// What the item under the pointer places: its family, and the details that family reads. The palette's cursor item
/// is one; the editor also makes short-lived ones of its own (<see cref="EditorCursor"/>).
/// </summary>
public interface IEditorCursor
{
    PaletteItemKind kind { get; }

    M3ElementKind elemKind { get; }

    M3Color elemColor { get; }

    /// <summary>The level shown on the item: lives of what it places.</summary>
    int curLevel { get; }

    int timerValue { get; }

    int spawnerLevel { get; }

    bool springIsHor { get; }

    bool isEmptyFireworks { get; }

    M3BlockerKind blockerKind { get; }

    M3CellBlockerKind cellBlockerKind { get; }

    M3ElementBlockerKind elemBlockerKind { get; }

    M3CellDynamicBlockerKind cellDynamicBlockerKind { get; }

    /// <summary>The element frozen inside an ice or jelly cover.</summary>
    M3IcedElement icedElem { get; }

    bool isDestroyableWall { get; }

    M3TopazKind topazKind { get; }

    int topazLevel { get; }

    /// <summary>Shows another level on the item, as the mouse wheel would.</summary>
    void ChangeLevelTo(int level);
}
