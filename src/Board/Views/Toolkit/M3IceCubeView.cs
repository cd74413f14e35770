/*
 * Shows an ice cube whose back and front both follow its lives, and answers hits and landings with
 * hops of the scale container.
 */
namespace Quillbrook.Board.Views;

/// <summary>A cube of ice with a back sprite and an animated front for each of its lives.</summary>
public class M3IceCubeView : HoppingView
{
    public SpriteRenderer back = null!;
    public SpriteRenderer front = null!;
    public FrameAnimator frontAnimator = null!;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "box-shadow";

    public override Vector2 ShadowPosition => new(-0.06f, -0.34f);

    public override void UpdateLives(int lives)
    {
        scaleContainer.Active = lives > 0;
        if (lives > 0)
        {
            // With 2 lives the back is "icecube_stage-02_back_00" and the front plays
            // "ice_2_idle".
            back.SetSprite($"icecube_stage-0{lives}_back_00");
            frontAnimator.Play($"ice_{lives}_idle");
        }
        else
        {
            frontAnimator.Stop();
        }
    }

    public override void AnimateDamageTo(int lives) => Hops.Jolt(scaleContainer);

    public override void AnimateFallBounce(Vector2 scale, float duration)
    {
        // A bounce under way is left to finish; the given scale and duration are not used.
        if (!Hops.IsBouncing)
        {
            Bounce();
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Restore(back);
        Restore(front);
    }

    protected static void Restore(SpriteRenderer part)
    {
        // Tweens are killed before the scale is set, or a running one would overwrite it.
        part.KillTweens();
        part.Node.KillTweens();
        part.Node.LocalScale = Vector2.One;
    }
}
