namespace Quillbrook.Board.Views;

/// <summary>
/// Stands on the board for one element. It holds the element's view and those of its bonus and its blocker, passes
/// each request on to the right ones, and takes them along when it goes back to the pool.
/// </summary>
public sealed partial class M3ElementView : Component, IPoolable
{
    /// <summary>Carries the views, so that pushes and bounces add to whatever moves the container.</summary>
    public Node PushTrans = null!;

    public SpriteRenderer? shadow;

    /// <summary>Lights up round the element while a hint shows it; off otherwise.</summary>
    public SpriteRenderer? hintGlow;

    private readonly TweenSet tweens = new();
    private M3BaseView? elemView;
    private M3BaseView? bonusView;
    private M3BaseView? blockerView;
    private Node? bonusPreappear;

    // Made once for each container, not for every view that it takes on and lets go of: a refill does both for a
    // board's worth of marbles in one frame. Made with the object, so that a clone made ahead of play has its own
    // copies before it is first taken.
    private readonly M3BaseView.BaseViewSelectionFinished onSelectionFinished;
    private readonly M3BaseView.BaseViewDestroyFinished onDestroyFinished;
    private readonly M3BaseView.BaseViewSlideBounceFinished onSlideBounceFinished;
    private readonly M3BaseView.CanPlayEmotion canPlayEmotion;
    private readonly M3BaseView.PlayEmotion onPlayEmotion;
    private readonly Action<FrameAnimator, FrameClip> onEmotionCompleted;

    static M3ElementView() => StaticState.OnReset(() => On_ElementDestroyAnimationFinished = null);

    public M3ElementView()
    {
        onSelectionFinished = SelectionFinished;
        onDestroyFinished = DestroyFinished;
        onSlideBounceFinished = SlideBounceFinished;
        canPlayEmotion = CanPlayEmotion;
        onPlayEmotion = PlayEmotion;
        onEmotionCompleted = (_, _) => OffEmotion();
    }

    public static event Action<M3ElementView>? On_ElementDestroyAnimationFinished;

    public M3Element? ElemData { get; private set; }

    public ViewState State { get; private set; }

    public M3BaseView? GetElemView => elemView;

    public M3BaseView? GetBonusView => bonusView;

    public M3BaseView? BlockerView => blockerView;

    public Node CachedTransform => Node;

    public Pool M3Pool => ViewPool.Shared;

    public void SetElemData(M3Element? elem) => ElemData = elem;

    /// <summary>Replaces the element's view. It stays hidden until <see cref="Show"/>.</summary>
    /// <param name="view">Fresh from the pool.</param>
    /// <param name="bName">The container's new name.</param>
    /// <param name="offset">How far the view is lifted.</param>
    /// <param name="additionalScale">See <see cref="M3BaseView.SetAdditionalScale"/>.</param>
    public void SetElemView(M3BaseView view, string bName, float offset, Vector2 additionalScale)
    {
        Release(ref elemView);
        Node.Name = bName;
        elemView = view;
        AttachAndListen(view, offset);
        view.SetAdditionalScale(additionalScale);
        OffEmotion();
    }

    public void SetBonusView(M3BaseView view, float offset)
    {
        bonusView = view;
        view.PreshowConfig();
        Carry(view.Node, offset);
    }

    public void SetBlockerView(M3BaseView view)
    {
        Release(ref blockerView);
        blockerView = view;
        AttachAndListen(view, 0);
    }

    /// <summary>Lets go of the blocker's view, which the caller returns to the pool.</summary>
    public void ResetBlockerView()
    {
        if (blockerView is not { } view)
        {
            return;
        }

        StopListening(view);
        blockerView = null;
        if (view.HidesElemViewOnBlockerStage)
        {
            Show(true);
        }
    }

    public void SetBonusPreappear(Node preappearTransform, float offset)
    {
        bonusPreappear = preappearTransform;
        Carry(preappearTransform, offset);
    }

    public void RemoveBonusPreappear()
    {
        M3Pool.Despawn(bonusPreappear);
        bonusPreappear = null;
    }

    public void PreshowConfig()
    {
        Node.LocalScale = Vector2.One;
        PushTrans.LocalPosition = Vector2.Zero;
        shadow?.Node.Active = false;
        shadow?.Color = Color.White;
        HideHintGlow();
        emotion?.Renderer.Color = Color.White;
        emotion?.Completed = onEmotionCompleted;
        OffEmotion();
    }

    public void HideHintGlow()
    {
        if (hintGlow is { } glow)
        {
            // Off by being inactive: its colour stays whole, like that of every other part of a view at rest.
            glow.KillTweens();
            glow.Node.KillTweens();
            glow.Alpha = 1;
            glow.Node.Active = false;
        }
    }

    public void OnSpawned()
    {
        // A push from the last use would go on from the reset position, and end off centre.
        PushTrans.KillTweens();
        PreshowConfig();
    }

    /// <summary>
    /// Brings, switched off, the clip area that coming out of a spawner switches on, since the final blow's refill
    /// brings dozens of pieces out in one frame.
    /// </summary>
    public void OnClonedAhead() => (Node.Get<ClipArea>() ?? Node.Add(new ClipArea())).Enabled = false;

    public void OnDespawned()
    {
        // Taken back in the middle of coming out of a spawner.
        Node.Get<ClipArea>()?.Enabled = false;
        ElemData = null;
        tweens.KillAll();
        State = ViewState.None;
        Release(ref blockerView);
        Release(ref bonusView);
        Release(ref elemView);
        RemoveBonusPreappear();
    }

    private void AttachAndListen(M3BaseView view, float offset)
    {
        view.shadowTransform = shadow?.Node;
        view.PreshowConfig();
        Carry(view.Node, offset);
        view.On_ViewSelectionFinished += onSelectionFinished;
        view.On_ViewDestroyFinished += onDestroyFinished;
        view.On_ViewSlideBounceFinished += onSlideBounceFinished;
        view.Check_CanPlayEmotion += canPlayEmotion;
        view.On_PlayEmotion += onPlayEmotion;
    }

    private void StopListening(M3BaseView view)
    {
        view.On_ViewSelectionFinished -= onSelectionFinished;
        view.On_ViewDestroyFinished -= onDestroyFinished;
        view.On_ViewSlideBounceFinished -= onSlideBounceFinished;
        view.Check_CanPlayEmotion -= canPlayEmotion;
        view.On_PlayEmotion -= onPlayEmotion;
    }

    private void Carry(Node node, float offset)
    {
        node.SetParent(PushTrans);
        node.LocalPosition = new Vector2(0, offset);
        node.LocalScale = Vector2.One;
    }

    private void Release(ref M3BaseView? view)
    {
        if (view is not null)
        {
            StopListening(view);
            ViewPool.Return(view);
            view = null;
        }
    }

    private void SelectionFinished(M3BaseView view, bool selected) =>
        State = selected ? ViewState.Selected : ViewState.Idle;

    private void SlideBounceFinished(M3BaseView view) => State = ViewState.Idle;

    private void DestroyFinished(M3BaseView view) => On_ElementDestroyAnimationFinished?.Invoke(this);
}
