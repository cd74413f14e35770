using Quillbrook.Platform.Text;

namespace Quillbrook.Platform.Tests.Fonts;

public sealed class GlyphCacheTests
{
    /// <summary>
    /// A screen's texts that follow the last screen's, once the cache has started over, are drawn over the pages in
    /// hand from the top of the first rather than on a new page, and no picture of the last screen is given again.
    /// </summary>
    [Fact]
    public void After_starting_over_the_next_texts_are_drawn_over_the_pages_in_hand()
    {
        StaticState.Reset();
        var font = Font.Regular.File;
        var glyphs = font.Glyphs.Values.Where(glyph => glyph.Width > 0).Distinct().ToList();
        var before = FillTwoPages(font, glyphs, pixels: 160);
        var firstBefore = GlyphCache.Get(font, glyphs[0], 160, 0);

        GlyphCache.StartOver();
        var after = FillTwoPages(font, glyphs, pixels: 112);

        Assert.Equal(before, after);
        Assert.NotEqual(firstBefore, GlyphCache.Get(font, glyphs[0], 160, 0));
    }

    /// <summary>Makes pictures of the glyphs in turn until they reach a second page, and returns the pages, in order.</summary>
    private static List<Texture> FillTwoPages(FontFile font, List<Glyph> glyphs, int pixels)
    {
        var pages = new List<Texture>();
        foreach (var glyph in glyphs)
        {
            var page = GlyphCache.Get(font, glyph, pixels, 0).Page;
            if (!pages.Contains(page))
            {
                pages.Add(page);
            }

            if (pages.Count == 2)
            {
                return pages;
            }
        }

        throw new InvalidOperationException("The glyphs fill less than a page.");
    }
}
