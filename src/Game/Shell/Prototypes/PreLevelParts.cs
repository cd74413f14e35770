namespace Velmor.Prototypes;

/// <summary>The parts of the booster buttons, before a level and on its board, that show what is locked and what runs for free.</summary>
internal static class PreLevelParts
{
    /// <summary>Greys a booster out under a padlock while a later level opens it, and hides its stock while it has none.</summary>
    public static void Lock(Node item, Node face, Node plate)
    {
        var shade = face.AddChild("Locked", new Image { Sprite = Sprites.Get("shell_round"), Color = Theme.Ink.WithAlpha(0.6f), CatchesPointer = false }).Stretched();
        var padlock = item.AddChild("Lock", new Image { Sprite = Sprites.Get("shell_lock"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(60, 72).Pinned(Anchor.Top, 0, -44);
        var switches = item.AddChild("Lock Switches");
        foreach (var target in (Node[])[shade.Node, padlock.Node])
        {
            switches.AddChild(target.Name).Add(new ObjectActiveBindable { TargetObject = target })
                .SetBinding(ObjectActiveBindable.IsActiveProperty, "IsLocked");
        }

        switches.AddChild("Plate").Add(new ObjectActiveBindable { TargetObject = plate })
            .SetBinding(ObjectActiveBindable.IsActiveProperty, new Binding("IsLocked", converter: new InvertBooleanConverter()));
    }

    /// <summary>A row of the in-level boosters whose endless time runs, each with its minutes and seconds.</summary>
    public static void FreeBoosters(Node body)
    {
        var row = body.AddChild("Free Boosters").Sized(600, 64);
        row.Add(new HorizontalLayout { Spacing = 24 });
        row.Add(new BindableLayout { Container = row, ItemTemplate = new ItemTemplate(FreeBoosterItem) })
            .SetBinding(BindableLayout.ItemsSourceProperty, "FreeBoosters");

        // Without any, the row gives its room back to the rest.
        body.Parent!.AddChild("Free Boosters Switch").Add(new ObjectActiveBindable { TargetObject = row })
            .SetBinding(ObjectActiveBindable.IsActiveProperty, "HasFreeBoosters");
    }

    private static Node FreeBoosterItem()
    {
        var item = new Node("Free Booster").Sized(170, 64);
        item.Add<BindableObject>();
        var body = item.AddChild("Body").Stretched();
        body.Add(new Image { Sprite = Sprites.Get("shell_plate"), CatchesPointer = false });
        var icon = body.AddChild("Icon", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Sized(54, 54).CenteredOn(Anchor.Left, 36, 2);
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        var timer = body.AddChild("Timer").Sized(100, 50).CenteredOn(Anchor.Left, 116, 0).Add(new Label { Wrap = false }).Inked(Theme.SmallSize);
        timer.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "TimerString");
        body.Add(new ClipPlayer(
            new PropertyClip("show", 0.3f).Scale((0, 0.6f), (1, 1f, Ease.OutBack)),
            new PropertyClip("hide", 0.25f).Scale((0, 1f), (1, 0f, Ease.InBack)))
        { RestoresPose = false });
        body.Add(new ClipAnimationBindable()).SetBinding(ClipAnimationBindable.StateProperty, "State");
        return item;
    }
}
