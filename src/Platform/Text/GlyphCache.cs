using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Text;

/// <summary>Pictures of the glyphs in use, made from their distance fields at about the size they are shown.</summary>
internal static class GlyphCache
{
    // A level's texts fill under half of a page this wide, and a page is held twice, here and in the renderer, so
    // pages are kept short and more of them are allowed.
    private const int PageWidth = 1024;
    private const int PageHeight = 512;
    private const int MaxPages = 8;
    private static readonly Vector2 PageSize = new(PageWidth, PageHeight);

    // Few enough that a text which is scaling makes few pictures, and close enough that filtering keeps them sharp.
    private static readonly int[] PixelSizes = [16, 22, 30, 42, 58, 80, 112, 160];

    private static readonly Dictionary<(Glyph Glyph, int Pixels, int Growth), GlyphPicture> Pictures =
        new(new PictureKeys());
    private static readonly List<Texture> Pages = [];

    // Pages let go by StartOver, drawn over before a new one is made.
    private static readonly Stack<Texture> Spares = [];
    private static byte[] scratch = [];
    private static Point shelf;
    private static int shelfHeight;

    static GlyphCache() => StaticState.OnReset(Forget);

    /// <summary>The pixels to an em of the pictures for a text that is shown at the given size.</summary>
    public static int SizeFor(float pixelsOnScreen)
    {
        // Small text falls between pixels, and stays sharper when it is drawn from a larger picture.
        float wanted = pixelsOnScreen + Math.Clamp(40 - pixelsOnScreen, 0, 4);
        foreach (int size in PixelSizes)
        {
            if (size >= wanted)
            {
                return size;
            }
        }

        return PixelSizes[^1];
    }

    /// <param name="growth">In ems: how far the shape reaches beyond the glyph's edge.</param>
    public static GlyphPicture Get(FontFile font, Glyph glyph, int pixels, float growth)
    {
        int texels = (int)MathF.Round(Math.Clamp(growth * font.TexelsPerEm, 0, font.Spread - 2));
        if (!Pictures.TryGetValue((glyph, pixels, texels), out var picture))
        {
            picture = Make(font, glyph, pixels / font.TexelsPerEm, texels);
            Pictures[(glyph, pixels, texels)] = picture;
        }

        return picture;
    }

    /// <summary>
    /// Lets every picture go and starts again at the top of the first page, while the pages are kept to be drawn over:
    /// the texts of a screen that has gone would otherwise fill the page, so that the next screen's make a new one
    /// while it plays. The pictures still shown are made again as they are drawn. Not for use while a frame is drawn.
    /// </summary>
    public static void StartOver()
    {
        Pictures.Clear();
        for (var i = Pages.Count - 1; i > 0; i--)
        {
            Spares.Push(Pages[i]);
        }

        if (Pages.Count > 1)
        {
            Pages.RemoveRange(1, Pages.Count - 1);
        }

        (shelf, shelfHeight) = (default, 0);
    }

    /// <param name="scale">Pixels for each texel of the field.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static GlyphPicture Make(FontFile font, Glyph glyph, float scale, int growth)
    {
        // The field's margin is cut down to the growth and one and a half pixels.
        float cut = font.Spread - growth - 1.5f / scale;
        int width = (int)MathF.Ceiling((glyph.Width - 2 * cut) * scale);
        int height = (int)MathF.Ceiling((glyph.Height - 2 * cut) * scale);
        int bytes = width * height * Texture.BytesPerPixel;
        scratch = scratch.Length < bytes ? new byte[2 * bytes] : scratch;
        scratch.AsSpan(0, bytes).Fill(byte.MaxValue);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float inside = glyph.Depth(cut + (x + 0.5f) / scale, cut + (y + 0.5f) / scale) * font.Spread + growth;
                scratch[(y * width + x) * Texture.BytesPerPixel + 3] = (byte)(255 * Math.Clamp(inside * scale + 0.5f, 0, 1));
            }
        }

        var place = Reserve(width, height);
        Pages[^1].Paste(place, width, scratch.AsSpan(0, bytes));
        var size = new Vector2(width, height);
        var corner = new Vector2(glyph.Left + cut, glyph.Top - cut - height / scale);

        // Half a pixel is left out all round, so that filtering reaches nothing beyond the picture.
        var half = new Vector2(0.5f);
        return new GlyphPicture(
            Pages[^1],
            new Rect((corner + half / scale) / font.TexelsPerEm, (size - 2 * half) / scale / font.TexelsPerEm),
            new Rect((new Vector2(place.X, place.Y) + half) / PageSize, (size - 2 * half) / PageSize));
    }

    private static Point Reserve(int width, int height)
    {
        if (shelf.X + width > PageWidth)
        {
            (shelf, shelfHeight) = (new Point(0, shelf.Y + shelfHeight), 0);
        }

        if (Pages.Count == 0 || shelf.Y + height > PageHeight)
        {
            if (Pages.Count == MaxPages)
            {
                Forget();
            }

            Pages.Add(Spares.TryPop(out var spare) ? spare : new Texture(PageWidth, PageHeight));
            (shelf, shelfHeight) = (default, 0);
        }

        var place = shelf;
        (shelf, shelfHeight) = (new Point(shelf.X + width, shelf.Y), Math.Max(shelfHeight, height));
        return place;
    }

    // The old pages stay whole for what this frame has drawn from them.
    private static void Forget()
    {
        Pictures.Clear();
        Pages.Clear();
        Spares.Clear();
    }

    /// <summary>Every glyph of every text is looked up each frame, and a tuple compares its glyph through virtual calls.</summary>
    private sealed class PictureKeys : IEqualityComparer<(Glyph Glyph, int Pixels, int Growth)>
    {
        public bool Equals((Glyph Glyph, int Pixels, int Growth) x, (Glyph Glyph, int Pixels, int Growth) y) =>
            ReferenceEquals(x.Glyph, y.Glyph) && x.Pixels == y.Pixels && x.Growth == y.Growth;

        public int GetHashCode((Glyph Glyph, int Pixels, int Growth) key) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(key.Glyph), key.Pixels, key.Growth);
    }
}
