using Velmor.Meta.Views;

namespace Velmor.Prototypes;

/// <summary>The bindings that the story's scenes and popups are made of.</summary>
internal static class StoryParts
{
    /// <summary>
    /// An always-active holder that switches <paramref name="target"/>: a bindable that is off would hear nothing.
    /// The target starts off, and stays so while there is nothing to bind to.
    /// </summary>
    public static ObjectActiveBindable Switch(Node holder, Node target, string path, IValueConverter? converter = null, object? parameter = null)
    {
        target.Active = false;
        var bindable = holder.AddChild($"{target.Name} Switch").Add(new ObjectActiveBindable { TargetObject = target });
        bindable.SetBinding(ObjectActiveBindable.IsActiveProperty, new Binding(path, converter: converter, converterParameter: parameter));
        return bindable;
    }

    /// <summary>A text whose value is a text key of the context.</summary>
    public static Label KeyText(Node parent, string name, string path, float size, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = parent.AddChild(name, new Label { Align = align }).Inked(size);
        if (color is { } tint)
        {
            label.Color = tint;
        }

        label.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(path));
        return label;
    }

    /// <summary>A plain value of the context, through an optional format that is a text key.</summary>
    public static Label Value(Node parent, string name, string path, float size, string? formatKey = null)
    {
        var label = parent.AddChild(name, new Label { Wrap = false }).Inked(size);
        label.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, new LocalizableBinding(path, stringFormatKey: formatKey));
        return label;
    }

    public static Image Picture(Node parent, string name, string path, float width, float height)
    {
        var node = parent.AddChild(name).Sized(width, height);
        var image = node.Add(new Image { Fit = ImageFit.Contain, CatchesPointer = false });
        node.Add<ImageAddressableBindable>().SetBinding(ImageAddressableBindable.SpriteProperty, path);
        return image;
    }

    public static Image Icon(Node parent, string name, string sprite, float size) =>
        parent.AddChild(name, new Image { Sprite = Sprites.Get(sprite), Fit = ImageFit.Contain, CatchesPointer = false }).Sized(size, size);

    /// <summary>Runs the context's command with the context itself as parameter.</summary>
    public static ButtonBindable Command(Button button, string path, bool selfParameter = true)
    {
        var bindable = button.Node.Add<ButtonBindable>();
        bindable.SetBinding(ButtonBindable.CommandProperty, path);
        if (selfParameter)
        {
            bindable.SetBinding(ButtonBindable.CommandParameterProperty, new Binding(Binding.SelfPath));
        }

        return bindable;
    }

    /// <summary>Plays the clip named by a property of the context.</summary>
    public static ClipAnimationBindable Animation(Node node, string path, IValueConverter? converter = null)
    {
        var bindable = node.Add(new ClipAnimationBindable());
        bindable.SetBinding(ClipAnimationBindable.StateProperty, new Binding(path, converter: converter));
        return bindable;
    }

    /// <summary>A gentle fade with a lift for what arrives, and a quick fade for what leaves.</summary>
    public static ClipPlayer ShowHide(Node node) => node.Add(new ClipPlayer(
        new PropertyClip(ShowHideConverter.Show, 0.35f).Alpha(0, 1).Y((0, -30f), (1, 0f, Ease.OutBack)),
        new PropertyClip(ShowHideConverter.Hide, 0.25f).Alpha((0, 1f), (1, 0f, Ease.InQuad))));

    /// <summary>A fill bar of the kit that follows a 0..1 property of the context.</summary>
    public static Node Bar(Node parent, string name, string path, float width, float height)
    {
        var track = parent.AddChild(name, new Image { Sprite = Sprites.Get("shell_bar_track"), CatchesPointer = false }).Sized(width, height).Node;
        var fill = track.AddChild("Fill", new Image { Sprite = Sprites.Get("shell_bar_fill"), CatchesPointer = false })
            .Spanning(Anchor.BottomLeft, Anchor.TopLeft).Node;
        fill.Box.Pivot = Anchor.Left;
        var bar = track.Add(new ProgressBar { FullRect = track.Box, Fill = fill.Box });
        track.Add(new ProgressAmountBindable { Bar = bar }).SetBinding(ProgressAmountBindable.AmountProperty, path);
        return track;
    }
}
