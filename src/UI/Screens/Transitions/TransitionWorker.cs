using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>The work of one screen change. It is a routine: a transition yields it, once, to run it.</summary>
public abstract class TransitionWorker(ScreenObject screen) : IEnumerator
{
    private IEnumerator? task;

    public event Action<(float prev, float current)>? OnProgressChanged;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    public ScreenObject Screen { get; } = screen;

    public abstract bool IsDone { get; }

    public virtual object? Current => task?.Current;

    public virtual bool MoveNext() => (task ??= Task()).MoveNext();

    public virtual void Reset() => throw new NotSupportedException("A worker cannot be restarted.");

    protected abstract IEnumerator Task();

    protected void ReportProgress(float value)
    {
        var previous = Progress;
        Progress = Maths.Clamp01(value);
        OnProgressChanged?.Invoke((previous, Progress));
    }
}
