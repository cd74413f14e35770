namespace Quillbrook.Board.Prototypes;

/// <summary>
/// Views that the shipped board does not choose, built from its art so that a board configuration or the editor can
/// take them up: the box and the bomb in their plain forms, frozen marbles drawn by the cube, the engine-sprite ray and
/// kite, the shell's break-up and the editor's gravity arrow. None is registered with the pool.
/// </summary>
public static partial class SparePrototypes
{
    private const float BurstFps = 24;

    private static readonly (string Name, M3Direction Direction)[] Ways =
        [("left", M3Direction.Left), ("right", M3Direction.Right), ("top", M3Direction.Up), ("bot", M3Direction.Down)];

    /// <summary>A box that only swaps its picture by lives.</summary>
    public static QVBoxView Box() => Looks.View("Plain Box", parts => new QVBoxView
    {
        Body = parts.AddArt("Body", "box_3"),
        Template = new() { Sprites = ObstaclePrototypes.Stages("box_", 1, 3) },
    });

    /// <summary>A bomb that breathes at rest and bursts at the end, with no stages to grow through.</summary>
    public static M3SimpleBombView Bomb() => Looks.View("Plain Bomb", parts =>
    {
        parts.AddArt("Body", "evobomb_2");
        return new M3SimpleBombView
        {
            Animator = parts.Add(new ElementAnimator(
                Looks.Breathe(M3BaseView.IdleAnimName, "Body", 0.05f),
                Looks.Pop(M3BaseView.DestroyAnimName, "Body"))),
        };
    });

    /// <summary>Ice drawn as a cube round a picture of the frozen marble.</summary>
    public static M3IceView FrozenMarble() => Looks.View("Frozen Marble", parts =>
    {
        var elem = parts.AddArt("Element", "marble_3", 1);
        var front = parts.AddArt("Front", "icecube_stage-03_front", 2);
        FrameClip[] stages = [.. Enumerable.Range(1, 5).Select(lives => FrameClip.Still($"ice_{lives}_idle", $"icecube_stage-0{lives}_front"))];
        return new M3IceView
        {
            elem = elem,
            elemAnimator = elem.Node.Add(new FrameAnimator([.. MarbleClips()])),
            back = parts.AddArt("Back", "icecube_stage-03_back_00"),
            front = front,
            frontAnimator = front.Node.Add(new FrameAnimator(stages)),
        };
    });

    /// <summary>The spring's ray with a sprite for each way it flies, a glowing trail and sparks.</summary>
    public static M3NativeLineEffect Ray()
    {
        var root = new Node("Plain Ray");
        var turn = root.AddChild("Turn");
        var body = root.AddArt("Body", "spring_kite_right", 1);
        var sparks = turn.AddChild("Sparks");
        sparks.AddChild("Sparks", new ParticleEmitter
        {
            Pictures = [Looks.Art("fx_spark")],
            Rate = 40,
            Loop = true,
            PlayOnEnable = false,
            Life = new(0.2f, 0.4f),
            Speed = new(0.3f, 0.8f),
            Size = new(0.12f, 0.26f),
            Spin = new(-180, 180),
            Color = new Color(1, 0.85f, 0.45f),
        });
        var wobble = (string state) => new PropertyClip(state, 0.3f).On("Body").Scale(1, (0.5f, 1.12f), (1, 1)).Looped();
        return root.Add(new M3NativeLineEffect
        {
            Body = body,
            Sprites = [.. Ways.Select(way => new SpriteDirectionPair(way.Direction, Looks.Art($"spring_kite_{way.Name}")))],
            particleContainer = sparks,
            rotateTransforms = [turn],
            Trail = root.AddChild("Trail", new TrailRenderer { Color = new Color(1, 0.85f, 0.45f, 0.6f), Life = 0.25f }),
            Animator = root.Add(new ElementAnimator(wobble("hor"), wobble("ver"))),
        });
    }

    /// <summary>A kite in flight drawn by engine sprites alone: its body and its shadow.</summary>
    public static M3NativeKiteEffect Kite()
    {
        var root = new Node("Plain Kite");
        var shadow = root.AddArt("Shadow", "fx_kite");
        (shadow.Color, shadow.Node.LocalPosition) = (Color.Black.WithAlpha(0.3f), new Vector2(0.08f, -0.12f));
        return root.Add(new M3NativeKiteEffect { OrderableRenderers = [shadow, root.AddArt("Body", "fx_kite", 1)] });
    }

    /// <summary>A shell cracking into four pieces that fly to its four sides.</summary>
    public static M3ShellDestroyView ShellBreak()
    {
        var root = new Node("Shell Break");
        FrameAnimator Piece(string name, Vector2 at)
        {
            var piece = root.AddArt(name, "fx_shards_1");
            (piece.Node.LocalPosition, piece.Node.LocalScale, piece.Node.Active) = (at, new Vector2(0.6f), false);
            return piece.Node.Add(new FrameAnimator(FrameClip.Numbered(Plain.Show, BurstFps, "fx_shards_", 6)));
        }

        return root.Add(new M3ShellDestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            leftAnim = Piece("Left", new Vector2(-0.3f, 0)),
            rightAnim = Piece("Right", new Vector2(0.3f, 0)),
            topAnim = Piece("Top", new Vector2(0, 0.3f)),
            botAnim = Piece("Bottom", new Vector2(0, -0.3f)),
        });
    }

    /// <summary>The editor's arrow of a cell's gravity; it is tinted by the way it points.</summary>
    public static GravityArrowView GravityArrow()
    {
        var root = new Node("Gravity Arrow");
        root.Add(new SpriteRenderer { Sprite = Looks.Art("gravity_arrow") });
        return root.Add(new GravityArrowView());
    }

    private static IEnumerable<FrameClip> MarbleClips() => ColoredBody.Colors.Select(color =>
        FrameClip.Still($"marble_{color.FindAnimationName()}", $"marble_{MarblePrototypes.NumberOf(color)}"));
}
