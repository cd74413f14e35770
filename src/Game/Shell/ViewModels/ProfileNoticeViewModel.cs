namespace Velmor.Game.ViewModels;

/// <summary>Tells what became of the profile file, and names the file.</summary>
public sealed class ProfileNoticeViewModel : DialogViewModel
{
    public ProfileNoticeViewModel(ProfileNotice notice)
    {
        Notice = notice;
        UnderstoodCommand = new Command<PopupController>(Understood, _ => CanExecuteCommands());
    }

    public ProfileNotice Notice { get; }

    /// <summary>
    /// The file's full path, its folder on one line and its name on the next: the whole is longer than a line, and the
    /// layout breaks lines only at spaces.
    /// </summary>
    public string File => $"{Path.GetDirectoryName(Notice.File)}{Path.DirectorySeparatorChar}\n{Path.GetFileName(Notice.File)}";

    /// <summary>
    /// The player's own answer. A notice closed in any other way, such as with the screen under it, has not been read,
    /// and is shown again.
    /// </summary>
    public Command UnderstoodCommand { get; }

    public bool IsUnderstood { get; private set; }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        UnderstoodCommand.TriggerCanExecuteChanged();
    }

    private void Understood(PopupController popup)
    {
        IsUnderstood = true;
        Close(popup);
    }
}
