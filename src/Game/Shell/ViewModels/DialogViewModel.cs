namespace Velmor.Game.ViewModels;

/// <summary>The base of every popup's view model: its close works once, and then none of its commands runs.</summary>
public class DialogViewModel : NotifyObject
{
    public DialogViewModel() => CloseCommand = new Command<PopupController>(Close, _ => CanExecuteCommands());

    public Command CloseCommand { get; }

    protected bool IsClosed { get; private set; }

    public virtual void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        CanExecuteChanged();
        if (popup.State < PopupState.Closing)
        {
            popup.Close();
        }
    }

    public virtual bool CanExecuteCommands() => !IsClosed;

    /// <summary>Subclasses with commands of their own refresh them after the base.</summary>
    public virtual void CanExecuteChanged() => CloseCommand.TriggerCanExecuteChanged();
}

public sealed class ConfirmViewModel : DialogViewModel
{
    public ConfirmViewModel() => ConfirmCommand = new Command<PopupController>(Confirm, _ => CanExecuteCommands());

    public event Action? Confirmed;

    public Command ConfirmCommand { get; }

    public void Confirm(PopupController popup)
    {
        Close(popup);
        Confirmed?.Invoke();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        ConfirmCommand.TriggerCanExecuteChanged();
    }
}
