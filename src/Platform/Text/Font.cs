namespace Quillbrook.Platform.Text;

/// <summary>One weight of the game's typeface: Latin, Latin-1, Cyrillic and punctuation, at any size.</summary>
public sealed class Font : IAsset
{
    private readonly Lazy<FontFile> file;

    private Font(string name) => file = new(() => Read($"fonts/{name}.font", isBaked: true), LazyThreadSafetyMode.PublicationOnly);

    public static Font Regular { get; } = new("Regular");

    public static Font Heavy { get; } = new("Heavy");

    internal FontFile File => file.Value;

    /// <summary>Whether the font can draw the character; any other is shown as a question mark.</summary>
    public bool Has(char character) => File.Glyphs.ContainsKey(character);

    internal Glyph GlyphOf(char character) =>
        File.Glyphs.GetValueOrDefault(char.IsWhiteSpace(character) ? ' ' : character) ?? File.Glyphs['?'];

    internal float Kerning(char left, char right) => File.Kerning.GetValueOrDefault(left << 16 | right);

    /// <exception cref="ContentException">The file is missing, not as baked, or not a font that can stand in for a character it lacks.</exception>
    /// <param name="isBaked">Whether it must be as the Baker wrote it.</param>
    internal static FontFile Read(string path, bool isBaked = false)
    {
        var bytes = Content.ReadBytes(path);

        // The loading screen's words are drawn before the start check is done, and a changed glyph would show wrong.
        if (isBaked)
        {
            BakedFiles.Require(Content.FileName(path), bytes);
        }

        FontFile font;
        try
        {
            font = new FontFile(bytes);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException)
        {
            throw new ContentException(Content.FileName(path), $"it is not a font: {e.Message}", e);
        }

        return font.Glyphs.ContainsKey('?')
            ? font
            : throw new ContentException(Content.FileName(path), "it has no question mark to show for a character that it lacks.");
    }
}
