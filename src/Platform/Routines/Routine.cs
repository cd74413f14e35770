using System.Collections;

namespace Quillbrook.Platform.Routines;

/// <summary>
/// A running iterator. It may yield null (one frame), a <see cref="Wait"/>, an <see cref="IWaitable"/> such as another
/// routine, or a nested iterator, which costs no frame. An exception ends the routine with its parents, and is logged unless it ends the game (see <see cref="App.Report"/>).
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> nesting = [];
    private Wait pause = Wait.NextFrame;
    private IWaitable? awaited;
    private float secondsLeft;
    private long pausedInFrame;
    private bool isAdvancing;

    private readonly Action<Exception>? failed;

    /// <param name="failed">Told of an error that ends it, in place of the log.</param>
    internal Routine(IEnumerator steps, Action<Exception>? failed = null)
    {
        nesting.Push(steps);
        this.failed = failed;
    }

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Its finally blocks run now or, when it stops itself, at its next yield.</summary>
    public void Stop()
    {
        IsDone = true;
        if (!isAdvancing)
        {
            Unwind();
        }
    }

    internal void ResumeIfDue(RoutinePhase phase)
    {
        if (IsDone || pause.Phase != phase || (phase == RoutinePhase.Update && pausedInFrame == Clock.Frame))
        {
            return;
        }

        secondsLeft -= Clock.DeltaTime;
        if (secondsLeft <= 0)
        {
            Advance();
        }
    }

    internal void Advance()
    {
        isAdvancing = true;
        try
        {
            RunToNextPause();
        }
        catch (Exception exception)
        {
            IsDone = true;
            if (failed is not null)
            {
                failed(exception);
            }
            else
            {
                App.Report(exception);
            }
        }

        isAdvancing = false;
        if (IsDone)
        {
            Unwind();
        }
    }

    private void RunToNextPause()
    {
        while (!IsDone)
        {
            if (awaited is { IsDone: false })
            {
                Pause(Wait.NextFrame);
                return;
            }

            awaited = null;
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                (nesting.Pop() as IDisposable)?.Dispose();
                IsDone |= nesting.Count == 0;
                continue;
            }

            switch (steps.Current)
            {
                case IEnumerator nested:
                    nesting.Push(nested);
                    break;
                case IWaitable waitable:
                    awaited = waitable;
                    break;
                case null or Wait:
                    Pause(steps.Current as Wait ?? Wait.NextFrame);
                    return;
                case var other:
                    throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}.");
            }
        }
    }

    private void Pause(Wait wait) => (pause, secondsLeft, pausedInFrame) = (wait, wait.Duration, Clock.Frame);

    private void Unwind()
    {
        awaited = null;
        while (nesting.TryPop(out var steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                App.Report(exception);
            }
        }
    }
}
