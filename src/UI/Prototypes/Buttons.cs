namespace Quillbrook.UI.Prototypes;

/// <summary>The colour of a button. <see cref="Leaf"/> is kept for the one button that goes forward.</summary>
public enum ButtonLook
{
    Brass,
    Leaf,
    Wine,
    Teal,

    /// <summary>Grey but still clickable: the step cannot be taken yet, and a click says why.</summary>
    Stone,
}

public static partial class Kit
{
    /// <summary>A glossy button with a word on it, in a parent's layout or placed by the caller.</summary>
    /// <param name="textKey">A text key, shown in the active locale and again whenever it changes.</param>
    public static Button Button(Node parent, string name, string textKey, ButtonLook look = ButtonLook.Brass, float width = 300)
    {
        var node = parent.AddChild(name).Sized(width, Theme.ControlHeight);
        var image = node.Add(new Image());
        var button = node.Add(new Button());
        var face = node.AddChild("Face").Stretched(new Edges(24, 10, 24, 18));
        var label = face.Add(new Label()).Embossed(OutlineOf(look));
        label.Wrap = false;
        face.Add(new TextLabelLocalizer { Key = textKey, FallbackString = textKey });
        node.Add(new StateSprites
        {
            Control = button,
            Image = image,
            Face = face,
            Disabled = Sprites.Get("ui_button_disabled_normal"),
        }.Named(SpritePrefix(look)));
        return button;
    }

    /// <summary>Gives a button made by <see cref="Button"/> another colour, keeping its word.</summary>
    public static void Restyle(Button button, ButtonLook look)
    {
        button.Node.Require<StateSprites>().Named(SpritePrefix(look));
        button.Node.Find("Face")!.Require<Label>().TextLayout.OutlineColor = OutlineOf(look);
    }

    private static string SpritePrefix(ButtonLook look) => $"ui_button_{look.ToString().ToLowerInvariant()}";

    /// <summary>The round button that closes a popup, for its top right corner.</summary>
    public static Button CloseButton(Node parent)
    {
        var node = parent.AddChild("Close").Pinned(Anchor.TopRight, 18, 18).Sized(88, 88);
        var image = node.Add(new Image { Fit = ImageFit.Contain });
        var button = node.Add(new Button());
        node.Add(new StateSprites { Control = button, Image = image, PressDepth = 0 }.Named("ui_close"));
        return button;
    }

    private static Color OutlineOf(ButtonLook look) => look switch
    {
        ButtonLook.Leaf => Color.Hex("#1F5A22"),
        ButtonLook.Wine => Color.Hex("#4A1222"),
        ButtonLook.Teal => Color.Hex("#12403F"),
        ButtonLook.Stone => Color.Hex("#4A463F"),
        _ => Color.Hex("#6B4A12"),
    };
}
