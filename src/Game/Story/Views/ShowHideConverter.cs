/*
 * Turns a bound flag into the name of a clip, one way only, since converting back throws.
 */
using System.Globalization;

namespace Velmor.Meta.Views;

/// <summary>A flag becomes the clip "show" or "hide"; anything else none.</summary>
public sealed class ShowHideConverter : IValueConverter
{
    public const string Show = "show";
    public const string Hide = "hide";

    public static ShowHideConverter Instance { get; } = new();

    /// <summary>
    /// The type test comes first, so null or a number gives null and is not taken for false, which
    /// would give "hide".
    /// </summary>
    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is bool visible ? visible ? Show : Hide : null;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotSupportedException("This converter works one way only.");
}
