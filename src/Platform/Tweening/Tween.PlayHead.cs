namespace Quillbrook.Platform.Tweening;

// The times that callers give are 32-bit. Play heads are doubles, so that endless loops stay smooth for hours.
public abstract partial class Tween
{
    // Counts the delay and every loop.
    private double time;
    private bool started;

    /// <summary>Seconds taken in a sequence. An endless tween claims one loop and lasts as long as the rest.</summary>
    internal float Span => Delay + LoopDuration * (IsEndless ? 1 : Loops);

    /// <summary>When a callback is next due, on this tween's own clock.</summary>
    internal double NextEventTime =>
        time < Delay ? Delay : Delay + (double)Loop * LoopDuration + NextEventInLoop;

    /// <summary>Changes when the head is moved or the tween killed: how it notices a callback doing either.</summary>
    private protected int Revision { get; private set; }

    private protected int Loop { get; private set; }

    private protected bool IsLoopReversed => LoopType == LoopType.Yoyo && Loop % 2 == 1;

    private protected bool IsLinear => Ease == Ease.Linear && EaseCurve is null;

    private protected virtual double NextEventInLoop => LoopDuration;

    private bool IsTargetDestroyed => Target is Node { IsDestroyed: true } or Component { Node.IsDestroyed: true };

    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        if (IsPlaying)
        {
            Seek(time + (UsesUnscaledTime ? unscaledSeconds : scaledSeconds) * TimeScale, runInserted: true);
        }
        else if (IsTargetDestroyed)
        {
            Kill();
        }
    }

    internal void Seek(double to, bool runInserted)
    {
        if (IsTargetDestroyed)
        {
            Kill();
        }

        if (!IsActive || (IsComplete && to >= Span))
        {
            return;
        }

        int revision = ++Revision;
        IsComplete = false;
        time = IsEndless ? to : Math.Min(to, Span);
        if (!started)
        {
            if (time < Delay)
            {
                return;
            }

            started = true;
            Invoke(Started);
        }

        bool moved = revision == Revision && MoveThroughLoops(runInserted, revision);

        // A callback that made a sequence longer leaves the rest of a long frame to be played in the added part.
        while (moved && !IsEndless && time < to && time < Span)
        {
            time = Math.Min(to, Span);
            moved = MoveThroughLoops(runInserted, revision);
        }

        if (moved)
        {
            Invoke(Updated);
        }

        // Asked only now, because a callback may have made a sequence longer.
        if (revision == Revision && !IsEndless && time >= Span)
        {
            Finish(revision);
        }
    }

    /// <summary>Goes back to the start, without callbacks.</summary>
    /// <param name="keepValues">Leaves the values where they are, to be read as the next start values.</param>
    internal void Rewind(bool keepValues = false)
    {
        if (!IsActive)
        {
            return;
        }

        Revision++;
        time = 0;
        Loop = 0;
        IsComplete = false;
        Reset(keepValues);
    }

    /// <summary>Puts the head of a tween taken up again back before its start.</summary>
    private void RewindHead()
    {
        Revision++;
        (time, Loop, started) = (0, 0, false);
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into the current loop.</summary>
    private protected abstract void Show(double position, bool runInserted);

    private protected abstract void Reset(bool keepValues);

    private protected virtual void BeginLoop()
    {
    }

    private protected float ProgressAt(double position)
    {
        float t = LoopDuration > 0 ? (float)(position / LoopDuration) : 1;
        t = IsLoopReversed ? 1 - t : t;
        return EaseCurve?.Evaluate(t) ?? Ease.Evaluate(t);
    }

    private bool MoveThroughLoops(bool runInserted, int revision)
    {
        bool atEnd = !IsEndless && time >= Span;
        double played = Math.Max(0, time - Delay);
        int lastLoop = IsEndless ? int.MaxValue : Loops - 1;
        int loop = atEnd ? lastLoop : LoopDuration > 0 ? (int)Math.Min(played / LoopDuration, lastLoop) : Loop;

        while (Loop < loop)
        {
            Show(LoopDuration, runInserted);
            if (revision != Revision)
            {
                return false;
            }

            Loop++;
            BeginLoop();
        }

        Loop = loop;
        Show(atEnd ? LoopDuration : Math.Min(played - (double)loop * LoopDuration, LoopDuration), runInserted);
        return revision == Revision;
    }

    private void Finish(int revision)
    {
        IsComplete = true;
        if (revision == Revision)
        {
            Invoke(Completed);
        }

        // A nested tween may be needed for another loop; it dies with its sequence.
        if (revision == Revision && AutoKill && Parent is null)
        {
            Kill();
        }
    }
}
