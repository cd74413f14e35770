/*
 * Compares a value with zero and tests the flag for the resulting sign; it works only towards the
 * control, as ConvertBack throws.
 */
using System.Globalization;

namespace Quorvi.DataBinding;

/// <summary>Tells whether an integer has a sign that a <see cref="ZeroConverterParameter"/> asks for.</summary>
public sealed class ZeroConverter : IValueConverter
{
    public static readonly object Zero = 0;

    public static ZeroConverter Instance { get; } = new();

    /// <summary>
    /// With Greater, 5 gives true and -5 false. A null value or a parameter of another type gives
    /// false.
    /// </summary>
    public object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        value is IComparable number && parameter is ZeroConverterParameter signs && number.CompareTo(Zero) switch
        {
            > 0 => signs.HasFlag(ZeroConverterParameter.Greater),
            < 0 => signs.HasFlag(ZeroConverterParameter.Less),
            _ => false,
        };

    public object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture) =>
        throw new NotImplementedException("A sign cannot be turned back into a number.");
}
