namespace Velmor.Prototypes;

/// <summary>The veil between the world and a level: the location's picture over the lane at dusk, faded in and out.</summary>
internal static class TransitionScene
{
    private const float FadeSeconds = 0.35f;

    public static void Build(Scene scene)
    {
        var root = scene.Add("Match3 Transition");
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 1000 });
        var veil = root.AddChild("Veil").Stretched();
        veil.Add(new CanvasGroup { Opacity = 0 });
        veil.Add(new ColorFill { Color = Theme.Night });

        // The lane at dusk shows through wherever the location has no picture of its own.
        veil.AddChild("Lane", new Image { Sprite = Sprites.Get("match_backdrop"), Fit = ImageFit.Cover, CatchesPointer = false }).Stretched();
        var picture = veil.AddChild("Background", new Image { Fit = ImageFit.Cover, CatchesPointer = false }).Stretched();
        var background = picture.Node.Add(new ImageAddressableBindable());
        var clips = veil.Add(new ClipPlayer(
            new PropertyClip("show", FadeSeconds).Alpha((0, 0f), (1, 1f, Ease.InOutSine)),
            new PropertyClip("hide", FadeSeconds).Alpha((0, 1f), (1, 0f, Ease.InOutSine)))
        { RestoresPose = false });
        root.Add(new Match3Transition { animator = clips, Background = background });
    }
}
