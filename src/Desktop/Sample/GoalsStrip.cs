/*
 * Shows the moves left and one counter per goal, looked up by task kind. Clear empties the strip
 * for a new level, Add builds a goal's entry and fills it through Update, and later Update calls
 * refresh the number as pieces land. The counters dictionary ties a kind to its token, number and
 * check mark, and must be emptied together with the nodes it points to. Update and Celebrate
 * ignore a kind that has no counter.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Model;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;

namespace Quillbrook.Desktop.Sample;

/// <summary>The strip above the board: the moves that are left and a counter for each goal.</summary>
internal sealed class GoalsStrip
{
    private static readonly Color Ink = Color.Hex("#241B35");
    private static readonly Color Wine = Color.Hex("#9C2F4A");

    private readonly Node goals;
    private readonly Label moves;
    /// <summary>
    /// The number and the check mark share one place in the entry, and Update shows one or the
    /// other.
    /// </summary>
    private readonly Dictionary<M3TaskKind, (Image Token, Label Left, Image Check)> counters = [];

    public GoalsStrip(Node canvas)
    {
        var strip = canvas.AddChild("Goals Strip", new Image { Sprite = Sprites.Get("play_parchment") })
            .Sized(980, 132).Pinned(Anchor.Top, 0, -24).Node;

        strip.AddChild("Moves Caption", Text("Moves", 26, Ink.WithAlpha(0.7f))).Sized(180, 36).CenteredOn(Anchor.Left, 120, 30);
        moves = Text("0", 64, Ink);
        strip.AddChild("Moves", moves).Sized(180, 70).CenteredOn(Anchor.Left, 120, -14);
        strip.AddChild("Rule", new ColorFill { Color = Ink.WithAlpha(0.2f) }).Sized(3, 92).CenteredOn(Anchor.Left, 230, 0);

        goals = strip.AddChild("Goals", new HorizontalLayout { Spacing = 36 })
            .Spanning(Anchor.BottomLeft, Anchor.TopRight, new Edges(250, 16, 40, 16)).Node;
    }

    public void ShowMoves(int left)
    {
        moves.Text = $"{left}";
        // The number turns wine red for the last three moves, zero included: 4 is still in ink, 3
        // is not.
        moves.Color = left <= 3 ? Wine : Ink;
    }

    public void Clear()
    {
        // Iterates over a copy, since destroying a child changes the list of children.
        foreach (var child in goals.Children.ToList())
        {
            child.DestroyNow();
        }

        // Drops the references to the destroyed nodes, so that a late Update finds no counter
        // instead of a dead label.
        counters.Clear();
    }

    public void Add(M3TaskKind kind, M3Task task, Color tint)
    {
        var entry = goals.AddChild($"{kind}").Sized(170, 100);
        var token = new Image { Sprite = Sprites.Get("play_token"), Fit = ImageFit.Contain };
        token.Color = tint;
        entry.AddChild("Token", token).Sized(76, 76).CenteredOn(Anchor.Left, 40, 0);
        var counter = Text("", 40, Ink);
        entry.AddChild("Counter", counter).Sized(90, 60).CenteredOn(Anchor.Left, 125, 0);
        var check = new Image { Sprite = Sprites.Get("play_check"), Fit = ImageFit.Contain };
        // Hidden only until the Update at the end of Add, which shows it straight away for a goal
        // with nothing left.
        entry.AddChild("Check", check).Sized(64, 64).CenteredOn(Anchor.Left, 125, 0).Node.Active = false;
        counters[kind] = (token, counter, check);
        Update(kind, task);
    }

    public void Update(M3TaskKind kind, M3Task task)
    {
        if (counters.TryGetValue(kind, out var counter))
        {
            // Progress may pass the target, so the difference is held at zero: a target of 20 with
            // 22 collected gives 0, not -2, and the check mark appears. With 18 collected it gives
            // 2 and the number stays.
            int left = Math.Max(0, task.targetProgress - task.curProgress);
            counter.Left.Text = $"{left}";
            counter.Left.Node.Active = left > 0;
            counter.Check.Node.Active = left == 0;
        }
    }

    /// <summary>Where a goal's token sits on the screen; the middle of the strip for a goal that has none.</summary>
    public Vector2 ScreenPointOf(M3TaskKind kind) =>
        (counters.TryGetValue(kind, out var counter) ? counter.Token.Box : goals.Box).ScreenRect.Center;

    /// <summary>A counter hops when its goal is met.</summary>
    public void Celebrate(M3TaskKind kind)
    {
        if (counters.TryGetValue(kind, out var counter))
        {
            // The token jumps to 1.25 and shrinks back, while the check mark pops up from 0.2.
            // Only the scales change here; whether the check mark is visible is still decided by
            // Update.
            counter.Token.Node.LocalScale = new Vector2(1.25f);
            counter.Token.Node.TweenScale(Vector2.One, 0.3f).SetEase(Ease.OutBack);
            var check = counter.Check.Node;
            check.LocalScale = new Vector2(0.2f);
            check.TweenScale(Vector2.One, 0.35f).SetEase(Ease.OutBack);
        }
    }

    private static Label Text(string text, float size, Color color) => new()
    {
        Text = text,
        Font = Font.Heavy,
        FontSize = size,
        Color = color,
        Align = TextAlign.Center,
    };
}
