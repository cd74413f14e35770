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
        var goals = strip.AddChild("Goals", new HorizontalLayout { Spacing = 30 })
            .Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(320, 30, 50, 30)).Node;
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
        node.AddChild("Icon", new Image { Sprite = Sprites.Get(icon), Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(10, 10, 10, 10));
        return node;
    }
}
