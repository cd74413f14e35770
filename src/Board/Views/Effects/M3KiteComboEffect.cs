namespace Quillbrook.Board.Views.Effects;

/// <summary>A kite combined with another bonus.</summary>
public sealed class M3KiteComboEffect : M3EffectView
{
    public ElementAnimator? DestroyAnimator;

    public override void Show()
    {
        base.Show();
        DestroyAnimator.ReplayIfPresent("destroy");
    }
}
