using System.Runtime.CompilerServices;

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

    /// <summary>Selects the patches under a box of pixels and returns the last batch that drew on any.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Select(Vector2 min, Vector2 max)
    {
        var limit = new Vector2(Columns - 1, Rows - 1);
        min = Vector2.ClampNative(min * patchesPerPixel, Vector2.Zero, limit);
        max = Vector2.ClampNative(max * patchesPerPixel, Vector2.Zero, limit);
        (left, top, right, bottom) = ((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);

        var last = 0;
        for (var row = top; row <= bottom; row++)
        {
            foreach (var batch in Selected(row))
            {
                last = Math.Max(last, batch);
            }
        }

        return last;
    }

    /// <summary>Records that <paramref name="batch"/> draws on the selected patches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mark(int batch)
    {
        for (var row = top; row <= bottom; row++)
        {
            Selected(row).Fill(batch);
        }
    }

    private Span<int> Selected(int row) => lastBatch.AsSpan(row * Columns + left, right - left + 1);
}
