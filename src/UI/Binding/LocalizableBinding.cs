/*
 * Adds translation to a binding through the hooks of its base class. Subscribe and each later
 * change of locale lead to Refresh, which translates the format key and pushes the value again,
 * until Unsubscribe detaches it.
 */
namespace Quorvi.DataBinding;

/// <summary>A binding whose format and text values are localisation keys; it follows changes of locale.</summary>
public class LocalizableBinding(
    string path,
    object? source = null,
    BindingMode mode = BindingMode.Defaut,
    IValueConverter? converter = null,
    object? converterParameter = null,
    string? stringFormatKey = null) : Binding(path, source, mode, converter, converterParameter)
{
    protected override void Subscribe()
    {
        base.Subscribe();
        Localization.Required.LocaleChanged += Refresh;
        // Needed because a new binding's first push runs before the format is set.
        Refresh();
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Localization.Required.LocaleChanged -= Refresh;
    }

    protected override object? ResolveSourceValue()
    {
        var value = base.ResolveSourceValue();
        // Only strings are looked up; a number, for example, goes on unchanged.
        return value is string key ? Localize(key) : value;
    }

    private static string? Localize(string? key) =>
        string.IsNullOrWhiteSpace(key) ? key : Localization.Required.GetString(key, key);

    private void Refresh()
    {
        StringFormat = Localize(stringFormatKey);
        SetTarget();
    }
}
