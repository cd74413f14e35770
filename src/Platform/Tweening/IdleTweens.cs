namespace Quillbrook.Platform.Tweening;

/// <summary>
/// The tweens of one type that wait to be lent. When one may come back is the lending tween's rule: see
/// <see cref="Tween.EndsSequenceLoan"/>, and the shoves that play alone.
/// </summary>
internal sealed class IdleTweens<T>
    where T : Tween
{
    private readonly Stack<T> idle;
    private readonly Func<T> make;

    /// <param name="room">How many may come back together without the stack growing.</param>
    public IdleTweens(int room, Func<T> make)
    {
        (idle, this.make) = (new Stack<T>(room), make);
        StaticState.OnReset(idle.Clear);
    }

    /// <summary>A waiting tween, or a new one; either is killed and unlisted until it is revived.</summary>
    public T Take() => idle.TryPop(out var waiting) ? waiting : make();

    /// <summary>Makes tweens ahead, until this many wait.</summary>
    public void Prepare(int count)
    {
        while (idle.Count < count)
        {
            idle.Push(make());
        }
    }

    public void GiveBack(T tween) => idle.Push(tween);
}
