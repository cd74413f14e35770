using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor.Thumbnails;

/// <summary>
/// Paints small named pictures, one cell each, into one square picture on the CPU, and scales it to the thumbnail's
/// size. The used part of the tier is centred; row 0 is at the top, and the picture's y axis points up.
/// </summary>
public sealed class TextureComposer(Func<string, Texture?> images)
{
    // The working picture's bytes, RGBA with rows from the top down; it becomes a texture when it is finished.
    private byte[] canvas = new byte[Texture.BytesPerPixel];
    private int startRow, endRow, startCol, endCol, maxRowCount, maxColCount;

    /// <summary>Side of the finished picture, in pixels.</summary>
    public int targetSize { get; init; } = 200;

    /// <summary>Side of one cell in the working picture, in pixels.</summary>
    public int cellSize { get; init; } = 64;

    public int textureSize { get; private set; }

    public void PrepareNewTexture(int sR, int eR, int sC, int eC, int rows, int columns)
    {
        (startRow, endRow, startCol, endCol, maxRowCount, maxColCount) = (sR, eR, sC, eC, rows, columns);
        textureSize = cellSize * Math.Max(rows, columns);
        canvas = new byte[textureSize * textureSize * Texture.BytesPerPixel];
    }

    /// <summary>The bottom-left pixel of a cell.</summary>
    public (int X, int Y) DrawPos(int r, int c)
    {
        var a = Math.Max(maxRowCount, maxColCount);
        var x = (c + ((a - 1 - startCol - endCol) / 2f)) * cellSize;
        var y = (a - 1 - r - ((a - 1 - startRow - endRow) / 2f)) * cellSize;
        return ((int)x, (int)y);
    }

    public void DrawCellObjectAt(string name, int r, int c)
    {
        var (x, y) = DrawPos(r, c);
        if (images(name) is { } picture)
        {
            DrawTextureAt(picture, x, y, cellSize, cellSize);
        }
        else
        {
            Log.Warning($"No texture for element at [{r},{c}] with name: {name}");
        }
    }

    /// <summary>Its top edge on the cell's top edge.</summary>
    public void DrawTopCellObjectAt(string name, int r, int c) => DrawAligned(name, r, c, top: true);

    /// <summary>Its bottom edge on the cell's bottom edge.</summary>
    public void DrawBotCellObjectAt(string name, int r, int c) => DrawAligned(name, r, c, top: false);

    /// <summary>Blends the source over the working picture by the source's alpha; pixels outside are dropped.</summary>
    public void DrawTextureAt(Texture source, int sX, int sY, int width, int height)
    {
        var pixels = source.Pixels;
        var target = canvas.AsSpan();
        var (columns, rows) = (Math.Min(width, source.Width), Math.Min(height, source.Height));
        var (firstColumn, lastColumn) = (Math.Max(0, -sX), Math.Min(columns, textureSize - sX));
        for (int j = 0; j < rows; j++)
        {
            var y = sY + j;
            if (y < 0 || y >= textureSize)
            {
                continue;
            }

            var from = (source.Height - 1 - j) * source.Width * Texture.BytesPerPixel;
            var to = (((textureSize - 1 - y) * textureSize) + sX) * Texture.BytesPerPixel;
            for (int i = firstColumn; i < lastColumn; i++)
            {
                var s = from + (i * Texture.BytesPerPixel);
                var d = to + (i * Texture.BytesPerPixel);
                int alpha = pixels[s + 3];
                if (alpha == 255)
                {
                    pixels.Slice(s, Texture.BytesPerPixel).CopyTo(target.Slice(d, Texture.BytesPerPixel));
                }
                else if (alpha > 0)
                {
                    for (int channel = 0; channel < Texture.BytesPerPixel; channel++)
                    {
                        int below = target[d + channel];
                        target[d + channel] = (byte)(below + ((((pixels[s + channel] - below) * alpha) + 127) / 255));
                    }
                }
            }
        }
    }

    /// <summary>The working picture scaled to <see cref="targetSize"/>: each pixel the alpha-weighted mean of those
    /// it covers, so thin rims neither vanish nor shimmer.</summary>
    public Texture GetResultTexture()
    {
        var result = new byte[targetSize * targetSize * Texture.BytesPerPixel];
        var scale = (float)textureSize / targetSize;
        for (int ty = 0; ty < targetSize; ty++)
        {
            var (y0, y1) = Span(ty, scale);
            for (int tx = 0; tx < targetSize; tx++)
            {
                var (x0, x1) = Span(tx, scale);
                float r = 0, g = 0, b = 0, a = 0;
                for (int y = y0; y < y1; y++)
                {
                    for (int x = x0; x < x1; x++)
                    {
                        var at = ((y * textureSize) + x) * Texture.BytesPerPixel;
                        float alpha = canvas[at + 3];
                        (r, g, b, a) = (r + (canvas[at] * alpha), g + (canvas[at + 1] * alpha), b + (canvas[at + 2] * alpha), a + alpha);
                    }
                }

                var to = ((ty * targetSize) + tx) * Texture.BytesPerPixel;
                if (a > 0)
                {
                    var count = (y1 - y0) * (x1 - x0);
                    (result[to], result[to + 1], result[to + 2]) = ((byte)(r / a), (byte)(g / a), (byte)(b / a));
                    result[to + 3] = (byte)MathF.Round(a / count);
                }
            }
        }

        return new Texture(targetSize, targetSize, result);
    }

    // The source pixels under one target pixel; at least one.
    private (int From, int To) Span(int target, float scale)
    {
        var from = Math.Min((int)(target * scale), textureSize - 1);
        return (from, Math.Max(from + 1, Math.Min((int)MathF.Ceiling((target + 1) * scale), textureSize)));
    }

    private void DrawAligned(string name, int r, int c, bool top)
    {
        if (images(name) is not { } picture)
        {
            Log.Info($"No texture named {name}");
            return;
        }

        var (x, y) = DrawPos(r, c);
        DrawTextureAt(picture, x, top ? y + cellSize - picture.Height : y, cellSize, picture.Height);
    }
}
