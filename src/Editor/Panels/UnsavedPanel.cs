namespace Quillbrook.Editor.Panels;

/// <summary>Asks what to do with unsaved changes before the designer leaves them: save, discard or stay.</summary>
public sealed class UnsavedPanel : Component
{
    /// <summary>Asked before another level or a new one opens.</summary>
    public const string LeaveQuestion = "Save the changes to this level before leaving it?";

    /// <summary>Asked before the window closes.</summary>
    public const string CloseQuestion = "Save the changed levels before quitting?";

    public Label? Question;

    private Action? yes;
    private Action? no;
    private Action? cancel;

    public event Action? Hidden;

    public bool IsShown => Node.Active;

    /// <summary>Shows the panel; each button hides it and then runs its own callback.</summary>
    public void Show(string question, Action onYes, Action onNo, Action onCancel)
    {
        Question?.Text = question;
        (yes, no, cancel) = (onYes, onNo, onCancel);
        Node.Active = true;
    }

    public void YesPressed() => Answer(yes);

    public void NoPressed() => Answer(no);

    public void CancelPressed() => Answer(cancel);

    private void Answer(Action? callback)
    {
        Node.Active = false;
        Hidden?.Invoke();
        callback?.Invoke();
    }
}
