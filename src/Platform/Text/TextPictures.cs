namespace Quillbrook.Platform.Text;

/// <summary>The pictures of glyphs that texts are drawn from, as a screen that is being built sees them.</summary>
public static class TextPictures
{
    /// <inheritdoc cref="GlyphCache.StartOver"/>
    public static void StartOver() => GlyphCache.StartOver();
}
