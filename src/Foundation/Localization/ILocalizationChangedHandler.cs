namespace Quorvi.Shared.I18N;

/// <summary>A component that is told of every change of locale while its node is active.</summary>
public interface ILocalizationChangedHandler
{
    void OnLocalizationChanged();
}
