using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Quorvi.Shared.I18N;

/// <summary>Chooses the active locale: the one set by name, else the device's, else the default.</summary>
[SingletonAsset(Path = "Localization")]
[JsonObject(MemberSerialization.OptIn)]
public sealed class Localization : SingletonAsset<Localization>
{
    [JsonProperty]
    public string? DefaultLocaleName;

    [JsonProperty]
    public LocalizationData? Data;

    /// <summary>Whether a lookup that finds nothing, and has no fallback of its own, tries the default locale.</summary>
    [JsonProperty]
    public bool DefaultLocaleFallback;

    private string? customLocaleName;
    private Locale? activeLocale;
    private Locale? defaultLocale;

    public event Action? LocaleChanging;

    public event Action? LocaleChanged;

    public Locale? ActiveLocale => activeLocale ??= ResolveActiveLocale();

    public Locale? DefaultLocale => defaultLocale ??= GetDefaultLocale();

    private LocaleData? FallbackData => DefaultLocaleFallback ? DefaultLocale?.Data : null;

    public Locale? GetDefaultLocale() => GetLocaleByName(DefaultLocaleName);

    public Locale? GetCustomLocale() => GetLocaleByName(customLocaleName);

    /// <summary>The locale for the device's culture, or for its language; null when there is none.</summary>
    public Locale? GetSystemLocale() => Data?.FindLocaleDataByCulture(CultureInfo.CurrentCulture) is { } data
        ? new Locale(data, Locale.KnownOrInvariant(CultureInfo.CurrentCulture))
        : null;

    public Locale? GetLocaleByName(string? name) =>
        Data?.FindLocaleDataByName(name) is { } data && data.GetDefaultCulture() is { } cultureName
            ? new Locale(data, cultureName)
            : null;

    public string? GetString(string? key, string? fallbackValue = null) =>
        ActiveLocale?.Data.GetString(key, fallbackValue) ?? FallbackData?.GetString(key, fallbackValue);

    public object? GetObject(string? key, object? fallbackObject = null) => GetObject<object>(key, fallbackObject);

    public T? GetObject<T>(string? key, T? fallbackObject = null)
        where T : class =>
        ActiveLocale?.Data.GetObject(key, fallbackObject) as T ?? FallbackData?.GetObject(key, fallbackObject) as T;

    /// <summary>Null returns to the automatic choice. The choice is not stored.</summary>
    public void SetLocale(string? localeName) => ChangeLocale(() => customLocaleName = localeName);

    public void RefreshLocale() => ChangeLocale(() => defaultLocale = null);

    public void RaiseLocaleChanging() => LocaleChanging?.Invoke();

    public void RaiseLocaleChanged()
    {
        LocaleChanged?.Invoke();
        foreach (var handler in Stage.FindAllOfType<ILocalizationChangedHandler>())
        {
            handler.OnLocalizationChanged();
        }
    }

    private void ChangeLocale(Action change)
    {
        RaiseLocaleChanging();
        change();
        activeLocale = ResolveActiveLocale();
        RaiseLocaleChanged();
    }

    private Locale? ResolveActiveLocale() => GetCustomLocale() ?? GetSystemLocale() ?? GetDefaultLocale();

    // With a default that names no locale, a device whose language has none would find no text at all.
    [OnDeserialized]
    private void KeepDefaultKnown(StreamingContext context)
    {
        if (Data is { Locales: [var first, ..] } data && !data.HasLocaleDataWithName(DefaultLocaleName))
        {
            Log.Warning($"\"config/{GetPath(typeof(Localization))}.json\" names the default locale \"{DefaultLocaleName}\", "
                + $"which no locale has. {first.Name}, the first, stands in for it.");
            DefaultLocaleName = first.Name;
        }
    }
}
