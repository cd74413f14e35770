namespace Quillbrook.Board.Views;

public partial class M3BaseView
{
    private const float TeleportShrink = 0.3f;

    protected readonly TweenSet tweens = new();

    private Tween? fallBounce;

    public virtual bool HasFallBounce => false;

    /// <summary>The view runs its own landing bounce instead of the visualiser's.</summary>
    public virtual bool CustomFallBounce => false;

    public virtual bool HaveSlideRotation => false;

    /// <summary>An untracked tween of a colour or, with <paramref name="alphaOnly"/>, of its alpha.</summary>
    public static Tween CreateTintTween(ITintable target, float duration, Color tint, bool alphaOnly = false) =>
        alphaOnly ? target.TweenAlpha(tint.A, duration) : target.TweenColor(tint, duration);

    /// <summary>Tracks a tween, so that it dies when the view goes back. Its completion callback is replaced.</summary>
    public void AddTween(Tween t, Action? tc = null) => tweens.Add(t).OnComplete(tc);

    public void AddTintTween(ITintable target, float duration, Color tint, bool alphaOnly = false)
    {
        if (!disableColorTweens)
        {
            AddTween(CreateTintTween(target, duration, tint, alphaOnly));
        }
    }

    /// <summary>An untracked tween that adds to the view's scale.</summary>
    public Tween CreateScaleTween(Vector2 value, float duration) => Node.TweenScaleBy(value, duration);

    public void AddScaleTween(Vector2 value, float duration) => AddTween(CreateScaleTween(value, duration));

    /// <summary>Tints the view; exactly white undoes it.</summary>
    public virtual void AnimateDarklight(Color color, float duration) { }

    public virtual void AnimateFade(float value, float duration, Ease ease) { }

    public virtual void AnimateFallBounce(Vector2 scale, float duration)
    {
        if (HasFallBounce && !disableTransformTweens)
        {
            // A bounce takes the scale over from the one before, which would otherwise end last and keep its size.
            fallBounce?.Kill();
            AddTween(fallBounce = Node.TweenScale(scale, duration).SetEase(Ease.InOutSine));
        }
    }

    public virtual void AnimateSlideRotation(float angle, float duration)
    {
        if (HaveSlideRotation && !disableTransformTweens)
        {
            AddTween(Node.TweenRotation(angle, duration));
        }
    }

    public virtual void AnimateTeleportOut(float duration) => AddScaleTween(new Vector2(-TeleportShrink), duration);

    public virtual void AnimateTeleportIn(float duration)
    {
        AddScaleTween(new Vector2(-TeleportShrink), 1e-4f);
        AddScaleTween(new Vector2(TeleportShrink), duration);
    }

    /// <summary>A shake of the head, unless the view is busy with another tween.</summary>
    public virtual void AnimateNoAction()
    {
        if (tweens.IsEmpty)
        {
            AddTween(Tweens.Sequence()
                .Insert(0, Node.TweenScaleBy(-0.2f, 0.12f))
                .Insert(0.12f, Node.TweenScaleBy(0.2f, 0.12f))
                .Insert(0, Node.TweenRotateBy(-7.5f, 0.03f))
                .Insert(0.03f, Node.TweenRotateBy(15, 0.06f))
                .Insert(0.09f, Node.TweenRotateBy(-15, 0.06f))
                .Insert(0.15f, Node.TweenRotateBy(15, 0.06f))
                .Insert(0.21f, Node.TweenRotateBy(-7.5f, 0.03f)));
        }
    }
}
