using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quorvi.Shared.I18N;

/// <summary>All locales, in the order in which they are searched.</summary>
public sealed class LocalizationData : IAsset
{
    public LocaleData[] Locales = [];

    public LocaleData? FindLocaleDataByName(string? name) => Array.Find(Locales, locale => locale.Name == name);

    public bool TryFindLocaleDataByName(string? name, [NotNullWhen(true)] out LocaleData? data) =>
        (data = FindLocaleDataByName(name)) is not null;

    public bool HasLocaleDataWithName(string? name) => FindLocaleDataByName(name) is not null;

    /// <summary>A locale for the exact culture wins over an earlier one for its language.</summary>
    public LocaleData? FindLocaleDataByCulture(CultureInfo culture) =>
        Array.Find(Locales, locale => locale.IsAssignedToCulture(culture.Name))
        ?? Array.Find(Locales, locale => locale.IsAssignedToLanguage(culture.TwoLetterISOLanguageName));

    public bool HasTermKeyInAnyLocale(string? key) => key is not null && Locales.Any(locale => locale.HasTermWithKey(key));

    public bool HasAssetKeyInAnyLocale(string? key) => Locales.Any(locale => locale.HasAssetWithKey(key));

    public IEnumerable<string> GetAllLocalesNames() => Locales.Select(locale => locale.Name);

    public IEnumerable<string> GetAllTermsKeys() => Locales.SelectMany(locale => locale.TermKeys).Distinct();

    /// <summary>A key comes once for each locale that has it.</summary>
    public IEnumerable<string> GetAllAssetsKeys() => Locales.SelectMany(locale => locale.Assets.Keys);

    public IEnumerable<string> GetAllLocalizationKeys() => GetAllTermsKeys().Concat(GetAllAssetsKeys());
}
