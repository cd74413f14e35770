namespace Quillbrook.Board.Model;

/// <summary>Whether a name means a file shipped in the content folder, or a path.</summary>
public enum LevelLocation
{
    Resources = 0,
    File = 1,
}
