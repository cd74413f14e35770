/*
 * Reads the sprites of the art folder, keeps those that match a pattern and draws them side by
 * side on one PNG. Write sets a density for each sprite, rasterizes them in parallel, has Arrange
 * lay out the cells and then paints ground and cells one after another on a single canvas.
 * Pictures and cells share the index of their sprite.
 */
using System.IO.Enumeration;

namespace Quillbrook.Baker.Art;

/// <summary>A labelled contact sheet of sprites, drawn straight from their sources.</summary>
internal static class Preview
{
    private const int SheetWidth = 1960;
    private const int Gap = 12;
    private const int LabelHeight = 18;
    private const int CheckerSide = 64;

    public static void Write(string[] patterns, string path, PreviewOptions options, Problems problems)
    {
        // The whole folder is read before filtering, so problems in sprites that do not match are
        // reported as well. A pattern may match the sprite's name or its path below the art
        // folder, ignoring case.
        var sprites = SpriteReader.Read(Path.Join(options.Content, "art"), problems).FindAll(sprite => patterns.Any(
            pattern => FileSystemName.MatchesSimpleExpression(pattern, sprite.Name)
                || FileSystemName.MatchesSimpleExpression(pattern, sprite.File)));
        // With no cells, the Max calls that size the sheet would throw a far less helpful error.
        if (sprites.Count == 0)
        {
            throw new SourceException($"No sprite matches {string.Join(" or ", patterns)}.");
        }

        // Several full-screen pictures are shown two abreast.
        float widest = sprites.Count == 1 ? 1920 : 960;
        // Without a zoom, sprites are shrunk to fit but not enlarged: among several, one 1920 wide
        // gets 960 / 1920 = 0.5 and one 100 wide stays at 1. Two cells of 960 with three gaps take
        // 1956, just inside SheetWidth.
        sprites = sprites.ConvertAll(s => s with { Density = options.Zoom ?? MathF.Min(1, widest / s.Size.X) });
        var pictures = new SKBitmap?[sprites.Count];
        // Each task writes only its own slot, so no lock is needed. A slot left null still gets
        // its cell, with frame and name but no picture.
        Parallel.For(0, sprites.Count, i => problems.Guard(sprites[i].Origin, () => pictures[i] = Rasterizer.Draw(sprites[i])));

        using var font = new SKFont(Typefaces.Regular, 13);
        var cells = Arrange(sprites, font);
        using var sheet = Rasterizer.Blank(new(cells.Max(cell => cell.Right) + Gap, cells.Max(cell => cell.Bottom) + Gap));
        using var canvas = new SKCanvas(sheet);
        DrawGround(canvas, sheet.Info.Size, options.Light);
        for (int i = 0; i < sprites.Count; i++)
        {
            DrawCell(canvas, cells[i], sprites[i], pictures[i], font, options);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        OutputFolder.WriteWhole(path, png.ToArray());
        Console.WriteLine($"{sprites.Count} sprites in {path}");
    }

    /// <summary>
    /// Fills rows from the left and starts a new one below the lowest cell so far. A cell is as
    /// wide as its picture or its name, whichever is wider.
    /// </summary>
    private static List<SKRectI> Arrange(List<SpriteSource> sprites, SKFont font)
    {
        var cells = new List<SKRectI>();
        var (x, y, bottom) = (Gap, Gap, 0);
        foreach (var sprite in sprites)
        {
            int width = Math.Max(sprite.Texels.Width, (int)font.MeasureText(sprite.Name));
            // The first cell of a row is placed whatever its width, so one wider than the sheet
            // leaves no empty row before it; Write widens the sheet to hold it.
            if (x > Gap && x + width > SheetWidth)
            {
                (x, y) = (Gap, bottom + Gap);
            }

            cells.Add(SKRectI.Create(x, y, width, sprite.Texels.Height + LabelHeight));
            (x, bottom) = (x + width + Gap, Math.Max(bottom, cells[^1].Bottom));
        }

        return cells;
    }

    private static void DrawGround(SKCanvas canvas, SKSizeI size, bool isLight)
    {
        canvas.Clear(isLight ? 0xFFF6E9CC : 0xFF272547);
        using var paint = new SKPaint { Color = isLight ? 0xFFF0E1C0 : 0xFF2E2D54 };
        for (int y = 0; y < size.Height; y += CheckerSide)
        {
            // Odd rows start one square in: at y = 64, 64 / 64 % 2 * 64 gives 64.
            for (int x = y / CheckerSide % 2 * CheckerSide; x < size.Width; x += 2 * CheckerSide)
            {
                canvas.DrawRect(x, y, CheckerSide, CheckerSide, paint);
            }
        }
    }

    private static void DrawCell(
        SKCanvas canvas, SKRectI cell, SpriteSource sprite, SKBitmap? picture, SKFont font, PreviewOptions options)
    {
        var bounds = SKRect.Create(new SKPoint(cell.MidX - sprite.Texels.Width / 2, cell.Top), sprite.Texels);
        using var frame = new SKPaint { Color = 0x40808080, IsStroke = true };
        canvas.DrawRect(bounds, frame);
        if (picture != null)
        {
            // Red, green and blue each become the same weighted sum of the three; the last matrix
            // row keeps alpha.
            float[] luma = [0.3f, 0.59f, 0.11f, 0, 0];
            using var grey = SKColorFilter.CreateColorMatrix((float[])[.. luma, .. luma, .. luma, 0, 0, 0, 1, 0]);
            using var paint = new SKPaint { ColorFilter = options.Grey ? grey : null };
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, bounds, SKSamplingOptions.Default, paint);
        }

        using var ink = new SKPaint { Color = options.Light ? 0xFF241B35 : 0xFFF6E9CC, IsAntialias = true };
        canvas.DrawText(sprite.Name, cell.MidX, cell.Bottom - 3, SKTextAlign.Center, font, ink);
    }
}
