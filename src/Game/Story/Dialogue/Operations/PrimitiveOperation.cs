/*
 * Wraps a delegate as an operation that is finished at once; with a null action, Execute does
 * nothing.
 */
namespace Velmor.Meta.Dialogue.Operations;

/// <summary>Runs an action and is done.</summary>
public sealed class PrimitiveOperation(Action<DialoguePopupManager, DialogueCommand>? action) : Operation
{
    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command) => action?.Invoke(dialogManager, command);

    public override bool IsFinished() => true;
}
