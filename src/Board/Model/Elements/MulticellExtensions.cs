namespace Quillbrook.Board.Model;

/// <summary>The cells of the pieces that cover several, whichever class keeps them.</summary>
public static class MulticellExtensions
{
    /// <summary>The other cells of the piece, as (column, row) offsets from its root; none for a piece of one cell.</summary>
    public static IReadOnlyList<Point> FillerOffsets(this M3Element element) => element switch
    {
        M3MulticellElement multicell => multicell.Fillers,
        BigSouvenirElement souvenir => souvenir.Fillers,
        _ => [],
    };
}
