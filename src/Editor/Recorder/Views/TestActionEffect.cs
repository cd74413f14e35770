using System.Collections;
using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Animation;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>A marker on the board where a replayed action happens; it plays once and then reports that it is done.</summary>
public class TestActionEffect : Component
{
    public const string ActionStateName = "action";

    public ClipPlayer? Animator;

    /// <summary>Plays the marker's animation for <paramref name="action"/>, then calls <paramref name="completed"/>.</summary>
    public virtual void Run(MatchTestAction action, Action completed) => PlayThen(ActionStateName, completed);

    /// <summary>Replays a state from its start and calls <paramref name="completed"/> when it has finished.</summary>
    protected void PlayThen(string state, Action completed)
    {
        if (Animator == null || !Animator.HasState(state))
        {
            completed();
            return;
        }

        Animator.Replay(state);
        StartRoutine(WaitThen(state, completed));
    }

    private IEnumerator WaitThen(string state, Action completed)
    {
        // The state starts on the player's next step, so a first look could find it not yet begun.
        yield return null;
        yield return Animator!.WaitForStateFinished(state);
        completed();
    }
}
