/*
 * Puts a given sprite on a UI image at the sprite's native size and plays the effect by firing one
 * animator trigger.
 */
namespace Quillbrook.Board.Views.Effects;

/// <summary>A screen effect that shows a marble's picture.</summary>
public sealed class M3UIEffect : M3AnimatorEffect
{
    public Image marbleImage = null!;

    public void SetMarble(Sprite spr)
    {
        marbleImage.Sprite = spr;
        marbleImage.SetNativeSize();
    }

    public override void Show()
    {
        base.Show();
        animationsCount = 1;
        animator?.SetTrigger(AnimatorTriggerName);
    }
}
