namespace Velmor.Game.ViewModels;

/// <summary>Tells what became of the profile file, and names the file.</summary>
public sealed class ProfileNoticeViewModel(ProfileNotice notice) : DialogViewModel
{
    public ProfileNotice Notice { get; } = notice;

    /// <summary>
    /// The file's full path, its folder on one line and its name on the next: the whole is longer than a line, and the
    /// layout breaks lines only at spaces.
    /// </summary>
    public string File => $"{Path.GetDirectoryName(Notice.File)}{Path.DirectorySeparatorChar}\n{Path.GetFileName(Notice.File)}";

    public event Action? Closed;

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        base.Close(popup);
        Closed?.Invoke();
    }
}
