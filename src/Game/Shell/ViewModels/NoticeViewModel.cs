namespace Velmor.Game.ViewModels;

/// <summary>A popup that only tells something, and runs an action once it is closed.</summary>
public sealed class NoticeViewModel(Action? closed = null) : DialogViewModel
{
    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        base.Close(popup);
        closed?.Invoke();
    }
}
