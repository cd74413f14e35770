namespace Quillbrook.Board.Views.Effects;

/// <summary>Lights a cell, then fades.</summary>
public sealed class M3CellGlowEffect : M3Effect
{
    public SpriteRenderer cellGlow = null!;
    public Color startColor = Color.Black;
    public float fadeOutDuration = 0.5f;
    public float showDuration = 0.5f;

    private float showDurationMultiplier = 1;
    private Tween? fadeOutTween;

    /// <summary>Stays set for the next use of the same object. A negative factor counts as 1.</summary>
    public void SetShowDurationMult(float mult) => showDurationMultiplier = mult < 0 ? 1 : mult;

    public override void Show()
    {
        cellGlow.Node.Active = true;
        cellGlow.Color = startColor;
        fadeOutTween = GetFadeOut(cellGlow, fadeOutDuration)
            .SetDelay(showDuration * showDurationMultiplier)
            .OnComplete(AnimationFinished);
    }

    public override void ResetEffect()
    {
        base.ResetEffect();
        cellGlow.Node.Active = false;
        fadeOutTween?.Kill();
        fadeOutTween = null;
    }
}
