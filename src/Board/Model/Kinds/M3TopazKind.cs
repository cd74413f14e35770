namespace Quillbrook.Board.Model;

/// <summary>A target buried under the cells. Level files store these numbers.</summary>
public enum M3TopazKind
{
    None = 0,
    Topaz = 1,
    Worm = 2,
}
