namespace Velmor.Prototypes;

/// <summary>The pieces that the shell's popups are built of, on top of the kit.</summary>
internal static class PopupParts
{
    public static T Popup<T>(string name, float width, float height, string? titleKey, bool closeButton = true)
        where T : ShellPopup, new()
    {
        var popup = Kit.Popup<T>(name, width, height, titleKey, closeButton: false);
        popup.Node.Add<BindableObject>();
        if (closeButton)
        {
            var close = Kit.CloseButton(popup.Node.Find("Panel")!);
            popup.CloseButton = Command(close, "CloseCommand");
        }

        return popup;
    }

    public static Node Body(PopupController popup) => popup.Node.Find("Panel/Body")!;

    /// <summary>Binds the button's clicks to a command of the context.</summary>
    public static ButtonBindable Command(Button button, string path)
    {
        var bindable = button.Node.Add<ButtonBindable>();
        bindable.SetBinding(ButtonBindable.CommandProperty, path);
        button.Node.Add<ButtonSoundBehaviour>();
        return bindable;
    }

    public static ButtonBindable Button(Node parent, string textKey, string commandPath, ButtonLook look = ButtonLook.Brass, float width = 300) =>
        Command(Kit.Button(parent, textKey, textKey, look, width), commandPath);

    /// <summary>Shows a value of the context on the button's face in place of its fixed text, through a format that is a text key.</summary>
    public static ButtonBindable BoundText(ButtonBindable button, string path, string? formatKey = null)
    {
        var face = button.Node.Find("Face")!;
        face.Get<TextLabelLocalizer>()!.RemoveFromNode();
        face.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(path, stringFormatKey: formatKey));
        return button;
    }

    /// <summary>
    /// The button that buys an offer of the context: its face shows the offer's price, it runs "BuyCommand", and it is
    /// grey while "CanAfford" says that the coins held do not pay the price.
    /// </summary>
    public static Button PriceButton(Node parent, string pricePath, float width)
    {
        var buy = Kit.Button(parent, "Buy", "shop/buy", ButtonLook.Leaf, width);
        var face = buy.Node.Find("Face")!;
        face.Get<TextLabelLocalizer>()!.RemoveFromNode();
        face.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, pricePath);
        Command(buy, "BuyCommand");
        GreyWhenShort(buy.Node);
        return buy;
    }

    /// <summary>
    /// Greys a button that pays while "CanAfford" of the context says that the coins held do not cover its price. It stays
    /// clickable, so that a click can say by how much they fall short.
    /// </summary>
    public static void GreyWhenShort(Node button) =>
        button.Add(new ButtonLookBindable()).SetBinding(ButtonLookBindable.IsOnProperty, "CanAfford");

    /// <summary>
    /// A line that comes up for a while on each news of the context: what a click on a price did. Its room is kept while
    /// it is clear.
    /// </summary>
    /// <param name="lines">One for a short word; more wrap a longer one.</param>
    /// <param name="seconds">How long it stays, coming and going included.</param>
    public static void News(Node parent, float width, int lines = 1, float seconds = 3)
    {
        var height = 50 + ((lines - 1) * Theme.SmallSize * 1.3f);
        var line = parent.AddChild("News").Sized(width, height);
        var note = line.AddChild("Note").Sized(width, height);
        note.Add(new CanvasGroup { Opacity = 0, CatchesPointer = false });
        note.Add(new Image { Sprite = Sprites.Get("shell_plate"), CatchesPointer = false });
        var text = note.AddChild("Text", new Label { Wrap = lines > 1, CatchesPointer = false }).Inked(Theme.SmallSize).Node.Stretched(new Edges(24, 4, 24, 6));
        text.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "News");
        note.Add(new ClipPlayer(new PropertyClip(Velmor.Game.ViewModels.CoinOfferViewModel.NewsClip, seconds)
            .Scale((0, 0.7f), (0.24f / seconds, 1.04f, Ease.OutBack), (0.4f / seconds, 1f), (1, 1f))
            .Alpha((0, 0f), (0.18f / seconds, 1f), (1 - (0.45f / seconds), 1f), (1, 0f, Ease.InQuad))));
        note.Add(new ClipAnimationBindable()).SetBinding(ClipAnimationBindable.StateProperty, "NewsState");
    }

    /// <summary>A row of buttons bound to commands, in the order given.</summary>
    public static List<ButtonBindable> Buttons(Node parent, float width, params (string TextKey, string Command, ButtonLook Look)[] buttons)
    {
        var made = Kit.ButtonRow(parent, width, [.. buttons.Select(button => (button.TextKey, button.Look))]);
        return [.. made.Select((button, i) => Command(button, buttons[i].Command))];
    }

    /// <summary>A text whose value is a text key of the context, shown in the active locale.</summary>
    public static Label KeyText(Node parent, string name, string path, float size = Theme.BodySize, float width = 700)
    {
        var label = Kit.Label(parent, name, "", size);
        label.Node.Sized(width, size * 1.6f);
        label.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(path));
        return label;
    }

    /// <summary>A value of the context through a format that is a text key.</summary>
    public static Label Formatted(Node parent, string name, string path, string formatKey, float size = Theme.BodySize, float width = 700)
    {
        var label = Kit.Bound(parent, name, path, formatKey, size);
        label.Node.Sized(width, size * 1.6f);
        return label;
    }

    /// <summary>A picture whose sprite name is a property of the context.</summary>
    public static Image Picture(Node parent, string name, string path, float width, float height)
    {
        var node = parent.AddChild(name).Sized(width, height);
        var image = node.Add(new Image { Fit = ImageFit.Contain });
        node.Add<ImageAddressableBindable>().SetBinding(ImageAddressableBindable.SpriteProperty, path);
        return image;
    }

    /// <summary>A fixed picture.</summary>
    public static Image Icon(Node parent, string name, string sprite, float size) =>
        parent.AddChild(name, new Image { Sprite = Sprites.Get(sprite), Fit = ImageFit.Contain, CatchesPointer = false }).Sized(size, size);
}
