namespace Quorvi.Shared.I18N.Localizers;

/// <summary>Keeps a graphic on its node in the active locale for as long as it is enabled.</summary>
public abstract class BaseLocalizer : Component
{
    public string? Key;
    public object? FallbackObject;
    public string? FallbackString;

    public abstract void OnLocalizationChanged();

    protected override void OnEnabled()
    {
        OnLocalizationChanged();
        Localization.Required.LocaleChanged += OnLocalizationChanged;
    }

    protected override void OnDisabled() => Localization.Required.LocaleChanged -= OnLocalizationChanged;
}
