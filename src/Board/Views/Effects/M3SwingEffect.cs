namespace Quillbrook.Board.Views.Effects;

/// <summary>
/// A screen effect of a tool swung at a cell: it is raised over the shoulder, chops down so that its blade bites the
/// cell just as <see cref="StrikeSeconds"/> pass, digs in, and lifts away as it fades. Two fainter copies trail it
/// through the chop. It destroys itself.
/// </summary>
public sealed class M3SwingEffect : M3Effect
{
    private const float WindUpShare = 0.55f;
    private const float DigSeconds = 0.08f;
    private const float LiftSeconds = 0.32f;

    /// <summary>Seconds by which each trailing copy lags the one before.</summary>
    private const float TrailLag = 0.035f;

    /// <summary>Where the grip is for a tool of one canvas unit, as the blade bites and held high.</summary>
    private static readonly (Vector2 Strike, Vector2 Raised) Reach = (new(0.35f, 0.61f), new(0.73f, 0.93f));

    /// <summary>Turned about its grip; the first is the tool itself, the others trail it.</summary>
    public List<Node> Grips = [];

    public List<Image> Tools = [];

    /// <summary>Canvas units from the target to the grip as the blade bites, and to the grip held high.</summary>
    public Vector2 StrikeGrip = new(42, 73);

    public Vector2 RaisedGrip = new(88, 112);

    /// <summary>Degrees, counter-clockwise, that the tool is turned back at the top of the swing.</summary>
    public float WindUp = 150;

    /// <summary>From the start of the swing to the bite.</summary>
    public float StrikeSeconds = 0.5f;

    private float Seconds => StrikeSeconds + DigSeconds + LiftSeconds;

    /// <summary>The tool hangs from its grip, so the blade points from the grip at the target when it bites.</summary>
    private float StrikeAngle => (MathF.Atan2(-StrikeGrip.Y, -StrikeGrip.X) * 180 / MathF.PI) + 90;

    /// <summary>The tool keeps its own colours, whatever it strikes.</summary>
    public override void SetTintColor(M3Color color, Color tint) { }

    public override void Show()
    {
        Place(0);
        // Each phase has its own easing, so the clock runs straight.
        Tweens.Progress(Seconds, t => Place(t * Seconds)).SetEase(Ease.Linear).SetTarget(Node).OnComplete(() =>
        {
            AnimationFinished();
            Node.Destroy();
        });
    }

    /// <summary>An inactive prototype; the screen clones it for each swing.</summary>
    /// <param name="gripShare">Where the grip lies on the picture, as a share of its size above the middle.</param>
    public static M3SwingEffect Create(
        Node parent, string name, string sprite, float size, float gripShare, int trail = 2)
    {
        var node = parent.AddChild(name);
        node.Box.Size = new Vector2(10);
        var effect = node.Add(new M3SwingEffect { StrikeGrip = Reach.Strike * size, RaisedGrip = Reach.Raised * size });

        // The trailing copies first, so that the tool itself is drawn over them.
        for (int i = trail; i >= 0; i--)
        {
            var grip = node.AddChild(i == 0 ? "Grip" : $"Trail {i}");
            grip.Box.Size = new Vector2(10);
            var tool = grip.AddChild("Tool", new Image { Sprite = Sprites.Get(sprite), CatchesPointer = false });
            tool.Box.Size = new Vector2(size);
            tool.Box.AnchoredPosition = new Vector2(0, -gripShare * size);
            effect.Grips.Insert(0, grip);
            effect.Tools.Insert(0, tool);
        }

        node.Active = false;
        return effect;
    }

    private void Place(float seconds)
    {
        for (int i = 0; i < Grips.Count; i++)
        {
            var (grip, angle, alpha) = Pose(seconds - (i * TrailLag));
            Grips[i].Box.AnchoredPosition = grip;
            Grips[i].LocalRotation = angle;

            // A copy trails only while the tool is moving fast.
            float share = i == 0 ? 1 : IsChopping(seconds) ? 0.45f / i : 0;
            Tools[i].Color = Color.White.WithAlpha(alpha * share);
        }
    }

    private bool IsChopping(float seconds) => seconds > StrikeSeconds * WindUpShare && seconds < StrikeSeconds;

    /// <summary>Where the grip is, how far the tool is turned, and how opaque it is, so many seconds in.</summary>
    private (Vector2 Grip, float Angle, float Alpha) Pose(float seconds)
    {
        float strike = StrikeAngle;
        float raised = StrikeSeconds * WindUpShare;
        float appear = Math.Clamp(seconds / 0.15f, 0, 1);
        if (seconds < raised)
        {
            float t = Easing.Evaluate(Ease.OutCubic, Math.Clamp(seconds / raised, 0, 1));
            var from = StrikeGrip + new Vector2(16, 24);
            return (Vector2.Lerp(from, RaisedGrip, t), strike + float.Lerp(WindUp * 0.4f, WindUp, t), appear);
        }

        if (seconds < StrikeSeconds)
        {
            float t = Easing.Evaluate(Ease.InCubic, (seconds - raised) / (StrikeSeconds - raised));
            return (Vector2.Lerp(RaisedGrip, StrikeGrip, t), strike + float.Lerp(WindUp, 0, t), 1);
        }

        // The blade digs a little further in along its length, then lifts away.
        var bite = StrikeGrip * 0.92f;
        float after = seconds - StrikeSeconds;
        if (after < DigSeconds)
        {
            float t = Easing.Evaluate(Ease.OutQuad, after / DigSeconds);
            return (Vector2.Lerp(StrikeGrip, bite, t), strike - (6 * t), 1);
        }

        float lift = Easing.Evaluate(Ease.OutCubic, Math.Clamp((after - DigSeconds) / LiftSeconds, 0, 1));
        return (bite + new Vector2(10, 28) * lift, strike - 6 + (26 * lift), 1 - lift);
    }
}
