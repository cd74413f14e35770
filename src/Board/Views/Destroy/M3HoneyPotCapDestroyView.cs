/*
 * Flies the cap up and to the left in one tween sequence, whose completion counts as the only
 * part. OnSpawned undoes the fade and hides the cap until Play.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>The cap that flies off a honey pot.</summary>
public sealed class M3HoneyPotCapDestroyView : M3DestroyView
{
    public const float CapFlyDuration = 0.4f;
    public const float CapFadeOutDuration = 0.1f;

    public SpriteRenderer cap = null!;

    private Sequence? flight;

    public override void Play()
    {
        base.Play();
        animationsCount = 1;
        cap.Node.Active = true;
        cap.Node.LocalPosition = new Vector2(0, 0.6f);
        // Two relative moves add up to a curve from (0, 0.6) to (-0.5, 1.24). The fade starts at
        // 0.4 - 0.1 = 0.3 seconds, so it ends with the flight.
        flight = Tweens.Sequence()
            .Insert(0, cap.Node.TweenLocalMoveBy(new Vector2(-0.5f, 0), CapFlyDuration))
            .Insert(0, cap.Node.TweenLocalMoveBy(new Vector2(0, 0.64f), CapFlyDuration).SetEase(Ease.OutCubic))
            .Insert(CapFlyDuration - CapFadeOutDuration, cap.TweenAlpha(0, CapFadeOutDuration))
            .OnComplete(AnimCompleted);
    }

    public override void OnSpawned() => (cap.Node.Active, cap.Color, cap.Node.LocalPosition) = (false, Color.White, default);

    public override void OnDespawned()
    {
        base.OnDespawned();
        flight?.Kill();
        flight = null;
    }
}
