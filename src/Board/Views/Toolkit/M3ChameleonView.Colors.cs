/*
 * Works out palette colours by time and runs them as a repeating tween sequence on the sprites in
 * coloredSprites. CheckColors parses the hex strings into a list shared by all chameleons,
 * ColorizedAtTime blends within it, and RunColorTween builds one cycle from those blends, then
 * starts itself again on completion.
 */
namespace Quillbrook.Board.Views;

// The endless cycle of colours over the four colour layers.
public sealed partial class M3ChameleonView
{
    /// <summary>Seconds on each colour of the palette.</summary>
    public const float SlowColorizeStep = 1.3f;

    /// <summary>Seconds that each colour layer runs ahead of the one before it.</summary>
    public const float ColorizeLayerDelay = 0.6f;

    public static readonly string[] AnimColorsHex =
        ["#FF2F36", "#F628D6", "#A541EB", "#565AFF", "#0999D2", "#16C542", "#EBD112", "#F7951C"];

    public static readonly Color DarklightColor = new(0, 0, 0, 0.55f);

    private static readonly Ease ColorizeEase = Ease.Linear;

    private static List<Color>? animColors;

    private List<SpriteRenderer> coloredSprites = [];
    private Sequence? colorizeSeq;

    static M3ChameleonView() => StaticState.OnReset(() => animColors = null);

    /// <summary>Seconds of one whole cycle; -1 until the palette is read.</summary>
    public static float ColorizeDuration => animColors is null ? -1 : SlowColorizeStep * animColors.Count;

    /// <summary>The colour at a time of the cycle, in seconds, blended between two neighbours of the palette.</summary>
    public static Color ColorizedAtTime(float time)
    {
        var colors = CheckColors();
        // Floor and the double modulo wrap times on both sides of the cycle. With eight colours,
        // time 2.0 gives step 1 and blends colours 1 and 2 at 0.7 / 1.3, about 0.54; time -0.5
        // gives step -1 and blends colours 7 and 0.
        var step = (int)MathF.Floor(time / SlowColorizeStep);
        var from = colors[((step % colors.Count) + colors.Count) % colors.Count];
        var to = colors[(((step + 1) % colors.Count) + colors.Count) % colors.Count];
        var share = ColorizeEase.Evaluate((time - step * SlowColorizeStep) / SlowColorizeStep);
        return Color.Lerp(from, to, share) with { A = 1 };
    }

    private static List<Color> CheckColors()
    {
        if (animColors is not null)
        {
            return animColors;
        }

        animColors = [];
        foreach (var hex in AnimColorsHex)
        {
            try
            {
                animColors.Add(Color.Hex(hex));
            }
            catch (FormatException)
            {
                // A skipped colour shortens the cycle, since duration and wrapping both use the
                // list's count.
                Log.Warning("Failed to add color: " + hex);
            }
        }

        return animColors;
    }

    private void RunColorTween(float startTime)
    {
        // An existing sequence carries on from where it is; startTime counts only when a new one
        // is built.
        if (colorizeSeq is not null)
        {
            if (!colorizeSeq.IsPlaying)
            {
                colorizeSeq.Play();
            }

            return;
        }

        var count = CheckColors().Count;
        var sequence = Tweens.Sequence();
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < coloredSprites.Count; j++)
            {
                var layerTime = startTime + ColorizeLayerDelay * j;
                if (i == 0)
                {
                    coloredSprites[j].Color = ColorizedAtTime(layerTime);
                }

                var target = ColorizedAtTime(layerTime + SlowColorizeStep * (i + 1));
                sequence.Insert(SlowColorizeStep * i, coloredSprites[j].TweenColor(target, SlowColorizeStep));
            }
        }

        // After the last step each layer is one whole cycle further on, 10.4 seconds with eight
        // colours, and so back at its starting colour: the restart shows no jump. StopColorTween
        // must clear the field first, or RunColorTween would take its early return.
        colorizeSeq = sequence.OnComplete(() =>
        {
            StopColorTween();
            RunColorTween(startTime);
        });
        colorizeSeq.Play();
    }

    private void StopColorTween()
    {
        colorizeSeq?.Kill();
        colorizeSeq = null;
    }
}
