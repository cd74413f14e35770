namespace Brimo.UI.HUD;

/// <summary>Holds a request on the heads-up display while its node is on, as a popup does that wants the coins in view.</summary>
public sealed class HUDRules : Component
{
    public HUDElementType Show;
    public HUDElementType Hide;

    private HUDScope? scope;

    protected override void OnEnabled() => scope = new HUDScope(Show, Hide, immediately: false);

    protected override void OnDisabled()
    {
        scope?.Dispose();
        scope = null;
    }
}
