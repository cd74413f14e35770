using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Quillbrook.Baker.Art;

/// <summary>A sprite's texels as they go on a page: straight alpha, trimmed, with padding on every side.</summary>
/// <param name="Kept">The part of the whole sprite that is left after trimming.</param>
/// <param name="Texels">Rows from the top; red is the lowest byte and alpha the highest.</param>
internal sealed record Picture(SKRectI Kept, uint[] Texels)
{
    public const int Padding = 2;

    private const int HeaderBytes = 16;

    // Lines and radial fills stretch what is left over the whole sprite, so a narrow margin stays.
    private const float TrimBelowShare = 0.6f;

    public static Picture Of(SpriteSource sprite)
    {
        using var bitmap = Rasterizer.Draw(sprite);
        using var straight = new SKBitmap(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = bitmap.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var all = MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan());
        var visible = VisiblePart(all, bitmap.Info.Size);
        bool isWorthTrimming = visible.Width * visible.Height < all.Length * TrimBelowShare;
        var kept = sprite.IsTrimmed && isWorthTrimming ? visible : bitmap.Info.Rect;
        var size = PaddedSize(kept);
        uint[] texels = new uint[size.Width * size.Height];
        for (int y = 0; y < size.Height; y++)
        {
            // The padding repeats the edge, so that tiles meet without a seam.
            int row = Math.Clamp(kept.Top + y - Padding, kept.Top, kept.Bottom - 1) * bitmap.Width;
            for (int x = 0; x < size.Width; x++)
            {
                texels[y * size.Width + x] = all[row + Math.Clamp(kept.Left + x - Padding, kept.Left, kept.Right - 1)];
            }
        }

        Bleed(texels, size);
        return new Picture(kept, texels);
    }

    public static SKSizeI PaddedSize(SKRectI kept) => new(kept.Width + 2 * Padding, kept.Height + 2 * Padding);

    public static SKRectI ReadKept(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return MemoryMarshal.Read<SKRectI>(reader.ReadBytes(HeaderBytes));
    }

    public static Picture Read(string path)
    {
        var kept = ReadKept(path);
        uint[] texels = new uint[PaddedSize(kept).Width * PaddedSize(kept).Height];
        using var file = new MemoryStream(File.ReadAllBytes(path)) { Position = HeaderBytes };
        using var packed = new DeflateStream(file, CompressionMode.Decompress);
        packed.ReadExactly(MemoryMarshal.AsBytes(texels.AsSpan()));
        return new Picture(kept, texels);
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        bytes.Write(MemoryMarshal.AsBytes<SKRectI>([Kept]));
        using (var packed = new DeflateStream(bytes, CompressionLevel.Fastest))
        {
            packed.Write(MemoryMarshal.AsBytes(Texels.AsSpan()));
        }

        return bytes.ToArray();
    }

    private static bool IsClear(uint texel) => texel >> 24 == 0;

    /// <summary>With one clear texel around it, so that its edge still fades out when it is magnified.</summary>
    private static SKRectI VisiblePart(ReadOnlySpan<uint> texels, SKSizeI size)
    {
        var (left, top, right, bottom) = (size.Width, size.Height, 0, 0);
        for (int y = 0; y < size.Height; y++)
        {
            // Drawn premultiplied, a clear texel is 0 throughout.
            var row = texels.Slice(y * size.Width, size.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        return right == 0
            ? SKRectI.Create(1, 1)
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), SKRectI.Create(size));
    }

    /// <summary>Gives clear texels the colour of their most opaque neighbour, or filtering would darken the edges.</summary>
    private static void Bleed(uint[] texels, SKSizeI size)
    {
        for (int y = 1; y < size.Height - 1; y++)
        {
            for (int at = y * size.Width + 1; at < (y + 1) * size.Width - 1; at++)
            {
                if (IsClear(texels[at]))
                {
                    uint best = 0;
                    for (int middle = at - size.Width; middle <= at + size.Width; middle += size.Width)
                    {
                        best = Math.Max(Math.Max(best, texels[middle]), Math.Max(texels[middle - 1], texels[middle + 1]));
                    }

                    texels[at] = IsClear(best) ? 0 : best & 0xFFFFFF;
                }
            }
        }
    }
}
