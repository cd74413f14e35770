using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>Runs the worker with nothing over the screen. Its scene stays loaded, empty.</summary>
public class NoAnimationTransition : Transition
{
    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        Stage.Persist(Node);
        if (worker is not null)
        {
            yield return worker;
        }

        OnCompleted();
        Node.Destroy();
    }
}
