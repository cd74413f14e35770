/*
 * Runs a screen change as one routine of strict order: the show clip, the worker, the completion
 * event, the hide clip, then the unloading of the transition's own scene. Each step is yielded, so
 * the next waits for it.
 */
using System.Collections;

namespace Quorvi.Shared.ScreenManagement.Transitions;

/// <summary>Plays a clip to cover the screen, runs the worker, plays a clip to uncover it and unloads its scene.</summary>
public class CommonTransition : Transition
{
    public string showAnimationName = "show";

    public string hideAnimationName = "hide";

    public ClipPlayer animator = null!;

    public override IEnumerator CreateTransitionRoutine(TransitionWorker? worker)
    {
        yield return OpenRoutine();
        if (worker is not null)
        {
            yield return worker;
        }

        // Raised while the cover is still up, so subscribers act before the new screen is
        // uncovered.
        OnCompleted();
        yield return DestroyRoutine();
    }

    protected virtual IEnumerator OpenRoutine() => ShowRoutine();

    protected virtual IEnumerator DestroyRoutine()
    {
        yield return HideRoutine();
        // Comes last because the scene holds this component's own node.
        Stage.Unload(Node.Scene!);
    }

    protected IEnumerator ShowRoutine() => PlayRoutine(showAnimationName);

    protected IEnumerator HideRoutine() => PlayRoutine(hideAnimationName);

    private IEnumerator PlayRoutine(string clip)
    {
        // A clip that does not start is not waited for, and the routine moves on.
        if (animator.Play(clip))
        {
            yield return animator.WaitForStateFinished(clip);
        }
    }
}
