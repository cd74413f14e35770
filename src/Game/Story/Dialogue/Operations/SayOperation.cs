/*
 * Shows one line of dialogue and then waits for an event. Execute subscribes to the popup manager
 * and to locale changes before it shows the text; a request for the next line or a skip ends in
 * Answer, which sets what IsFinished and ShouldSkipDialogue report. A locale change only shows the
 * same line again.
 */
namespace Velmor.Meta.Dialogue.Operations;

/// <summary>Shows a line and waits until the person asks for the next one or skips the dialogue.</summary>
public sealed class SayOperation : Operation
{
    private const string StyleTag = "style";

    private DialoguePopupManager? dialogManager;
    private DialogueCommand command;
    private string? style;
    private bool finished;
    private bool skipped;
    private bool isSubscribed;

    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command)
    {
        (this.dialogManager, this.command) = (dialogManager, command);
        dialogManager.DialogueSkipped += OnSkipped;
        dialogManager.NextDialogRequested += OnNextRequested;
        Localization.Required.LocaleChanged += OnLocaleChanged;
        isSubscribed = true;
        if (command.GetKeyValueTags().TryGetValue(StyleTag, out var tagged))
        {
            style = tagged;
        }

        ShowText();
    }

    public override bool IsFinished() => finished;

    public override bool ShouldSkipDialogue() => skipped;

    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }

    private void ShowText()
    {
        // An empty key is passed as null, and the script's own text is used when no localized one
        // comes back.
        var text = L10N.Localize(string.IsNullOrEmpty(command.ValueKey) ? null : command.ValueKey, command.Value) ?? command.Value;
        dialogManager!.ShowLine(command.Actor, text, style);
    }

    private void OnNextRequested() => Answer(skip: false);

    private void OnSkipped() => Answer(skip: true);

    private void Answer(bool skip)
    {
        // Once answered, the operation no longer reacts to later clicks or locale changes.
        Unsubscribe();
        (skipped, finished) = (skip, true);
    }

    private void OnLocaleChanged()
    {
        try
        {
            ShowText();
        }
        catch (Exception exception)
        {
            Log.Error($"Dialogue: could not show the line of {command.Actor} again in the new language: {exception}");
        }
    }

    private void Unsubscribe()
    {
        // Lets Dispose run after an answer, or before Execute, when dialogManager is still null.
        if (!isSubscribed)
        {
            return;
        }

        isSubscribed = false;
        dialogManager!.DialogueSkipped -= OnSkipped;
        dialogManager.NextDialogRequested -= OnNextRequested;
        Localization.Required.LocaleChanged -= OnLocaleChanged;
    }
}
