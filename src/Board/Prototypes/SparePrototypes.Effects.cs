namespace Quillbrook.Board.Prototypes;

// The effects that the shipped board does without: a finger that traces a move, the two screen effects, the beams
// that a cell shows along its row or column, and a line that bends and waves between two points.
public static partial class SparePrototypes
{
    /// <summary>A pointing finger that fades in, follows a path and fades away.</summary>
    public static M3FingerEffect Finger()
    {
        var root = new Node("Finger");
        var body = root.AddChild("Body");
        body.AddArt("Finger", "fx_finger", 10);
        return root.Add(new M3FingerEffect { rootGO = body, group = root.Add(new OpacityGroup { Opacity = 0 }) });
    }

    /// <summary>A marble's picture that pops up on the screen and fades, reporting its end.</summary>
    public static M3UIEffect ScreenMarble()
    {
        var root = new Node("Screen Marble");
        var body = root.AddChild("Body");
        var image = body.AddChild("Marble", new Image { Sprite = Looks.Art("marble_3") });
        var pop = new PropertyClip("show", 0.5f)
            .On("Body/Marble").Scale(0, (0.4f, 1.2f, Ease.OutBack), (1, 1)).Alpha(1, (0.7f, 1), (1, 0))
            .On("").Event<M3UIEffect>(1, effect => effect.AnimatorFinished());
        return root.Add(new M3UIEffect
        {
            rootGO = body,
            marbleImage = image,
            animator = root.Add(new TriggerAnimator(pop)),
            AnimatorTriggerName = "show",
        });
    }

    /// <summary>A glow on the screen that swells, takes a tint and is gone.</summary>
    public static M3NativeUIEffect ScreenFlash()
    {
        var root = new Node("Screen Flash");
        var glow = root.AddChild("Glow", new Image { Sprite = Looks.Art("fx_glow"), Color = Color.White.WithAlpha(0) });
        var show = new PropertyClip("show", 0.6f).On("Glow").Scale(0.3f, (0.5f, 1.1f, Ease.OutQuad), (1, 1.3f)).Alpha(1, (0.6f, 1), (1, 0));
        return root.Add(new M3NativeUIEffect
        {
            Animation = root.Add(new ClipPlayer(show)),
            Body = glow,
            ApplyColorDuration = 0.2f,
            ColorEase = Ease.OutQuad,
        });
    }

    /// <summary>A row beam and a column beam over one cell, each a band with a glow and a white core.</summary>
    public static M3RayEffector RayBeams()
    {
        var root = new Node("Ray Beams");
        return root.Add(new M3RayEffector
        {
            horBonusEffector = Beam(root, "Row", 0),
            vertBonusEffector = Beam(root, "Column", 90),
        });
    }

    /// <summary>A glowing line that bends toward its target and waves as it goes.</summary>
    public static LineWaveAnimator WavyLine()
    {
        var root = new Node("Wavy Line");
        root.Add(new LineRenderer { Width = 0.14f, Color = new Color(1, 0.9f, 0.55f), WidthAlong = [0.4f, 1, 0.4f] });
        return root.Add(new LineWaveAnimator
        {
            AnimateWaving = true,
            AnimationAxis = Vector2.UnitY,
            WavePattern = Curve.Smooth((0, 0), (0.25f, 1), (0.5f, 0), (0.75f, -1), (1, 0)),
            WaveStrenght = 0.12f,
            Speed = 1.5f,
            Resolution = 0.04f,
            Segments = 3,
            Progress = 1,
            RandomOffset = true,
        });
    }

    // The back half is drawn pointing left, and the front half is the same turned round. A mirrored beam swaps them.
    private static RayBeam Beam(Node root, string name, float turn)
    {
        var beam = root.AddChild(name);
        (beam.LocalRotation, beam.Active) = (turn, false);
        return new RayBeam(beam, BeamHalf(beam, "Back", "left", "exit", 0), BeamHalf(beam, "Front", "right", "enter", 180));
    }

    private static RayBeamHalf BeamHalf(Node beam, string name, string side, string edge, float facing)
    {
        var half = beam.AddChild(name);
        half.LocalRotation = facing;
        FrameAnimator Layer(string layer, bool isEnd, Color tint, float thickness, int order)
        {
            var part = half.AddArt(layer, "ray_beam_mid_1", order);
            (part.Color, part.Node.LocalScale) = (tint, new Vector2(1, thickness));
            FrameClip Clip(string kind, string prefix) =>
                FrameClip.Numbered($"ray_effector_{kind}{(isEnd ? "" : "-mid")}-{side}", BurstFps, prefix, 4)
                    .Looped(WrapMode.PingPong);
            return part.Node.Add(new FrameAnimator(
                Clip("normal", isEnd ? "ray_beam_joint_" : "ray_beam_mid_"),
                Clip(edge, isEnd ? $"ray_beam_{edge}_" : "ray_beam_mid_")));
        }

        var glow = new Color(1, 0.72f, 0.3f, 0.8f);
        return new RayBeamHalf(
            Layer("Glow Middle", false, glow, 1.6f, 0),
            Layer("Glow End", true, glow, 1.6f, 1),
            Layer("Core Middle", false, Color.White, 1, 2),
            Layer("Core End", true, Color.White, 1, 3));
    }
}
