/*
 * Fades a black sprite in to the given alpha over 0.1 s, after clearing any earlier run. It
 * reports no end itself; ResetEffect kills the sequence and makes the sprite transparent at once.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>Darkens the background until its owner removes it.</summary>
public sealed class M3BackDarkEffect : M3Effect
{
    public SpriteRenderer black = null!;

    private Sequence? showSeq;

    public void Show(float alpha)
    {
        ResetEffect();
        showSeq = Tweens.Sequence().AppendCallback(() => black.Node.Active = true).Append(black.TweenAlpha(alpha, 0.1f));
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        black.Alpha = 0;
        showSeq?.Kill();
        showSeq = null;
    }
}
