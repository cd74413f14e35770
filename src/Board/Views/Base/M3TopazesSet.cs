namespace Quillbrook.Board.Views;

/// <summary>The prototypes of topazes, or of worms, by level and by size.</summary>
public sealed class M3TopazesSet : IAsset
{
    public List<TopazesInfo> Topazes = [];

    /// <param name="level">Counts from 0.</param>
    public TopazesInfo GetTopazByLevel(int level) => Topazes[level];

    public M3TopazView? GetTopazView(int height, int width) =>
        Topazes.Find(topaz => topaz.height == height && topaz.width == width)?.View;
}

public sealed class TopazesInfo
{
    public M3TopazView? View;

    // In cells.
    public int height;
    public int width;
}
