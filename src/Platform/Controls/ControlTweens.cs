namespace Quillbrook.Platform.Controls;

/// <summary>Tweens of controls. Graphics are <see cref="ITintable"/>, and so have the colour tweens as well.</summary>
public static class ControlTweens
{
    public static Tween TweenAlpha(this OpacityGroup group, float to, float duration) =>
        Tweens.To(() => group.Opacity, value => group.Opacity = value, to, duration).SetTarget(group);
}
