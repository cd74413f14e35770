namespace Quorvi.Shared.I18N;

/// <summary>A text, and a note for its translators.</summary>
public sealed record LocaleTerm(string? String, string? Context = null);

/// <summary>A table of texts that a locale imports.</summary>
public sealed class TermsContainer : IAsset
{
    public Dictionary<string, LocaleTerm> Terms = [];

    /// <summary>Reads a content file that maps keys to texts.</summary>
    /// <exception cref="ContentException">The file cannot be read, or a text in it is null.</exception>
    public static TermsContainer Read(string path)
    {
        var texts = Content.ReadJson<Dictionary<string, string?>>(path);

        // A null would show as a blank where the other language has the text.
        if (texts.FirstOrDefault(pair => pair.Value is null) is { Key: { } blank })
        {
            throw new ContentException(Content.FileName(path), $"the text of \"{blank}\" is null.");
        }

        return new() { Terms = texts.ToDictionary(pair => pair.Key, pair => new LocaleTerm(pair.Value)) };
    }
}
