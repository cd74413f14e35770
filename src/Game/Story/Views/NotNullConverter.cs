/*
 * Turns a bound value into a flag by a plain null test, so false, 0 and an empty string all give
 * true; converting back throws.
 */
using System.Globalization;

namespace Velmor.Meta.Views;

/// <summary>True for any value but none.</summary>
public sealed class NotNullConverter : IValueConverter
{
    public static NotNullConverter Instance { get; } = new();

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) => value is not null;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) => throw new NotSupportedException("This converter works one way only.");
}
