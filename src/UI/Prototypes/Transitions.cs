namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>
    /// Fills a transition's scene: a night-blue veil over everything that fades in, waits for the work, and fades out.
    /// </summary>
    /// <param name="fadeSeconds">The length of each of the two fades.</param>
    public static CommonTransition Curtain(Scene scene, float fadeSeconds = 0.35f)
    {
        var root = scene.Add("Curtain");
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 1000 });
        var veil = root.AddChild("Veil").Stretched();
        veil.Add(new CanvasGroup { Opacity = 0 });
        veil.Add(new ColorFill { Color = Theme.Night });
        var clips = veil.Add(new ClipPlayer(
            new PropertyClip("show", fadeSeconds).Alpha((0, 0f), (1, 1f, Ease.InOutSine)),
            new PropertyClip("hide", fadeSeconds).Alpha((0, 1f), (1, 0f, Ease.InOutSine)))
        { RestoresPose = false });
        return root.Add(new CommonTransition { animator = clips });
    }
}
