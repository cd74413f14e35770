namespace Quillbrook.Platform.Tweening;

/// <summary>
/// A change over time. It starts by itself on the next update unless it is paused or put into a
/// <see cref="Sequence"/>, and is killed when it completes or its target is destroyed. Every operation is harmless
/// on a killed tween. <see cref="TweenSettings"/> holds the fluent settings.
/// </summary>
public abstract partial class Tween : IWaitable, IAsset
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private bool paused;

    private protected Tween(float loopDuration, Ease ease)
    {
        LoopDuration = Math.Max(loopDuration, 0);
        Ease = ease;
        Tweens.Add(this);
    }

    /// <summary>Makes a tween that waits, killed and unlisted, to be taken up by <see cref="Revive"/>.</summary>
    private protected Tween() => IsActive = false;

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsComplete && (Parent?.IsPlaying ?? !paused);

    /// <summary>Lets a routine wait for the tween to complete or be killed.</summary>
    public bool IsDone => IsComplete || !IsActive;

    /// <summary>The completion callback.</summary>
    public Action? Completed { get; set; }

    /// <summary>What <see cref="Tweens.Kill"/> knows the tween by.</summary>
    public object? Target
    {
        get;
        internal set
        {
            field = value;
            Tweens.Recount(this);
        }
    }

    /// <summary>The target that the root list counts the tween under while it is listed.</summary>
    internal object? CountedAs { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds before the first loop.</summary>
    public float Delay { get; internal set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Killed { get; set; }

    internal Ease Ease { get; set; }

    internal Curve? EaseCurve { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal bool AutoKill { get; set; } = true;

    internal bool UsesUnscaledTime { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Whether <see cref="Tweens"/> lists it, as it does a root until the update after it dies or is inserted.</summary>
    internal bool IsListed { get; set; }

    internal bool IsEndless => Loops == Endless;

    private protected float LoopDuration { get; set; }

    /// <summary>Whether the tween was lent to be inserted into a sequence; see <see cref="EndsSequenceLoan"/>.</summary>
    private protected bool IsLentToSequence { get; set; }

    /// <summary>Length in seconds, without the delay; with its loops an endless tween is infinitely long.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration : IsEndless ? float.PositiveInfinity : LoopDuration * Loops;

    /// <summary>Seconds played, without the delay.</summary>
    public float Elapsed(bool includeLoops = true) =>
        (float)Math.Max(0, time - Delay - (includeLoops ? 0 : (double)Loop * LoopDuration));

    /// <summary>Jumps to the end, skipping inserted callbacks. An endless tween is left as it is.</summary>
    public void Complete()
    {
        if (!IsEndless)
        {
            Seek(Span, runInserted: false);
        }
    }

    /// <summary>Jumps to a time, skipping the callbacks inserted before it. At or past the end it completes.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        float destination = Delay + Math.Max(to, 0);
        if (destination < time)
        {
            Rewind();
        }

        paused = !andPlay;
        Seek(destination, runInserted: false);
    }

    /// <summary>Puts the start values back and plays from the beginning.</summary>
    public void Restart()
    {
        Rewind();
        paused = false;
    }

    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        Revision++;
        KillChildren();
        Invoke(Killed);
        AfterKill();
    }

    internal void SetPaused(bool value) => paused = value;

    /// <summary>A callback that throws is logged, so that the ones after it still run.</summary>
    private protected static void Invoke(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            App.Report(exception);
        }
    }

    /// <inheritdoc cref="Invoke(Action?)"/>
    private protected static void Invoke<T1, T2>(Action<T1, T2> callback, T1 first, T2 second)
    {
        try
        {
            callback(first, second);
        }
        catch (Exception exception)
        {
            App.Report(exception);
        }
    }

    private protected virtual void KillChildren()
    {
    }

    /// <summary>Runs last in <see cref="Kill"/>, once every callback of the tween is done.</summary>
    private protected virtual void AfterKill()
    {
    }

    /// <summary>Runs when the root list drops the tween, dead or inserted into a sequence.</summary>
    private protected virtual void AfterUnlist()
    {
    }

    internal void Unlisted() => AfterUnlist();

    /// <summary>
    /// Ends the loan of a tween lent to a sequence, as <see cref="AfterKill"/> may: true only when nothing can reach it
    /// any more, because its sequence has given its steps back and the root list has let it go. A lent tween killed
    /// on its own, while its sequence still holds it, never gets here again and is left to the collector.
    /// </summary>
    private protected bool EndsSequenceLoan()
    {
        if (!IsLentToSequence || Parent is not { IsActive: false } || IsListed)
        {
            return false;
        }

        IsLentToSequence = false;
        return true;
    }

    /// <summary>
    /// Makes a killed tween new: every setting and callback as a made one has them, and listed to start on the next
    /// update.
    /// </summary>
    private protected void Revive(float loopDuration, Ease ease)
    {
        (LoopDuration, Ease, EaseCurve) = (Math.Max(loopDuration, 0), ease, null);
        (Completed, Started, Updated, Killed, Target, Parent) = (null, null, null, null, null, null);
        (TimeScale, Delay, Loops, LoopType) = (1, 0, 1, LoopType.Restart);
        (AutoKill, UsesUnscaledTime, paused) = (true, false, false);
        RewindHead();
        (IsActive, IsComplete) = (true, false);
        Tweens.Add(this);
    }
}
