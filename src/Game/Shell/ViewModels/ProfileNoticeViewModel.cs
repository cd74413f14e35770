namespace Velmor.Game.ViewModels;

/// <summary>Tells what became of the profile file, and names the file.</summary>
public sealed class ProfileNoticeViewModel(ProfileNotice notice) : DialogViewModel
{
    public ProfileNotice Notice { get; } = notice;

    /// <summary>The full path, for the message's format.</summary>
    public string File => Notice.File;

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
