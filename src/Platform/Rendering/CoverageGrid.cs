namespace Quillbrook.Platform.Rendering;

/// <summary>
/// Remembers, for each patch of a target, the last batch that drew there. A shape may join that batch or any later
/// one without changing the picture, which lets glows and sprites that alternate in the order share a few calls.
/// </summary>
internal sealed class CoverageGrid
{
    private const int Columns = 64;
    private const int Rows = 36;

    private readonly int[] lastBatch = new int[Columns * Rows];
    private Vector2 patchesPerPixel;
    private int left, right, top, bottom;

    /// <summary>Starts again on a target that is drawn from <paramref name="firstBatch"/> on.</summary>
    public void Reset(Vector2 targetSize, int firstBatch)
    {
        patchesPerPixel = new Vector2(Columns, Rows) / targetSize;
        lastBatch.AsSpan().Fill(firstBatch);
    }

    /// <summary>
    /// Selects the patches under a box of pixels and returns the last batch that drew on any. No patch holds a batch
    /// after <paramref name="newest"/>, so the search ends where one holds that.
    /// </summary>
    public int Select(Vector2 min, Vector2 max, int newest)
    {
        var limit = new Vector2(Columns - 1, Rows - 1);
        min = Vector2.ClampNative(min * patchesPerPixel, Vector2.Zero, limit);
        max = Vector2.ClampNative(max * patchesPerPixel, Vector2.Zero, limit);
        (left, top, right, bottom) = ((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);

        var last = 0;
        for (var row = top; row <= bottom && last < newest; row++)
        {
            last = Math.Max(last, Latest(Selected(row)));
        }

        return last;
    }

    /// <summary>Records that <paramref name="batch"/> draws on the selected patches.</summary>
    public void Mark(int batch)
    {
        for (var row = top; row <= bottom; row++)
        {
            Selected(row).Fill(batch);
        }
    }

    // A box as wide as the target covers whole rows, and each is read for every shape that it holds.
    private static int Latest(ReadOnlySpan<int> batches)
    {
        var (latest, i) = (0, 0);
        if (Vector.IsHardwareAccelerated && batches.Length >= Vector<int>.Count)
        {
            var lanes = Vector<int>.Zero;
            for (; i <= batches.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                lanes = Vector.Max(lanes, new Vector<int>(batches[i..]));
            }

            for (var lane = 0; lane < Vector<int>.Count; lane++)
            {
                latest = Math.Max(latest, lanes[lane]);
            }
        }

        for (; i < batches.Length; i++)
        {
            latest = Math.Max(latest, batches[i]);
        }

        return latest;
    }

    private Span<int> Selected(int row) => lastBatch.AsSpan(row * Columns + left, right - left + 1);
}
