/*
 * Turns a sprite's finished SVG into a bitmap of exactly its Texels size. Draw parses the SVG with
 * the game's typefaces, scales design pixels to texels and, if asked, passes the result through
 * Blurred. Both start from Blank, which Preview also uses for its sheet.
 */
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Quillbrook.Baker.Art;

/// <summary>Draws a sprite's SVG.</summary>
internal static class Rasterizer
{
    /// <summary>The whole sprite, premultiplied, at its own density.</summary>
    public static SKBitmap Draw(SpriteSource sprite)
    {
        using var svg = new SKSvg();
        // This must be set before FromSvg, which resolves the fonts while it builds the picture.
        svg.Settings.TypefaceProviders = [new GameTypefaces()];
        var picture = svg.FromSvg(sprite.Svg) ?? throw new SourceException("The SVG cannot be drawn.", sprite.Origin);
        var bitmap = Blank(sprite.Texels);
        using var canvas = new SKCanvas(bitmap);
        // The scale comes from the rounded bitmap, not from Density, so the drawing fills it
        // exactly: 100 design pixels at 4/3 give 133 texels and a scale of 1.33.
        canvas.Scale(bitmap.Width / sprite.Size.X, bitmap.Height / sprite.Size.Y);
        canvas.DrawPicture(picture);
        return sprite.Blur > 0 ? Blurred(bitmap, sprite.Blur * sprite.Density) : bitmap;
    }

    public static SKBitmap Blank(SKSizeI size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static SKBitmap Blurred(SKBitmap sharp, float radius)
    {
        var blurred = Blank(sharp.Info.Size);
        using var canvas = new SKCanvas(blurred);
        // Clamp repeats the border texels outwards, so the blur does not fade towards the
        // picture's border.
        using var filter = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp, null, sharp.Info.Rect);
        using var paint = new SKPaint { ImageFilter = filter };
        using var image = SKImage.FromBitmap(sharp);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return blurred;
    }

    /// <summary>Text in a picture uses the game's font, so a bake does not depend on the machine's.</summary>
    private sealed class GameTypefaces : ITypefaceProvider
    {
        /// <summary>
        /// Only the weight counts; family, width and slant are ignored.
        /// </summary>
        public SKTypeface FromFamilyName(
            string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
            fontWeight >= SKFontStyleWeight.SemiBold ? Typefaces.Heavy : Typefaces.Regular;
    }
}
