using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.Serialization;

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

    /// <summary>
    /// Gives every locale the tables of its folder, "content/locales/Name", in name order. A table that one locale
    /// lacks, or has but cannot read, is taken from the first other locale that has it whole: its texts then show in
    /// that language rather than as their keys. Each such stand-in is logged, and a table that no locale can give
    /// leaves its keys to show their own text.
    /// </summary>
    public void ImportTables()
    {
        var listed = Locales.Select(TryList).ToArray();
        var names = listed.SelectMany(folder => folder.Paths)
            .Select(path => path[(path.LastIndexOf('/') + 1)..])
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToArray();
        if (names.Length == 0)
        {
            foreach (var problem in listed.Select(folder => folder.Problem).OfType<string>())
            {
                Log.Warning($"{problem} Its texts show as their keys.");
            }
        }

        var read = Locales.Select((locale, i) => names
            .Select(name => listed[i].Problem is { } problem ? (null, problem) : TryRead(locale, name))
            .ToArray()).ToArray();
        for (var i = 0; i < Locales.Length; i++)
        {
            Locales[i].ImportedTerms = [.. names.Select((name, table) => read[i][table].Terms ?? StandIn(i, table))];
        }

        for (var table = 0; table < names.Length; table++)
        {
            var tables = new TermsContainer?[Locales.Length];
            for (var i = 0; i < Locales.Length; i++)
            {
                tables[i] = read[i][table].Terms;
            }

            FillGaps(tables, names[table]);
        }

        TermsContainer? StandIn(int locale, int table)
        {
            var path = $"{FolderOf(Locales[locale])}/{names[table]}";
            var other = Enumerable.Range(0, Locales.Length).FirstOrDefault(i => read[i][table].Terms is not null, -1);
            var instead = other < 0
                ? "Its texts show as their keys."
                : $"Its texts show in {Locales[other].Name}, from \"{FolderOf(Locales[other])}/{names[table]}\".";
            Log.Warning($"{read[locale][table].Problem ?? $"There is no content file \"{path}\"."} {instead}");
            return other < 0 ? null : read[other][table].Terms;
        }
    }

    /// <summary>
    /// Gives a table that lacks a text of the others that text, from the first other locale that has it, so that it
    /// shows in that language rather than as its key. Each table's gaps are logged in one line.
    /// </summary>
    /// <param name="tables">The table of each locale, or null where it could not be read.</param>
    private void FillGaps(TermsContainer?[] tables, string name)
    {
        var gaps = tables.Select((own, i) => own is null
            ? []
            : tables.Select((other, from) => (Other: other, From: from))
                .Where(other => other.From != i && other.Other is not null)
                .SelectMany(other => other.Other!.Terms.Where(term => !own.Terms.ContainsKey(term.Key)).Select(term => (term, other.From)))
                .DistinctBy(gap => gap.term.Key)
                .ToArray()).ToArray();
        for (var i = 0; i < tables.Length; i++)
        {
            foreach (var (term, _) in gaps[i])
            {
                tables[i]!.Terms[term.Key] = term.Value;
            }

            foreach (var from in gaps[i].GroupBy(gap => gap.From, gap => gap.term.Key))
            {
                var keys = from.Select(key => $"\"{key}\"").ToArray();
                Log.Warning($"\"{FolderOf(Locales[i])}/{name}\" has no text for {string.Join(", ", keys)}. "
                    + $"{(keys.Length == 1 ? "It shows" : "They show")} in {Locales[from.Key].Name}, from \"{FolderOf(Locales[from.Key])}/{name}\".");
            }
        }
    }

    private static string FolderOf(LocaleData locale) => $"locales/{locale.Name}";

    // A folder that cannot be listed holds, for all that is known, every table: each is then one that cannot be read.
    private static (string[] Paths, string? Problem) TryList(LocaleData locale)
    {
        try
        {
            return (Content.List(FolderOf(locale), "*.json"), null);
        }
        catch (ContentException unlisted)
        {
            return ([], unlisted.Message.TrimEnd('.') + ".");
        }
    }

    private static (TermsContainer? Terms, string? Problem) TryRead(LocaleData locale, string name)
    {
        var path = $"{FolderOf(locale)}/{name}";
        if (!Content.Exists(path))
        {
            return (null, null);
        }

        try
        {
            return (TermsContainer.Read(path), null);
        }
        catch (ContentException unreadable)
        {
            return (null, unreadable.Message.TrimEnd('.') + ".");
        }
    }

    [OnDeserialized]
    private void ImportTables(StreamingContext context) => ImportTables();
}
