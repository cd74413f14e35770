namespace Quillbrook.Board.Views.Destroy;

/// <summary>A kite's blast where there is no effect of its own: a flash over a backdrop that darkens and clears.</summary>
public sealed class RocketExplosion : M3DestroyView
{
    private const float BackdropAlpha = 0.8f;

    public FrameAnimator blowAnim = null!;
    public FrameAnimator blowAddAnim = null!;
    public SpriteRenderer darkBack = null!;

    private Sequence? destroySequence;

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        darkBack.SortingOrder = order + 2;
        blowAnim.Renderer.SortingOrder = order + 1;
        blowAddAnim.Renderer.SortingOrder = order;
    }

    /// <summary>It reports when both clips have ended, whether or not the backdrop has cleared.</summary>
    public override void Play()
    {
        base.Play();
        animationsCount = 2;
        blowAnim.Node.Active = blowAddAnim.Node.Active = darkBack.Node.Active = false;
        darkBack.Alpha = BackdropAlpha;
        destroySequence = Tweens.Sequence()
            .InsertCallback(0, () =>
            {
                blowAnim.ActivateAndPlay();
                blowAddAnim.ActivateAndPlay();
                darkBack.Node.Active = true;
            })
            .Insert(0.1f, darkBack.TweenAlpha(0, 0.3f));
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        destroySequence?.Kill();
        destroySequence = null;
        EffectParts.StopAndHide(blowAnim);
        EffectParts.StopAndHide(blowAddAnim);
        darkBack.Node.Active = false;
    }

    protected override void SubscribeAnimators()
    {
        base.SubscribeAnimators();
        blowAnim.Completed = AnimCompleted;
        blowAddAnim.Completed = AnimCompleted;
    }
}
