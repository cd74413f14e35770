namespace Quillbrook.Platform.Tweening;

/// <summary>
/// A tween that runs a value from where its target stands, read when it first shows, to an end value. Until then the
/// start is the end.
/// </summary>
internal abstract class ValueTween<TValue> : ProgressTween
    where TValue : struct
{
    private protected ValueTween(object target, TValue end, float duration)
        : base(duration)
    {
        (End, Start) = (end, end);
        Target = target;
    }

    /// <summary>Makes one that waits to be revived.</summary>
    private protected ValueTween()
    {
    }

    private protected TValue End { get; private set; }

    private protected TValue Start { get; set; }

    /// <summary>Makes a killed tween new, to run its target's value to another end.</summary>
    private protected void Revive(object target, TValue end, float duration)
    {
        Revive(duration);
        (End, Start) = (end, end);
        Target = target;
    }
}
