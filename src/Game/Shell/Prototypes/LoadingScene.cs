/*
 * Builds the loading screen and the objects that run the start. All that is seen hangs on one
 * veil, whose CanvasGroup lets a single clip fade the whole picture. Build ends by giving
 * LoadingTransition the bar, that clip and the services object, so these must exist before it.
 * Backdrop draws the town and takes any parent, so it can also serve apart from Build.
 */
namespace Velmor.Prototypes;

/// <summary>The first screen: the town at dusk under the game's name, and a brass bar that fills as it loads.</summary>
internal static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Add("Start Camera");
        camera.Add(new Camera { Background = Theme.Ink });

        var root = scene.Add("Loading");
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 900 });
        var veil = root.AddChild("Veil").Stretched();
        veil.Add(new CanvasGroup());
        veil.Add(new ColorFill { Color = Theme.Ink });
        // Drawn after the ink fill and before the title and bar, because later children cover
        // earlier ones.
        Backdrop(veil);

        var title = veil.AddChild("Title").Pinned(Anchor.Center, 0, 200).Sized(1400, 240);
        var name = title.Add(new Label { Text = "Quillbrook", Wrap = false }).Embossed(Theme.Ink, 190);
        name.TextLayout.OutlineWidth = 0.07f;
        // The target is worked out from the present position, so the title must be placed first.
        // It drifts 12 units in 2.4 seconds and back in as many, without end.
        name.Node.TweenLocalMoveY(name.Node.LocalPosition.Y + 12, 2.4f).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);

        var track = veil.AddChild("Bar", new Image { Sprite = Sprites.Get("shell_bar_track") }).Sized(760, 56).Pinned(Anchor.Bottom, 0, 150);
        var fill = track.Node.AddChild("Fill", new Image { Sprite = Sprites.Get("shell_bar_fill") }).Pinned(Anchor.Left).Sized(0, 56);
        // Pinned and pivoted at the left with no width, the fill starts empty and widens only to
        // the right, towards the track's 760.
        fill.Node.Box.Pivot = Anchor.Left;
        var bar = track.Node.Add(new ProgressBar { FullRect = track.Node.Box, Fill = fill.Node.Box });
        var caption = veil.AddChild("Caption").Sized(760, 60).Pinned(Anchor.Bottom, 0, 80);
        caption.Add(new Label { Wrap = false }).Embossed(Theme.Night, Theme.BodySize);
        caption.Add(new TextLabelLocalizer { Key = "loading/caption", FallbackString = "loading/caption" });

        // The pose is not restored, so the veil stays clear once the fade has ended.
        var clips = veil.Add(new ClipPlayer(new PropertyClip("hide", 0.6f).Alpha((0, 1f), (1, 0f, Ease.InOutSine))) { RestoresPose = false });
        var hosts = scene.Add("Start-up");
        hosts.Add<Startup>();
        var omvex = scene.Add("Publisher Services").Add(new OmvexInit());
        hosts.Add(new LoadingTransition
        {
            OmvexInit = omvex,
            ProgressBar = bar,
            Animator = clips,
        });
    }

    /// <summary>The sky, the moon and two rows of rooftops, drawn on the veil so that they fade with it.</summary>
    public static void Backdrop(Node parent)
    {
        parent.AddChild("Sky", new Image { Sprite = Sprites.Get("title_sky"), Fit = ImageFit.Cover, CatchesPointer = false }).Stretched();
        // Added between the sky and the roofs, so that the roofs can cover it. It swells from 260
        // to 273 units and back.
        var moon = parent.AddChild("Moon", new Image { Sprite = Sprites.Get("title_moon"), Fit = ImageFit.Contain, CatchesPointer = false })
            .Sized(260, 260).Pinned(Anchor.TopRight, -180, -70);
        moon.Node.TweenScale(1.05f, 3).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);
        // The near row is added later and stands 380 high, which leaves the top 140 of these 520
        // units clear of it.
        parent.AddChild("Far", new Image { Sprite = Sprites.Get("title_town_far"), Fit = ImageFit.Cover, CatchesPointer = false })
            .Docked(Anchor.Bottom, 520);
        parent.AddChild("Near", new Image { Sprite = Sprites.Get("title_town_near"), Fit = ImageFit.Cover, CatchesPointer = false })
            .Docked(Anchor.Bottom, 380);
    }
}
