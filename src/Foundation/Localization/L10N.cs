using System.Globalization;

namespace Quorvi.Shared.I18N;

/// <summary>Looks texts and pictures up in the active locale. A missing key gives the fallback and logs nothing.</summary>
public static class L10N
{
    private static CultureInfo Culture =>
        Localization.Required.ActiveLocale?.Culture ?? throw new InvalidOperationException("There is no locale.");

    public static string? GetString(string? key, string? fallbackValue = null) =>
        Localization.Required.GetString(key, fallbackValue);

    public static object? GetObject(string? key, object? fallbackObject = null) =>
        Localization.Required.GetObject(key, fallbackObject);

    public static T? GetObject<T>(string? key, T? fallbackObject = null)
        where T : class => Localization.Required.GetObject(key, fallbackObject);

    public static string? Localize(string? key, string? fallbackValue = null) => GetString(key, fallbackValue);

    /// <summary>Fills the text's {0}, {1} and so on. Without a text or a fallback it is an error.</summary>
    public static string Localize(string? key, string? fallbackValue, params object?[] formatArgs) => string.Format(
        Localization.Required.ActiveLocale?.Culture ?? CultureInfo.InvariantCulture,
        GetString(key, fallbackValue) ?? throw new ArgumentException($"There is no text for \"{key}\".", nameof(key)),
        formatArgs);

    public static string ConvertToString(float value) => value.ToString(Culture);

    public static string ConvertToString(int value) => value.ToString(Culture);
}
