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

    private protected TValue End { get; }

    private protected TValue Start { get; set; }
}
