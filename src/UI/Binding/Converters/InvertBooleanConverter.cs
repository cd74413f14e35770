/*
 * Serves both directions with one method: negating twice restores the flag, so ConvertBack calls
 * Convert, which ignores the target type, parameter and culture.
 */
using System.Globalization;

namespace Quorvi.DataBinding;

/// <summary>Negates flags and passes any other value through.</summary>
public sealed class InvertBooleanConverter : IValueConverter
{
    public static InvertBooleanConverter Instance { get; } = new();

    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is bool flag ? !flag : value;

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        Convert(value, targetType, parameter, culture);
}
