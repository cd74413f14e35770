namespace Quillbrook.Editor.Panels;

/// <summary>Asks what to do with the open level's changes before another level opens.</summary>
public sealed class UnsavedPanel : Component
{
    private Action? yes;
    private Action? no;
    private Action? cancel;

    public event Action? Hidden;

    public bool IsShown => Node.Active;

    /// <summary>Shows the panel; each button hides it and then runs its own callback.</summary>
    public void Show(Action onYes, Action onNo, Action onCancel)
    {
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
