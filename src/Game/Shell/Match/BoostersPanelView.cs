using Velmor.Match.ViewModels;

namespace Velmor.Match;

/// <summary>Lets the boosters panel follow the stocks while it is showing.</summary>
public sealed class BoostersPanelView : Component
{
    public BindableObject Root = null!;

    protected override void OnEnabled() => (Root.BindingContext as BoostersPanelViewModel)?.Enable();

    protected override void OnDisabled() => (Root.BindingContext as BoostersPanelViewModel)?.Disable();
}
