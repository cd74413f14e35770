/*
 * Runs one clip for both resting and falling: AnimateIdle and AnimateFall end in PlayIdleAnim,
 * which starts the clip only if it is not already running, so the picture does not jump when the
 * souvenir drops or lands.
 */
namespace Quillbrook.Board.Views;

/// <summary>A souvenir to bring down and out of the board. Its idle clip keeps running while it falls.</summary>
public sealed class M3SouvenirView : M3BaseView
{
    public const string IdleClipName = "souvenir_1";

    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override bool HasFallBounce => true;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        body.Color = Color.White;
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        PlayIdleAnim();
    }

    public override void AnimateFall()
    {
        base.AnimateFall();
        PlayIdleAnim();
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(body, duration, color);

    private void PlayIdleAnim()
    {
        body.Node.Active = true;
        if (!bodyAnim.IsPlaying(IdleClipName))
        {
            // A random first frame keeps souvenirs shown together out of step; a missing clip
            // makes both ends of the draw 0.
            bodyAnim.Play(IdleClipName, Rand.Range(0, bodyAnim.FindClip(IdleClipName)?.FrameCount ?? 0));
        }
    }
}
