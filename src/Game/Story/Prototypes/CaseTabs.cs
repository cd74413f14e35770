using Velmor.Meta.Views;

namespace Velmor.Prototypes;

/// <summary>Marks the tab of the case book's page in view, following a drag as well as a tap.</summary>
internal sealed class CaseTabs : Component
{
    private const string CurrentLook = "ui_button_teal";
    private const string OtherLook = "ui_button_brass";

    private static readonly Color CurrentOutline = Color.Hex("#12403F");
    private static readonly Color OtherOutline = Color.Hex("#6B4A12");

    public ScrollablePagesController Pages = null!;

    public List<(StateSprites Look, Label Text)> Tabs = [];

    public int Current { get; private set; } = -1;

    protected override void OnLateUpdate()
    {
        // The strip's offset is negative page numbers; half way between two pages the nearer one counts.
        var page = Math.Clamp((int)MathF.Round(-Pages.CurrentOffset), 0, Math.Max(Tabs.Count - 1, 0));
        if (page == Current)
        {
            return;
        }

        Current = page;
        for (var i = 0; i < Tabs.Count; i++)
        {
            Tabs[i].Look.Named(i == page ? CurrentLook : OtherLook);
            Tabs[i].Text.TextLayout.OutlineColor = i == page ? CurrentOutline : OtherOutline;
        }
    }
}
