namespace Quillbrook.Editor.Screen;

// The progress panel of loading and saving, and the error panel. While either shows, the editor takes no keys.
public sealed partial class LibraryController
{
    /// <summary>Seconds for one turn of the progress mark.</summary>
    public float saveLoadRotateDuration = 3;

    public Node saveLoadPanel = null!;
    public Node saveLabel = null!;
    public Node loadLabel = null!;
    public Node saveLoadIndicator = null!;
    public Label saveLoadInfoText = null!;
    public Node errorPanel = null!;
    public Label errorInfoText = null!;

    public bool IsAnyPanelShown => saveLoadPanel.Active || errorPanel.Active;

    public void ShowSaveLoadInfoText(string text) => saveLoadInfoText.Text = text;

    public void ShowSaveLoadPanel(bool forSave)
    {
        saveLoadPanel.Active = true;
        saveLabel.Active = forSave;
        loadLabel.Active = !forSave;
        saveLoadIndicator.KillTweens();
        saveLoadIndicator.LocalRotation = 0;
        saveLoadIndicator.TweenRotateBy(-360, saveLoadRotateDuration).SetEase(Ease.Linear).SetLoops(Tween.Endless);
    }

    public void HideSaveLoadPanel()
    {
        saveLoadIndicator.KillTweens();
        saveLoadPanel.Active = false;
    }

    /// <summary>Shows the error panel; the tool under the pointer hides until it is closed, so as not to lie over the text.</summary>
    public void ShowErrorWithInfoText(string text)
    {
        errorInfoText.Text = text;
        errorPanel.Active = true;
        Screen.SetCursorShown(false);
    }

    public void CloseErrorPressed()
    {
        errorPanel.Active = false;
        Screen.SetCursorShown(!levelConstructor.LevelIsRunning());
    }
}
