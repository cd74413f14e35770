namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>A check box with its text to the right; the whole row answers the pointer.</summary>
    public static Toggle Toggle(Node parent, string name, string textKey, float width = 420)
    {
        var row = parent.AddChild(name).Sized(width, 80);
        row.Add(new NonDrawingGraphic());
        var box = row.AddChild("Box").Pinned(Anchor.Left).Sized(72, 72);
        var boxImage = box.Add(new Image { Sprite = Sprites.Get("ui_check_box") });
        var mark = box.AddChild("Mark").Stretched(new Edges(-6, -10, -10, 2));
        mark.Add(new Image { Sprite = Sprites.Get("ui_check_mark") });
        var label = row.AddChild("Label").Stretched(new Edges(92, 0, 0, 0)).Add(new Label { Align = TextAlign.Left }).Inked();
        label.Node.Add(new TextLabelLocalizer { Key = textKey, FallbackString = textKey });
        var toggle = row.Add(new Toggle { TargetGraphic = boxImage, Tints = ControlTints, Checkmark = mark });
        return toggle;
    }

    /// <summary>Tints for controls drawn in parchment, where darkening reads better than the default greys.</summary>
    public static StateTints ControlTints { get; } = new()
    {
        Hovered = new Color(1, 0.97f, 0.9f),
        Pressed = new Color(0.85f, 0.8f, 0.72f),
        Disabled = new Color(0.75f, 0.75f, 0.75f, 0.55f),
    };
}
