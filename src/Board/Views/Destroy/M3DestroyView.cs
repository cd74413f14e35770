namespace Quillbrook.Board.Views.Destroy;

public delegate void DestroyAnimationFinished(M3DestroyView view);

/// <summary>
/// Plays the break-up of something that has left the board. It counts its animated parts, and the visualiser returns it
/// to the pool when the last one has finished.
/// </summary>
public class M3DestroyView : Component, IPoolable
{
    public SortingGroup sortingGroup = null!;

    /// <summary>The parts that have not finished yet; <see cref="Play"/> sets it.</summary>
    protected int animationsCount = 3;

    private Vector2 impulse;
    private float impulseDuration;
    private Tween? impulseTween;

    static M3DestroyView() => StaticState.OnReset(() => On_DestroyAnimationFinished = null);

    public static event DestroyAnimationFinished? On_DestroyAnimationFinished;

    /// <summary>Lets the view drift by <paramref name="imp"/> over its first <paramref name="dur"/> seconds.</summary>
    public virtual void SetImpulseMove(Vector2 imp, float dur) => (impulse, impulseDuration) = (imp, dur);

    public Vector2 GetImpulse() => impulse;

    public virtual void SetSortOrder(int order) => sortingGroup.SortingOrder = order;

    public virtual void SetupElement(M3ElementKind kind, M3Color color) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    public virtual void Play()
    {
        if (impulse != Vector2.Zero)
        {
            impulseTween = Node.TweenLocalMoveBy(impulse, impulseDuration).SetEase(Ease.OutExpo);
        }
    }

    public virtual void OnSpawned() { }

    public virtual void OnDespawned()
    {
        impulseTween?.Kill();
        impulseTween = null;
        impulse = Vector2.Zero;
    }

    public void CheckAnimationsFinished()
    {
        if (animationsCount <= 0)
        {
            DestroyFinished();
        }
    }

    public void DestroyFinished() => On_DestroyAnimationFinished?.Invoke(this);

    /// <summary>Counts one part as finished.</summary>
    protected void AnimCompleted()
    {
        animationsCount--;
        CheckAnimationsFinished();
    }

    /// <summary>Hides the part and counts it as finished.</summary>
    protected void AnimCompleted(FrameAnimator animator, FrameClip clip)
    {
        animator.Node.Active = false;
        AnimCompleted();
    }

    /// <summary>Connects the parts' completion callbacks, once in the object's life.</summary>
    protected virtual void SubscribeAnimators() { }

    protected override void OnCreated() => SubscribeAnimators();
}
