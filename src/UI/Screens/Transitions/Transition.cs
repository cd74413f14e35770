using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>Covers the screen while a <see cref="TransitionWorker"/> changes what is behind it.</summary>
public abstract class Transition : Component
{
    /// <summary>Raised once, when the worker is done.</summary>
    public event Action? Completed;

    public abstract IEnumerator CreateTransitionRoutine(TransitionWorker? worker);

    public void Run(TransitionWorker? worker) => StartRoutine(CreateTransitionRoutine(worker));

    protected void OnCompleted() => OneShot.Raise(ref Completed);
}
