using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>Covers the screen while a <see cref="TransitionWorker"/> changes what is behind it.</summary>
public abstract class Transition : Component
{
    /// <summary>Raised once, when the worker is done.</summary>
    public event Action? Completed;

    public abstract IEnumerator CreateTransitionRoutine(TransitionWorker? worker);

    /// <summary>A change that fails ends the game: its cover would stay up for good over a screen that cannot be used.</summary>
    public void Run(TransitionWorker? worker) => StartRoutine(CreateTransitionRoutine(worker), failure => Stop(worker, failure));

    protected void OnCompleted() => OneShot.Raise(ref Completed);

    private static void Stop(TransitionWorker? worker, Exception failure)
    {
        // A screen whose scene could not be read cannot be found once loaded: the first error says why.
        if (App.Failure is not null)
        {
            return;
        }

        if (ContentException.FindIn(failure) is { } content)
        {
            App.Fail(content);
            return;
        }

        Log.Exception(failure);
        var screen = worker is null ? "The next screen" : $"The screen \"{worker.Screen.Name}\"";
        App.Fail(new GameStoppedException($"{screen} could not be opened: {failure.Message}", failure));
    }
}
