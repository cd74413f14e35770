namespace Quillbrook.Platform.Rendering;

/// <summary>Cuts one axis of a sliced or tiled sprite into a near border, middle pieces and a far border.</summary>
internal readonly struct SliceAxis
{
    private readonly float length;
    private readonly float near;
    private readonly float far;
    private readonly float nearShare;
    private readonly float farShare;
    private readonly float tile;

    public SliceAxis(float length, float pixels, float nearPixels, float farPixels, float unitsPerPixel, bool tiled)
    {
        // Borders that do not fit shrink together.
        var scale = Math.Min(unitsPerPixel, length / Math.Max(nearPixels + farPixels, float.Epsilon));
        this.length = length;
        (near, far) = (nearPixels * scale, farPixels * scale);
        (nearShare, farShare) = (nearPixels / pixels, farPixels / pixels);

        var middle = length - near - far;
        var ownMiddle = (pixels - nearPixels - farPixels) * unitsPerPixel;
        tile = tiled && ownMiddle > 0f ? ownMiddle : middle;
        Count = 2 + (middle > 0f ? (int)MathF.Ceiling(middle / tile) : 0);
    }

    public int Count { get; }

    /// <summary>Where a piece lies in the area, and which share of the sprite it shows.</summary>
    public (float Start, float Length, float ShareStart, float ShareLength) this[int index]
    {
        get
        {
            if (index == 0)
            {
                return (0f, near, 0f, nearShare);
            }

            if (index == Count - 1)
            {
                return (length - far, far, 1f - farShare, farShare);
            }

            var start = near + (index - 1) * tile;
            var size = Math.Min(tile, length - far - start);
            return (start, size, nearShare, (1f - nearShare - farShare) * size / tile);
        }
    }
}
