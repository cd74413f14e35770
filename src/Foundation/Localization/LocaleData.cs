using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Quorvi.Shared.I18N;

/// <summary>One language. Read from a file, it imports the tables in "content/locales/Name" (see <see cref="LocalizationData"/>).</summary>
public sealed class LocaleData : IAsset
{
    public string Name = "";

    /// <summary>Two-letter language codes.</summary>
    public string[] Languages = [];

    /// <summary>Full culture names, such as "en-GB".</summary>
    public string[] Cultures = [];

    /// <summary>Formats the numbers when the locale is chosen by name.</summary>
    public string? DefaultCulture;

    /// <summary>Searched in order, after <see cref="Terms"/>.</summary>
    [JsonIgnore]
    public TermsContainer?[] ImportedTerms = [];

    public Dictionary<string, LocaleTerm> Terms = [];
    public Dictionary<string, LocaleAsset> Assets = [];

    /// <summary>Its own keys and the imported ones; a key may come more than once.</summary>
    [JsonIgnore]
    public IEnumerable<string> TermKeys =>
        Terms.Keys.Concat(ImportedTerms.OfType<TermsContainer>().SelectMany(container => container.Terms.Keys));

    public string? GetString(string? key, string? fallbackValue) =>
        key is not null && (Terms.TryGetValue(key, out var term) || TryGetImportedTerm(key, out term))
            ? term.String
            : fallbackValue;

    public bool TryGetImportedTerm(string key, [NotNullWhen(true)] out LocaleTerm? term)
    {
        foreach (var container in ImportedTerms)
        {
            if (container is not null && container.Terms.TryGetValue(key, out term))
            {
                return true;
            }
        }

        term = null;
        return false;
    }

    public object? GetObject(string? key, object? fallbackObject) =>
        TryGetObject(key, out var found) ? found ?? fallbackObject : fallbackObject;

    public bool TryGetObject(string? key, out object? found)
    {
        var entry = key is null ? null : Assets.GetValueOrDefault(key);
        found = entry?.Object;
        return entry is not null;
    }

    public bool HasTermWithKey(string key) => Terms.ContainsKey(key) || TryGetImportedTerm(key, out _);

    public bool HasAssetWithKey(string? key) => key is not null && Assets.ContainsKey(key);

    public string? GetDefaultCulture() =>
        string.IsNullOrEmpty(DefaultCulture) ? Languages.FirstOrDefault() ?? Cultures.FirstOrDefault() : DefaultCulture;

    public bool IsAssignedToLanguage(string language) => Languages.Contains(language);

    public bool IsAssignedToCulture(string culture) => Cultures.Contains(culture);
}
