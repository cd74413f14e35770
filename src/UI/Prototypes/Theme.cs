namespace Quillbrook.UI.Prototypes;

/// <summary>The colours and text sizes that every piece of the kit shares. Sizes are canvas units.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#241B35");
    public static readonly Color Night = Color.Hex("#2E3A67");
    public static readonly Color Teal = Color.Hex("#2A8C8C");
    public static readonly Color Parchment = Color.Hex("#F6E9CC");
    public static readonly Color Brass = Color.Hex("#D9A441");
    public static readonly Color Wine = Color.Hex("#9C2F4A");
    public static readonly Color Leaf = Color.Hex("#4CAF50");

    /// <summary>Text on parchment that is quieter than the body, such as a field's placeholder.</summary>
    public static readonly Color FadedInk = Color.Hex("#241B35").WithAlpha(0.5f);

    public const float TitleSize = 46;
    public const float ButtonTextSize = 38;
    public const float BodySize = 34;
    public const float SmallSize = 28;

    /// <summary>The height of a button and of a field.</summary>
    public const float ControlHeight = 96;

    /// <summary>Gives a label the look of writing on parchment.</summary>
    public static Label Inked(this Label label, float size = BodySize)
    {
        (label.Color, label.FontSize) = (Ink, size);
        label.TextLayout.OutlineWidth = 0;
        label.TextLayout.ShadowOffset = Vector2.Zero;
        return label;
    }

    /// <summary>Gives a label the look of a raised word on a coloured button or ribbon: light, outlined, shadowed.</summary>
    public static Label Embossed(this Label label, Color outline, float size = ButtonTextSize)
    {
        (label.Color, label.FontSize, label.Font) = (Parchment, size, Font.Heavy);
        label.TextLayout.OutlineWidth = 0.08f;
        label.TextLayout.OutlineColor = outline;
        label.TextLayout.ShadowOffset = new Vector2(0, -0.06f);
        return label;
    }
}
