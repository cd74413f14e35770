using System.Globalization;

namespace Quorvi.Shared.I18N;

/// <summary>A language's texts, with the culture that formats its numbers.</summary>
public sealed class Locale(LocaleData data, CultureInfo culture)
{
    /// <summary>A culture that this device does not know is replaced by the invariant one.</summary>
    public Locale(LocaleData data, string cultureName)
        : this(data, FindCulture(cultureName))
    {
    }

    public LocaleData Data { get; } = data;

    public CultureInfo Culture { get; } = culture;

    /// <summary>
    /// The culture itself, with the user's own settings, if this device knows its name; else the invariant one. A
    /// device may report a culture that it has no data for, and that would format numbers in its own way.
    /// </summary>
    public static CultureInfo KnownOrInvariant(CultureInfo culture) =>
        FindCulture(culture.Name) == CultureInfo.InvariantCulture ? CultureInfo.InvariantCulture : culture;

    private static CultureInfo FindCulture(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
