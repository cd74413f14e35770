/*
 * Builds parts of the match display, which get their data in two ways. InfoStrip returns an
 * InfoPanel holding direct references to its labels, icon and goals container. BoostersPanel binds
 * a list instead, and BoosterItem makes the node for an entry, whose parts bind to that entry's
 * properties by name. RoundButton makes a plain button and leaves its action to the caller.
 */
using Velmor.Match;

namespace Velmor.Prototypes;

/// <summary>The pieces of the match screen's display: the strip of moves and goals, and round buttons.</summary>
internal static class MatchHud
{
    public static InfoPanel InfoStrip(Node ui)
    {
        // Offsets along the strip are measured from its left end to each piece's centre. The
        // plate, 250 wide at 157, runs from 32 to 282 and so stops short of the rule at 290.
        var strip = ui.AddChild("Info Panel", new Image { Sprite = Sprites.Get("ui_panel") }).Sized(1180, 170).Pinned(Anchor.Top, 0, -18).Node;
        // The level's number heads the left end; under it a plate says what the number beside it counts.
        var level = strip.AddChild("Level", new Label { Wrap = false }).Inked(26).Node.Sized(240, 32).CenteredOn(Anchor.Left, 157, 43);
        // Set after Inked, so that this fainter colour is the one that stays.
        level.Get<Label>()!.Color = Theme.FadedInk;
        var plate = strip.AddChild("Moves Plate", new Image { Sprite = Sprites.Get("shell_plate") }).Sized(250, 84)
            .CenteredOn(Anchor.Left, 157, -17).Node;
        // Caption and number share the plate without touching: the caption runs from 18 to 108 and
        // the number from 110 to 238.
        var caption = plate.AddChild("Moves Caption", new Label { Wrap = false, Align = TextAlign.Left }).Inked(Theme.SmallSize).Node
            .Sized(90, 40).CenteredOn(Anchor.Left, 63, 2);
        // InfoPanel is given this localizer rather than the label, so the caption is reached
        // through its key.
        var captionText = caption.Add(new TextLabelLocalizer { Key = InfoPanel.MovesKey, FallbackString = InfoPanel.MovesKey });
        var moves = plate.AddChild("Moves", new Label { Wrap = false, Font = Font.Heavy }).Inked(50).Node
            .Sized(128, 60).CenteredOn(Anchor.Left, 174, 2);
        var infinite = plate.AddChild("Infinite", new Image { Sprite = Sprites.Get("infinity"), Fit = ImageFit.Contain })
            .Sized(96, 52).CenteredOn(Anchor.Left, 174, 2);
        // The sign has the same centre as the number, so the two must not show together. The
        // number is the one shown at first.
        infinite.Node.Active = false;
        // The goals are centred 435 units to the right of this rule and widen both ways, so they
        // would reach it at a width of 870.
        strip.AddChild("Rule", new ColorFill { Color = Theme.Ink.WithAlpha(0.2f) }).Sized(3, 110).CenteredOn(Anchor.Left, 290, 0);
        // As wide as its counters, so that a lesson's ring around the goals holds them all and nothing else.
        var goals = strip.AddChild("Goals", new HorizontalLayout { Spacing = 30, FitWidth = true, Padding = new Edges(16, 0, 16, 0) })
            .Sized(0, 110).CenteredOn(Anchor.Left, 725, 0).Node;
        return strip.Add(new InfoPanel
        {
            LevelLabel = level.Get<Label>()!,
            MovesLabel = moves.Get<Label>()!,
            MovesCaption = captionText,
            InfiniteIcon = infinite,
            GoalsContainer = goals,
        });
    }

    /// <summary>
    /// No click handler is attached here; the caller takes the Button from the returned node and
    /// adds its own.
    /// </summary>
    public static Node RoundButton(Node parent, string name, string icon)
    {
        var node = parent.AddChild(name).Sized(120, 120);
        var round = node.Add(new Image { Sprite = Sprites.Get("shell_round") });
        node.Add(new Button { TargetGraphic = round, Tints = Kit.ControlTints });
        node.Add<ButtonSoundBehaviour>();
        // The icon ignores the pointer, so that a press on it lands on the round image beneath.
        node.AddChild("Icon", new Image { Sprite = Sprites.Get(icon), Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(10, 10, 10, 10));
        return node;
    }

    /// <summary>The in-level boosters, one round button each, down the right of the board.</summary>
    public static BindableObject BoostersPanel(Node ui)
    {
        // Three items of 160 with two gaps of 30 take 540 of the 560 units of height.
        var panel = ui.AddChild("Boosters Panel").Sized(170, 560).CenteredOn(Anchor.Right, -190, -60);
        panel.Add(new VerticalLayout { Spacing = 30, Alignment = Anchor.Top });
        var bindable = panel.Add(new BindableLayout { Container = panel, ItemTemplate = new ItemTemplate(BoosterItem) });
        // The path is read from the binding context of the returned object, so the list appears
        // once a context with Boosters is set.
        bindable.SetBinding(BindableLayout.ItemsSourceProperty, "Boosters");
        panel.Add(new BoostersPanelView { Root = bindable });
        return bindable;
    }

    /// <summary>
    /// The property names below are plain strings that the compiler does not check, so renaming one
    /// in the view model means changing it here too.
    /// </summary>
    private static Node BoosterItem()
    {
        var item = new Node("Booster").Sized(160, 160);
        item.Add<BoosterButton>();
        // Added before the face, so that it lies behind it and shows as a rim 28 units wide around
        // the 140 of the face.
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
        // The switches sit on a node of their own, because one placed on the object it hides would
        // be turned off along with it. The glow's switch gets a child node to itself.
        var switches = item.AddChild("Switches");
        switches.Add(new ObjectActiveBindable { TargetObject = plus.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsEmpty");
        switches.AddChild("Glow").Add(new ObjectActiveBindable { TargetObject = glow.Node }).SetBinding(ObjectActiveBindable.IsActiveProperty, "IsSelected");
        return item;
    }
}
