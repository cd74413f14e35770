namespace Velmor.Meta.Dialogue.Operations;

/// <summary>A marker for the tutorial with the command's id. The dialogue itself has nothing to show for it.</summary>
public sealed class ShowTutorialOperation : Operation
{
    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command)
    {
    }

    public override bool IsFinished() => true;
}
