/*
 * Fades a glow in from transparent, then swings its alpha between two levels without end. Show
 * starts the tween, and ResetEffect kills it through ResetEffectorTween; nothing here reports that
 * the effect has finished.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>The glow on a kite's target. It pulses until its owner returns it to the pool.</summary>
public sealed class M3KiteTargetEffect : M3Effect
{
    public SpriteRenderer cellGlow = null!;
    public Color startColor = Color.Black;
    public float showDuration = 0.5f;
    public float effectorLoopDuration = 0.25f;
    public float effectorMaxAlpha = 0.7f;
    public float effectorMinAlpha = 0.3f;

    private Tween? effectorSequence;

    public override void Show()
    {
        cellGlow.Node.Active = true;
        cellGlow.Color = startColor.WithAlpha(0);
        // The pulse replaces the finished fade-in in the field, so a reset reaches whichever runs.
        // With the defaults, alpha climbs to 0.7 in 0.5 s, then moves between 0.7 and 0.3, a
        // quarter of a second each way.
        effectorSequence = cellGlow.TweenAlpha(effectorMaxAlpha, showDuration).OnComplete(() =>
            effectorSequence = cellGlow.TweenAlpha(effectorMinAlpha, effectorLoopDuration)
                .SetLoops(Tween.Endless, LoopType.Yoyo));
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        cellGlow.Node.Active = false;
    }

    public override void ResetEffect()
    {
        ResetEffectorTween();
        base.ResetEffect();
    }

    public void ResetEffectorTween()
    {
        effectorSequence?.Kill();
        effectorSequence = null;
    }
}
