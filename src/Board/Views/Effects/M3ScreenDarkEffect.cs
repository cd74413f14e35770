/*
 * Tints a black sprite in, holds it and fades it out as one sequence, then reports the end.
 * ResetEffect hides the sprite and kills a sequence still running.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>Darkens the board for <see cref="M3Effect.Duration"/>.</summary>
public sealed class M3ScreenDarkEffect : M3Effect
{
    public SpriteRenderer black = null!;
    public Color startColor;

    /// <summary>Only its alpha is used.</summary>
    public Color targetColor;

    private Sequence? showSeq;

    public override void Show()
    {
        HideShade();
        // Duration covers only the hold between the two fades, so the effect finishes later than
        // Duration after Show.
        showSeq = Tweens.Sequence()
            .AppendCallback(() => black.Node.Active = true)
            .Append(GetTintTween(black, 0.1f, targetColor, alphaOnly: true))
            .AppendInterval(Duration)
            .Append(GetFadeOut(black, 0.3f))
            .OnComplete(AnimationFinished);
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        HideShade();
        showSeq?.Kill();
        showSeq = null;
    }

    private void HideShade() => (black.Color, black.Node.Active) = (startColor, false);
}
