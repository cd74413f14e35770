using Velmor.Match;

namespace Velmor.Prototypes;

/// <summary>The pieces of the match screen's display: the strip of moves and goals, and round buttons.</summary>
internal static class MatchHud
{
    public static InfoPanel InfoStrip(Node ui)
    {
        var strip = ui.AddChild("Info Panel", new Image { Sprite = Sprites.Get("ui_panel") }).Sized(1180, 170).Pinned(Anchor.Top, 0, -18).Node;
        var level = strip.AddChild("Level", new Label { Wrap = false }).Inked(Theme.SmallSize).Node.Sized(220, 40).CenteredOn(Anchor.Left, 150, 40);
        var movesCaption = strip.AddChild("Moves Caption", new Label { Wrap = false }).Inked(Theme.SmallSize).Node.Sized(220, 36).CenteredOn(Anchor.Left, 150, 2);
        movesCaption.Add(new TextLabelLocalizer { Key = "match/moves", FallbackString = "match/moves" });
        var moves = strip.AddChild("Moves", new Label { Wrap = false, Font = Font.Heavy }).Inked(64).Node.Sized(220, 70).CenteredOn(Anchor.Left, 150, -42);
        var infinite = strip.AddChild("Infinite", new Image { Sprite = Sprites.Get("infinity"), Fit = ImageFit.Contain }).Sized(110, 70).CenteredOn(Anchor.Left, 150, -40);
        infinite.Node.Active = false;
        strip.AddChild("Rule", new ColorFill { Color = Theme.Ink.WithAlpha(0.2f) }).Sized(3, 110).CenteredOn(Anchor.Left, 290, 0);
        // As wide as its counters, so that a lesson's ring around the goals holds them all and nothing else.
        var goals = strip.AddChild("Goals", new HorizontalLayout { Spacing = 30, FitWidth = true, Padding = new Edges(16, 0, 16, 0) })
            .Sized(0, 110).CenteredOn(Anchor.Left, 725, 0).Node;
        return strip.Add(new InfoPanel
        {
            LevelLabel = level.Get<Label>()!,
            MovesLabel = moves.Get<Label>()!,
            InfiniteIcon = infinite,
            GoalsContainer = goals,
        });
    }

    public static Node RoundButton(Node parent, string name, string icon)
    {
        var node = parent.AddChild(name).Sized(120, 120);
        var round = node.Add(new Image { Sprite = Sprites.Get("shell_round") });
        node.Add(new Button { TargetGraphic = round, Tints = Kit.ControlTints });
        node.Add<ButtonSoundBehaviour>();
        node.AddChild("Icon", new Image { Sprite = Sprites.Get(icon), Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(10, 10, 10, 10));
        return node;
    }

    /// <summary>The in-level boosters, one round button each, down the right of the board.</summary>
    public static BindableObject BoostersPanel(Node ui)
    {
        var panel = ui.AddChild("Boosters Panel").Sized(170, 560).CenteredOn(Anchor.Right, -190, -60);
        panel.Add(new VerticalLayout { Spacing = 30, Alignment = Anchor.Top });
        var bindable = panel.Add(new BindableLayout { Container = panel, ItemTemplate = new ItemTemplate(BoosterItem) });
        bindable.SetBinding(BindableLayout.ItemsSourceProperty, "Boosters");
        panel.Add(new BoostersPanelView { Root = bindable });
        return bindable;
    }

    private static Node BoosterItem()
    {
        var item = new Node("Booster").Sized(160, 160);
        item.Add<BoosterButton>();
        var glow = item.AddChild("Glow", new Image { Sprite = Sprites.Get("shell_selected"), CatchesPointer = false }).Sized(196, 196);
        var face = item.AddChild("Face").Sized(140, 140);
        var round = face.Add(new Image { Sprite = Sprites.Get("shell_round") });
        PopupParts.Command(face.Add(new Button { TargetGraphic = round, Tints = Kit.ControlTints }), "ClickCommand");
        var icon = face.AddChild("Icon", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(22, 22, 22, 22));
        icon.Node.Add(new ImageAddressableBindable()).SetBinding(ImageAddressableBindable.SpriteProperty, "Icon");
        var plate = item.AddChild("Count", new Image { Sprite = Sprites.Get("shell_plate"), CatchesPointer = false }).Sized(80, 46).CenteredOn(Anchor.BottomRight, -30, 20);
        var count = plate.Node.AddChild("Text").Stretched(new Edges(8, 2, 8, 6)).Add(new Label { Wrap = false }).Inked(Theme.SmallSize);
        count.Node.Add(new TextLabelBindable()).SetBinding(TextLabelBindable.TextProperty, "Count");
        var plus = PopupParts.Icon(item, "Plus", "shell_plus", 56).CenteredOn(Anchor.TopRight, -24, -24);
        PreLevelParts.Lock(item, face, plate.Node);
        var switches = item.AddChild("Switches");
        switches.Add(new ObjectActiveBindable { TargetObject = plus.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsEmpty");
        switches.AddChild("Glow").Add(new ObjectActiveBindable { TargetObject = glow.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsSelected");
        return item;
    }
}
