namespace Quillbrook.Board.Config;

/// <summary>The pieces of outline that one corner of a cell can show.</summary>
public sealed class CellTileData
{
    public Sprite? Round;
    public Sprite? Vertical;
    public Sprite? Horizontal;
    public Sprite? Inner;

    /// <summary>The piece for a corner, by the neighbours on whose side the outline runs; null for none.</summary>
    public Sprite? GetSprite(bool vertical, bool horizontal, bool diagonal) => (vertical, horizontal) switch
    {
        (true, true) => Inner,
        (true, false) => Vertical,
        (false, true) => Horizontal,
        _ => diagonal ? Round : null,
    };
}
