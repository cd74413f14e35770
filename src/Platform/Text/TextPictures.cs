namespace Quillbrook.Platform.Text;

/// <summary>The pictures of glyphs that texts are drawn from, as a screen that is being built sees them.</summary>
public static class TextPictures
{
    /// <inheritdoc cref="GlyphCache.StartOver"/>
    public static void StartOver() => GlyphCache.StartOver();

    /// <summary>
    /// Unpacks the shapes of a text's characters, tags read as a label reads them, for a text that a screen shows later:
    /// the frame that first draws a character would otherwise unpack it, some KiB each. They stay unpacked for good.
    /// </summary>
    public static void ReadAhead(Font font, string text)
    {
        var letters = new List<Letter>(text.Length);
        new Markup(font, letters).Read(text, hasTags: true);
        foreach (var letter in letters)
        {
            letter.Glyph?.ReadAhead();
        }
    }
}
