namespace Quillbrook.Board.Views.Effects;

/// <summary>A lightning combined with another bonus; its body plays a state of the lightning's colour.</summary>
public sealed class M3LightningComboEffect : M3EffectView
{
    public ElementAnimator? BodyAnimator;
    public ElementAnimator? DestroyAnimator;

    private M3Color currentColor;

    public override void SetTintColor(M3Color color, Color tint) => currentColor = color;

    public override void Show()
    {
        base.Show();
        DestroyAnimator.ReplayIfPresent("destroy");
        if (currentColor.FindAnimationName() is { } colorName)
        {
            BodyAnimator.ReplayIfPresent($"{AnimationName}-{colorName}");
        }
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        currentColor = M3Color.None;
    }
}
