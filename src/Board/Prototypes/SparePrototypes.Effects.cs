namespace Quillbrook.Board.Prototypes;

// The effects that the shipped board does without: a finger that traces a move, and the two screen effects.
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
}
