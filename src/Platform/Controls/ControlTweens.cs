namespace Quillbrook.Platform.Controls;

/// <summary>Tweens of controls. Graphics are <see cref="ITintable"/>, and so have the colour tweens as well.</summary>
public static class ControlTweens
{
    public static Tween TweenAnchoredPosition(this Box box, Vector2 to, float duration) =>
        Tweens.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, to, duration).SetTarget(box.Node);

    public static Tween TweenSizeDelta(this Box box, Vector2 to, float duration) =>
        Tweens.To(() => box.SizeDelta, value => box.SizeDelta = value, to, duration).SetTarget(box.Node);

    public static Tween TweenAlpha(this OpacityGroup group, float to, float duration) =>
        Tweens.To(() => group.Opacity, value => group.Opacity = value, to, duration).SetTarget(group);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, to, duration).SetTarget(image);

    public static Tween TweenProgress(this ScrollView view, Vector2 to, float duration) =>
        Tweens.To(() => view.Progress, value => view.Progress = value, to, duration).SetTarget(view);
}
