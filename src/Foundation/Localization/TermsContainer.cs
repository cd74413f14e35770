namespace Quorvi.Shared.I18N;

/// <summary>A text, and a note for its translators.</summary>
public sealed record LocaleTerm(string? String, string? Context = null);

/// <summary>A table of texts that a locale imports.</summary>
public sealed class TermsContainer : IAsset
{
    public Dictionary<string, LocaleTerm> Terms = [];

    /// <summary>Reads a content file that maps keys to texts.</summary>
    public static TermsContainer Read(string path) => new()
    {
        Terms = Content.ReadJson<Dictionary<string, string>>(path)
            .ToDictionary(pair => pair.Key, pair => new LocaleTerm(pair.Value)),
    };
}
