namespace Velmor.Meta.UI;

/// <summary>
/// Switches the game to one locale, at once and for this run, and closes the popup that offers it. It names the
/// language in the language's own words, and its mark shows while that locale is the active one.
/// </summary>
public sealed class LocaleButton : Component, ILocalizationChangedHandler
{
    /// <summary>The key under which each locale gives its own name.</summary>
    public const string NameKey = "language/name";

    /// <summary>A locale's name in the localisation settings, such as "Russian".</summary>
    public string Locale = "";

    /// <summary>Shown while this locale is active; optional.</summary>
    public Node? Mark;

    /// <summary>Takes the language's own name; optional.</summary>
    public Label? Name;

    public static bool IsActive(string locale) => Localization.Required.ActiveLocale?.Data.Name == locale;

    public void OnLocalizationChanged() => ShowMark();

    protected override void OnCreated()
    {
        Node.Require<Button>().Clicked += Choose;
        Name?.Text = Localization.Required.Data?.FindLocaleDataByName(Locale)?.GetString(NameKey, Locale) ?? Locale;
    }

    protected override void OnEnabled() => ShowMark();

    private void Choose()
    {
        Localization.Required.SetLocale(Locale);
        Node.GetInParent<PopupController>()?.Close();
    }

    private void ShowMark() => Mark?.Active = IsActive(Locale);
}
