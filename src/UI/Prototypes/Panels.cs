namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>Canvas units between a panel's frame and what it holds.</summary>
    public const float PanelPadding = 40;

    /// <summary>A parchment panel in its brass frame, centred in the parent. Its content goes in the child "Body".</summary>
    /// <param name="titleKey">A text key for the wine ribbon across the top; none for a panel without one.</param>
    public static Node Panel(Node parent, string name, float width, float height, string? titleKey = null)
    {
        var panel = parent.AddChild(name).Sized(width, height);
        panel.Add(new Image { Sprite = Sprites.Get("ui_panel") });
        var top = titleKey is null ? PanelPadding : PanelPadding + 40;
        panel.AddChild("Body").Stretched(new Edges(PanelPadding, top, PanelPadding, PanelPadding));
        if (titleKey is not null)
        {
            Ribbon(panel, titleKey, MathF.Min(width - 80, MathF.Max(360, width * 0.7f)));
        }

        return panel;
    }

    /// <summary>A sunken well of darker parchment, to group a list or a few controls.</summary>
    public static Node Well(Node parent, string name) =>
        parent.AddChild(name, new Image { Sprite = Sprites.Get("ui_well") }).Node;

    public static Node Divider(Node parent, float width) =>
        parent.AddChild("Divider", new Image { Sprite = Sprites.Get("ui_divider") }).Node.Sized(width, 24);

    private static void Ribbon(Node panel, string titleKey, float width)
    {
        var ribbon = panel.AddChild("Ribbon").Pinned(Anchor.Top, 0, 34).Sized(width, 112);
        ribbon.Add(new Image { Sprite = Sprites.Get("ui_ribbon") });
        var title = ribbon.AddChild("Title").Stretched(new Edges(90, 22, 90, 40));
        title.Add(new Label { Wrap = false }).Embossed(Color.Hex("#4A1222"), Theme.TitleSize);
        title.Add(new TextLabelLocalizer { Key = titleKey, FallbackString = titleKey });
    }
}
