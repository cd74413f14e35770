namespace Quillbrook.Board.Views.Effects;

/// <summary>A finger that fades in, traces a path and fades out.</summary>
public sealed class M3FingerEffect : M3AnimatorEffect
{
    private const float FadeSeconds = 0.5f;

    public OpacityGroup group = null!;

    private Vector2[] path = [];
    private float pathSeconds;

    /// <param name="positions">In world space.</param>
    /// <param name="duration">Seconds for the whole path.</param>
    public void Setup(List<Vector2> positions, float duration) => (path, pathSeconds) = ([.. positions], duration);

    public override void Show()
    {
        base.Show();
        FadeTo(1);
        animationsCount = 0;
        Node.TweenPath(path, pathSeconds).OnComplete(Hide);
    }

    public void Hide() => FadeTo(0).OnComplete(CheckAnimationsFinished);

    public override void ResetEffect()
    {
        base.ResetEffect();
        Node.KillTweens();
    }

    private Tween FadeTo(float alpha) =>
        Tweens.To(() => group.Opacity, value => group.Opacity = value, alpha, FadeSeconds).SetTarget(Node);
}
