using System.Globalization;

namespace Quorvi.DataBinding;

public interface IValueConverter
{
    /// <summary>From the context's value to the control's.</summary>
    object? Convert(object? value, Type targetType, object? parameter, CultureInfo culture);

    /// <summary>From the control's value to the context's.</summary>
    object? ConvertBack(object? value, Type targetType, object? parameter, CultureInfo culture);
}
