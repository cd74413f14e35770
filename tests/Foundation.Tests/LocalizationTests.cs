/*
 * Checks how texts are looked up, which language answers, and what is said when a text table is
 * missing or damaged. Three kinds of data are used: the shipped texts, a small in-memory sample
 * from UseSample, and tables that ShippedTables writes to a scratch folder. The tests choose a
 * locale with SetLocale or through the device's culture, then read texts through L10N and the
 * messages from host.Warnings. Scratch content has to be written before Localization.Required is
 * first used in a test, so that the tables are read from there.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillbrook.Platform.Controls;
using Quorvi.Shared.I18N;
using Quorvi.Shared.I18N.Localizers;

namespace Quillbrook.Foundation.Tests;

public sealed partial class LocalizationTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows go down the order of choice. Russian is chosen outright and beats an English
    /// device; Elvish is unknown, so the ru-KZ device decides; German is served by no locale, so
    /// the default English answers. The ru-ZZ device still gets Russian texts by its language, but
    /// its number is written with a point.
    /// </summary>
    [Theory]
    [InlineData("Russian", "en-US", "Привет", "1,5")]
    [InlineData("Elvish", "ru-KZ", "Привет", "1,5")]
    [InlineData(null, "de-DE", "Hello", "1.5")]
    [InlineData(null, "ru-ZZ", "Привет", "1.5")]
    public void The_chosen_locale_comes_before_the_device_and_the_device_before_the_default(
        string? chosen, string device, string greeting, string number)
    {
        var original = CultureInfo.CurrentCulture;
        // The device's language is taken from the current culture, so the culture is swapped
        // around SetLocale alone and put back before the checks.
        CultureInfo.CurrentCulture = new CultureInfo(device);
        UseSample().SetLocale(chosen);
        CultureInfo.CurrentCulture = original;

        Assert.Equal((greeting, number), (L10N.GetString("hello"), L10N.ConvertToString(1.5f)));
    }

    [Fact]
    public void Only_a_lookup_without_a_fallback_of_its_own_tries_the_default_locale()
    {
        UseSample().SetLocale("Russian");

        // Only English has "moves". A fallback given by the caller, even an empty one, ends the
        // search in Russian; with null the search goes on to English, and the number is still
        // written the Russian way, 1,5.
        Assert.Equal("", L10N.GetString("moves", ""));
        Assert.Equal("1,5 moves", L10N.Localize("moves", null, 1.5));
        Assert.Null(L10N.GetString("absent"));
    }

    [Fact]
    public void A_localised_label_follows_the_locale_and_catches_up_when_it_is_enabled_again()
    {
        UseSample().SetLocale("English");
        var label = Stage.Create("Greeting").Add<Label>();
        var localizer = label.Node.Add(new TextLabelLocalizer { Key = "hello" });
        Localization.Required.SetLocale("Russian");
        Assert.Equal("Привет", label.Text);

        // While disabled, the localizer misses the change to English and the label keeps its
        // Russian text. Enabling it has to refresh the text at once, with no further change of
        // locale.
        localizer.Enabled = false;
        Localization.Required.SetLocale("English");
        Assert.Equal("Привет", label.Text);
        localizer.Enabled = true;
        Assert.Equal("Hello", label.Text);
    }

    [Fact]
    public void Every_shipped_text_exists_once_in_each_language_with_the_same_placeholders()
    {
        var locales = Localization.Required.Data!.Locales;

        Assert.All(locales, locale =>
        {
            // Distinct keys, and none missing from the union of all keys, together give each
            // language the same set. The first locale then serves as the measure for placeholders,
            // which are compared as sets, so a translation may reorder or repeat them.
            Assert.Distinct(locale.TermKeys);
            Assert.Empty(Localization.Required.Data.GetAllTermsKeys().Except(locale.TermKeys));
            Assert.All(locale.TermKeys, key => Assert.Equal(PlaceholdersOf(locales[0], key), PlaceholdersOf(locale, key)));
        });
    }

    // The lessons said "Tap to go on" where the dialogues say "Click to go on"; the game is played with a mouse.
    [Fact]
    public void The_english_texts_ask_for_a_click_and_never_a_tap()
    {
        var english = Localization.Required.Data!.Locales.Single(locale => locale.Name == "English");
        // An empty list would let the check below pass without looking at a single text.
        Assert.NotEmpty(english.TermKeys);
        Assert.All(english.TermKeys, key => Assert.DoesNotMatch(Tap(), english.GetString(key, "")!));
    }

    /// <summary>
    /// The rows are a table cut short, one that is not JSON, an empty file, an array where an
    /// object is expected, a null text, and no file at all. All six have to end in the same single
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("{\"hello\": \"Hel")]
    [InlineData("\u0001\u00ff\u0000")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"hello\": null}")]
    [InlineData(null)]
    public void A_text_table_that_a_language_cannot_read_shows_the_other_language_and_says_so(string? english)
    {
        using var content = ShippedTables(english, "{\"hello\": \"Привет\"}");

        var localization = Localization.Required;
        localization.SetLocale("English");

        // The fallback works table by table: hello comes from Russian because English shell.json
        // failed, while town still comes from the readable English world.json.
        Assert.Equal(("Привет", "Town"), (L10N.GetString("hello", "hello"), L10N.GetString("town", "town")));
        var warning = Assert.Single(host.Warnings);
        Assert.Contains("\"locales/English/shell.json\"", warning, StringComparison.Ordinal);
        Assert.EndsWith("Its texts show in Russian, from \"locales/Russian/shell.json\".", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_table_that_no_language_can_read_leaves_its_keys_to_show_their_own_text()
    {
        using var content = ShippedTables("{", "");

        Localization.Required.SetLocale("Russian");

        // With neither table readable, the lookup returns the caller's fallback, which here is the
        // key itself. One warning is due for each of the two broken files.
        Assert.Equal("hello", L10N.GetString("hello", "hello"));
        Assert.Equal(2, host.Warnings.Count(warning => warning.EndsWith("Its texts show as their keys.", StringComparison.Ordinal)));
    }

    // A folder that cannot be listed, made so by a file in its place, as a test may not take away its own rights.
    [Theory]
    [InlineData(new[] { "English" }, "Привет", "Its texts show in Russian")]
    [InlineData(new[] { "English", "Russian" }, "hello", "Its texts show as their keys.")]
    public void A_language_folder_that_cannot_be_listed_is_named_and_its_texts_come_from_another(string[] unlisted, string hello, string instead)
    {
        using var content = ShippedTables("{\"hello\": \"Hello\"}", "{\"hello\": \"Привет\"}");
        foreach (var locale in unlisted)
        {
            var folder = Path.Join(content.Folder, "locales", locale);
            // The folder has to go first, since a file cannot be written where a folder of that
            // name stands.
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
        }

        Localization.Required.SetLocale("English");

        Assert.Equal(hello, L10N.GetString("hello", "hello"));
        // Both rows expect two warnings, whether one folder or two cannot be listed, so the count
        // does not simply follow the number of folders.
        Assert.Equal(2, host.Warnings.Count);
        Assert.All(host.Warnings, warning =>
        {
            Assert.StartsWith("Cannot read the content file \"locales/", warning, StringComparison.Ordinal);
            Assert.Contains(instead, warning, StringComparison.Ordinal);
        });
    }

    /// <summary>
    /// In the first row English lacks max_lives and Russian supplies it. In the second Russian
    /// lacks two texts, and a single warning names both, so gaps are gathered by table and not
    /// reported one by one.
    /// </summary>
    [Theory]
    [InlineData("English", "max_lives", "Макс.", "{\"hello\": \"Hello\"}", "{\"hello\": \"Привет\", \"max_lives\": \"Макс.\"}",
        "\"locales/English/shell.json\" has no text for \"max_lives\". It shows in Russian, from \"locales/Russian/shell.json\".")]
    [InlineData("Russian", "max_lives", "Max", "{\"hello\": \"Hello\", \"max_lives\": \"Max\", \"retry\": \"Retry\"}", "{\"hello\": \"Привет\"}",
        "\"locales/Russian/shell.json\" has no text for \"max_lives\", \"retry\". They show in English, from \"locales/English/shell.json\".")]
    public void A_text_that_one_language_lacks_shows_in_the_other_and_one_line_a_table_says_so(
        string locale, string key, string shown, string english, string russian, string said)
    {
        using var content = ShippedTables(english, russian);

        Localization.Required.SetLocale(locale);

        Assert.Equal(shown, L10N.GetString(key));
        Assert.Equal(said, Assert.Single(host.Warnings));
    }

    [Fact]
    public void A_default_locale_that_no_locale_has_is_named_and_the_first_locale_stands_in()
    {
        using var content = ShippedTables("{\"hello\": \"Hello\"}", "{\"hello\": \"Привет\"}");
        // This replaces the settings that ShippedTables has just written; only the name of the
        // default locale differs.
        content.Write("config/Localization.json", """
            { "DefaultLocaleName": "Elvish", "DefaultLocaleFallback": true,
              "Data": { "Locales": [ { "Name": "English", "Languages": ["en"] }, { "Name": "Russian", "Languages": ["ru"] } ] } }
            """u8.ToArray());
        var original = CultureInfo.CurrentCulture;

        // A device whose language no locale serves is left to the default.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // SetLocale is not called here, so the lookup itself has to happen while the German
        // culture is in force.
        var greeting = L10N.GetString("hello");
        CultureInfo.CurrentCulture = original;

        Assert.Equal("Hello", greeting);
        Assert.Equal(
            "\"config/Localization.json\" names the default locale \"Elvish\", which no locale has. English, the first, stands in for it.",
            Assert.Single(host.Warnings));
    }

    /// <summary>Two languages, each with a table of greetings and one of places; the greetings as given, null for none.</summary>
    private static ScratchContent ShippedTables(string? english, string? russian)
    {
        var content = new ScratchContent();
        content.Write("config/Localization.json", """
            { "DefaultLocaleName": "English", "DefaultLocaleFallback": true,
              "Data": { "Locales": [ { "Name": "English", "Languages": ["en"] }, { "Name": "Russian", "Languages": ["ru"] } ] } }
            """u8.ToArray());
        foreach (var (locale, greetings, town) in new[] { ("English", english, "Town"), ("Russian", russian, "Город") })
        {
            // Null leaves shell.json out altogether, which is a different case from an empty file.
            // The world table is written regardless, so both language folders exist and hold one
            // readable table.
            if (greetings is not null)
            {
                content.Write($"locales/{locale}/shell.json", System.Text.Encoding.UTF8.GetBytes(greetings));
            }

            content.Write($"locales/{locale}/world.json", System.Text.Encoding.UTF8.GetBytes($"{{\"town\": \"{town}\"}}"));
        }

        return content;
    }

    /// <summary>
    /// Puts the sample in place of the shipped data and returns it. The imported "hello" must lose
    /// to English's own "Hello", and "moves" exists only among the imported terms; the null entry
    /// before them has to be passed over.
    /// </summary>
    private static Localization UseSample()
    {
        var imported = new TermsContainer { Terms = { ["hello"] = new("Hidden"), ["moves"] = new("{0} moves") } };
        LocaleData[] locales =
        [
            new() { Name = "English", Languages = ["en"], Terms = { ["hello"] = new("Hello") }, ImportedTerms = [null, imported] },
            new() { Name = "Russian", Languages = ["ru"], Terms = { ["hello"] = new("Привет") } },
        ];
        Localization.Provide(new() { DefaultLocaleName = "English", DefaultLocaleFallback = true, Data = new() { Locales = locales } });
        return Localization.Required;
    }

    private static HashSet<string> PlaceholdersOf(LocaleData locale, string key) =>
        [.. Placeholder().Matches(locale.GetString(key, "")!).Select(match => match.Value)];

    /// <summary>
    /// Whole words only, in either case: "Tap" and "tapped" match, while "tape" does not.
    /// </summary>
    [GeneratedRegex(@"(?i)\btap(s|ped|ping)?\b")]
    private static partial Regex Tap();

    /// <summary>
    /// The match stops after the digits, so "{0}" and "{0:N1}" both yield "{0" and count as the
    /// same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
