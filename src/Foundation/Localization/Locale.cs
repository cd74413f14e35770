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
