namespace Quillbrook.Platform.Tweening;

/// <summary>Tweens of a colour, with the tinted component as their target.</summary>
public static class TintTweens
{
    public static Tween TweenColor(this ITintable target, Color to, float duration) =>
        new TintTween(target, to, alphaOnly: false, duration);

    public static Tween TweenAlpha(this ITintable target, float to, float duration) =>
        new TintTween(target, Color.Clear.WithAlpha(to), alphaOnly: true, duration);

    /// <summary>
    /// A <see cref="TweenAlpha"/> that is made once and lent again and again. The caller inserts it into a sequence
    /// and keeps no reference to it: it goes back when that sequence is killed.
    /// </summary>
    public static Tween LendAlpha(this ITintable target, float to, float duration) =>
        TintTween.Lend(target, Color.Clear.WithAlpha(to), alphaOnly: true, duration);

    /// <summary>Makes lent fades ahead of play, until this many wait.</summary>
    public static void PrepareLentFades(int count) => TintTween.Prepare(count);

    /// <summary>Adds the difference between the start colour and the given one, so that several tints add up.</summary>
    public static Tween TweenColorBlended(this ITintable target, Color to, float duration)
    {
        var start = to;
        float given = 0;
        return Tweens.Progress(duration, Add, () => (start, given) = (target.Color, 0)).SetTarget(target);

        void Add(float progress)
        {
            target.Color += (to - start) * (progress - given);
            given = progress;
        }
    }

    public static void KillTweens(this ITintable target, bool complete = false) => Tweens.Kill(target, complete);
}
