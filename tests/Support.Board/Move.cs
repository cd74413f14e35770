namespace Quillbrook.Support.Board;

/// <summary>A move that the board accepts.</summary>
/// <param name="Cells">Where the finger goes: one cell to tap, two to swap, or a chain.</param>
/// <param name="Hits">The cells that the move hits directly, as far as a player can foresee.</param>
public sealed record Move(Position[] Cells, Position[] Hits)
{
    public override string ToString() => string.Join(" to ", Cells);
}
