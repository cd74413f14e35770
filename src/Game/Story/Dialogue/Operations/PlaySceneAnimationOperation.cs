/*
 * Finds the scene object by its tag, replays the state named by the command's value on its
 * ClipPlayer, and reports itself finished once that state has ended.
 */
using Quillbrook.Platform.Animation;

namespace Velmor.Meta.Dialogue.Operations;

/// <summary>Replays a state of the scene object whose <see cref="TaggedObject.Tag"/> is the command's target.</summary>
public sealed class PlaySceneAnimationOperation : Operation
{
    private ClipPlayer? animator;
    private string? stateName;

    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command)
    {
        var target = Stage.FindAllOfType<TaggedObject>().Find(tagged => tagged.Tag == command.Actor);
        animator = target?.Node.Get<ClipPlayer>();
        if (animator is not null && animator.HasState(command.Value))
        {
            stateName = command.Value;
            animator.Replay(stateName);
        }
    }

    /// <summary>
    /// A missing object, player or state leaves a field null, which counts as finished, so nothing
    /// is waited for.
    /// </summary>
    public override bool IsFinished() =>
        animator is null || stateName is null || animator.IsDestroyed || animator.IsStateFinished(stateName);
}
