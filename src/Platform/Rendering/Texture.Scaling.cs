namespace Quillbrook.Platform.Rendering;

public sealed partial class Texture
{
    /// <summary>A copy of the pixels in <paramref name="region"/>, which is measured from the top left.</summary>
    public Texture Crop(Rect region)
    {
        int left = (int)region.X, top = (int)region.Y, width = (int)region.Width, height = (int)region.Height;
        if (left < 0 || top < 0 || left + width > Width || top + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(region), "The region reaches outside the picture.");
        }

        var stride = width * BytesPerPixel;
        var rgba = new byte[stride * height];
        for (var row = 0; row < height; row++)
        {
            Pixels.Slice(((top + row) * Width + left) * BytesPerPixel, stride).CopyTo(rgba.AsSpan(row * stride));
        }

        return new Texture(width, height, rgba);
    }

    /// <summary>A copy of another size, filtered bilinearly.</summary>
    public Texture Resize(int width, int height)
    {
        // One bilinear step sees only two source pixels each way, so a strong reduction goes in halves.
        if (Width > 2 * width || Height > 2 * height)
        {
            return Resize(Math.Max(width, (Width + 1) / 2), Math.Max(height, (Height + 1) / 2)).Resize(width, height);
        }

        var result = new Texture(width, height);
        for (var row = 0; row < height; row++)
        {
            var y = (row + 0.5f) * Height / height - 0.5f;
            for (var column = 0; column < width; column++)
            {
                var x = (column + 0.5f) * Width / width - 0.5f;
                result.Write((row * width + column) * BytesPerPixel, Sample(x, y));
            }
        }

        return result;
    }

    private Vector4 Sample(float x, float y)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        var upper = Vector4.Lerp(Weighted(column, row), Weighted(column + 1, row), x - column);
        var lower = Vector4.Lerp(Weighted(column, row + 1), Weighted(column + 1, row + 1), x - column);
        var mixed = Vector4.Lerp(upper, lower, y - row);
        return mixed.W > 0f ? new Vector4(mixed.AsVector3() / mixed.W, mixed.W) : Vector4.Zero;
    }

    // Weighted by alpha, or transparent neighbours would darken the edges.
    private Vector4 Weighted(int column, int row)
    {
        var pixel = Read((Math.Clamp(row, 0, Height - 1) * Width + Math.Clamp(column, 0, Width - 1)) * BytesPerPixel);
        return new Vector4(pixel.AsVector3() * pixel.W, pixel.W);
    }
}
