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

    /// <summary>The error panel's title, which also heads the end of a play-test.</summary>
    public Label? errorTitleText;

    public const string ErrorTitle = "Not done";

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
    public void ShowErrorWithInfoText(string text) => ShowMessage(ErrorTitle, text);

    /// <summary>The same panel under another title, for news that is no error.</summary>
    public void ShowMessage(string title, string text)
    {
        errorTitleText?.Text = title;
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
