namespace Velmor.Meta.Dialogue.Operations;

/// <summary>Asks the person for a text in the popup "enter_string" and waits for it. The text is not kept.</summary>
public sealed class HandleInputOperation : Operation
{
    public const string PopupName = "enter_string";
    public const string EnteredCallback = "entered_callback";

    private string? variable;
    private bool finished;

    /// <summary>The name under which the script asks for the text.</summary>
    public string? Variable => variable;

    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command)
    {
        variable = command.Value;
        if (Stage.FindOfType<UIController>() is not { } ui)
        {
            finished = true;
            return;
        }

        ui.ShowPopup(PopupName, new PopupArgs().Add<Action<string>>(EnteredCallback, _ => finished = true));
    }

    public override bool IsFinished() => finished;
}
