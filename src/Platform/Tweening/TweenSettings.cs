namespace Quillbrook.Platform.Tweening;

/// <summary>The fluent settings of tweens and sequences. A callback replaces the one set before it.</summary>
public static class TweenSettings
{
    /// <summary>Starts or resumes the tween. A nested tween follows its sequence instead.</summary>
    public static T Play<T>(this T tween) where T : Tween
    {
        tween.SetPaused(false);
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.SetPaused(true);
        return tween;
    }

    /// <summary>The default is out-quad for a tween and linear for a sequence.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by a curve over the times 0 to 1.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>
    /// Plays the tween that many times in all (0 counts as 1), or for ever with <see cref="Tween.Endless"/>.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? Tween.Endless : Math.Max(loops, 1);
        tween.LoopType = type;
        tween.Parent?.Refit(tween);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0);
        tween.Parent?.Refit(tween);
        return tween;
    }

    /// <summary>With false the tween outlives its completion and can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Names the tween for <see cref="Tweens.Kill"/>. It dies with a target node or component.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float scale) where T : Tween
    {
        tween.TimeScale = scale;
        return tween;
    }

    /// <summary>Makes the tween ignore <see cref="Clock.TimeScale"/>.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Runs once, after the delay and before the start value is read.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Started = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    /// <summary>Runs however the tween ends, after the completion callback if it completes.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Killed = callback;
        return tween;
    }
}
