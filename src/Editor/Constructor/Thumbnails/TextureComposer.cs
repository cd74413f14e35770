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
        for (int j = 0; j < Math.Min(height, source.Height); j++)
        {
            var y = sY + j;
            if (y < 0 || y >= textureSize)
            {
                continue;
            }

            var from = (source.Height - 1 - j) * source.Width * Texture.BytesPerPixel;
            var to = (textureSize - 1 - y) * textureSize * Texture.BytesPerPixel;
            for (int i = 0; i < Math.Min(width, source.Width); i++)
            {
                var x = sX + i;
                var s = from + (i * Texture.BytesPerPixel);
                var alpha = pixels[s + 3];
                if (alpha == 0 || x < 0 || x >= textureSize)
                {
                    continue;
                }

                var d = to + (x * Texture.BytesPerPixel);
                var a = alpha / 255f;
                for (int channel = 0; channel < Texture.BytesPerPixel; channel++)
                {
                    canvas[d + channel] = (byte)MathF.Round(canvas[d + channel] + ((pixels[s + channel] - canvas[d + channel]) * a));
                }
            }
        }
    }

    public Texture GetResultTexture() => new Texture(textureSize, textureSize, canvas).Resize(targetSize, targetSize);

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
