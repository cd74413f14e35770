namespace Quillbrook.Editor.Panels;

/// <summary>Asks for a level's name, for a new level and for a rename; a refused name brings it back with the reason.</summary>
public sealed class CreateLevelPopup : Component
{
    public Label errorText = null!;
    public TextField nameField = null!;
    public Label titleText = null!;

    private Action<string>? onCreate;
    private bool submitted;

    public bool IsShown => Node.Active;

    public void Show(string? error, string levelName, Action<string> create, string title = "New level")
    {
        onCreate = create;
        titleText.Text = title;
        errorText.Text = error ?? "";
        errorText.Node.Active = !string.IsNullOrEmpty(error);
        nameField.SetWithoutNotify(levelName);
        Node.Active = true;
        nameField.Focus();
    }

    public void OnCreateClicked()
    {
        var name = nameField.Text.Trim();
        if (name.Length == 0)
        {
            errorText.Text = "level name is empty";
            errorText.Node.Active = true;
            nameField.Focus();
            return;
        }

        Hide();
        onCreate?.Invoke(name);
    }

    public void Hide()
    {
        nameField.Blur();
        Node.Active = false;
    }

    // Enter is answered once the field has let the keyboard go, so that a name sent back with its reason is typed
    // into again at once rather than losing the keyboard to the end of the edit.
    protected override void OnCreated()
    {
        nameField.Submitted += _ => submitted = true;
        nameField.EditEnded += _ =>
        {
            if (submitted)
            {
                submitted = false;
                OnCreateClicked();
            }
        };
    }
}
