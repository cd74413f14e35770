using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Tweening;

// The head stops at every moment at which something starts or ends, so a long frame gives the same order of
// callbacks and the same start values as many short ones.
public sealed partial class Sequence
{
    private List<Step> running = Lists.Take();
    private static readonly List<Step> NoSteps = [];

    private double head;

    // How many of the steps the head has come to.
    private int reached;
    private int pass;

    private protected override double NextEventInLoop =>
        IsLinear && !IsLoopReversed ? NextStop(LoopDuration) : LoopDuration;

    private protected override void Show(double position, bool runInserted)
    {
        MergePlaced();
        double to = !IsLinear ? Math.Clamp(ProgressAt(position), 0, 1) * (double)LoopDuration
            : IsLoopReversed ? LoopDuration - position
            : position;
        if (to < head)
        {
            MoveBack(to, runInserted && IsLoopReversed);
        }
        else
        {
            MoveForward(to, runInserted);
        }
    }

    private protected override void BeginLoop()
    {
        if (LoopType == LoopType.Yoyo)
        {
            pass++;
        }
        else
        {
            Reset(keepValues: LoopType == LoopType.Incremental);
        }
    }

    private protected override void Reset(bool keepValues)
    {
        MergePlaced();
        while (reached > 0)
        {
            steps[--reached].Tween?.Rewind(keepValues);
        }

        running.Clear();
        head = 0;
        pass++;
    }

    private void MoveForward(double to, bool runInserted)
    {
        int revision = Revision;

        // A jump leaves what lies exactly at its destination to be played.
        double lastStart = runInserted || to >= LoopDuration ? to : Math.BitDecrement(to);
        do
        {
            head = NextStop(to);
            AdvanceRunning(runInserted, revision);
            while (revision == Revision && HasNext(out var next) && next.Start <= Math.Min(head, lastStart))
            {
                reached++;
                Begin(next, runInserted);
            }
        }
        while (revision == Revision && head < to);
    }

    private double NextStop(double limit)
    {
        double stop = HasNext(out var next) ? Math.Min(limit, Math.Max(head, next.Start)) : limit;
        foreach (var step in running)
        {
            double due = step.Start + step.Tween!.NextEventTime;

            // The 32-bit end is what callers place the next step at; the exact sum may lie a hair to either side.
            if (!step.Tween.IsEndless && (due >= step.Start + (double)step.Tween.Span || due > step.End || due <= head))
            {
                due = step.End;
            }

            if (due > head && due < stop)
            {
                stop = due;
            }
        }

        return stop;
    }

    private void AdvanceRunning(bool runInserted, int revision)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var step = running[i];
            SeekChild(step, runInserted);
            if (revision != Revision)
            {
                return;
            }

            if (step.Tween!.IsDone)
            {
                running.RemoveAt(i--);
            }
        }
    }

    private void Begin(Step step, bool runInserted)
    {
        if (step.Tween is not null)
        {
            running.Add(step);
            SeekChild(step, runInserted);
        }
        else if (runInserted)
        {
            RunOnce(step);
        }
    }

    private void MoveBack(double to, bool runInserted)
    {
        int revision = Revision;
        head = to;
        running.Clear();
        while (revision == Revision && reached > 0 && (steps[reached - 1].Start > to || to <= 0))
        {
            var step = steps[--reached];
            step.Tween?.Rewind();
            if (runInserted)
            {
                RunOnce(step);
            }
        }

        for (int i = 0; i < reached && revision == Revision; i++)
        {
            if (steps[i].Tween is { } tween && (steps[i].End > to || tween.IsEndless))
            {
                Begin(steps[i], runInserted: false);
            }
        }
    }

    /// <summary>The first step that the head has not come to, with what a callback placed since merged in.</summary>
    private bool HasNext([NotNullWhen(true)] out Step? next)
    {
        MergePlaced();
        next = reached < steps.Count ? steps[reached] : null;
        return next is not null;
    }

    private void SeekChild(Step step, bool runInserted)
    {
        var child = step.Tween!;
        child.Seek(head >= step.End && !child.IsEndless ? child.Span : head - step.Start, runInserted);
    }

    // Only once the sequence is killed: nothing plays it again, and an empty list stands in for each of its own.
    private void GiveBackSteps()
    {
        foreach (var step in steps)
        {
            step.GiveBack();
        }

        Lists.GiveBack(steps);
        Lists.GiveBack(running);
        (steps, running, reached, head) = (NoSteps, NoSteps, 0, 0);
    }

    private void RunOnce(Step step)
    {
        if (step.LastPass != pass)
        {
            step.LastPass = pass;
            if (step.Call is { } call)
            {
                Invoke(call, step.Callback!, step.State!);
            }
            else
            {
                Invoke((Action?)step.Callback);
            }
        }
    }
}
