namespace Velmor;

/// <summary>
/// A popup bound to the view model it is opened with. Every bound button gets the popup as its command's parameter,
/// and a popup closed any other way (its shade, the level ending) still runs its close button's command once.
/// </summary>
public class ShellPopup : PopupController
{
    /// <summary>Runs when the popup closes in any other way; usually bound to the model's close command.</summary>
    public ButtonBindable? CloseButton;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);

        if (CloseButton is { } close)
        {
            Closed += () =>
            {
                if (close.Command is { } command && command.CanExecute(this))
                {
                    command.Execute(this);
                }
            };
        }

        Node.Require<BindableObject>().BindingContext = args?.Parameters.Values.FirstOrDefault();

        // After the context, so that the buttons of the rows it made take part too.
        foreach (var button in Node.GetAllInChildren<ButtonBindable>(includeInactive: true))
        {
            button.CommandParameter = this;
        }
    }
}

/// <summary>A message that leaves by itself as soon as it has arrived.</summary>
public sealed class WinMessagePopup : PopupController
{
    protected override void OnUpdate()
    {
        if (State == PopupState.Shown)
        {
            Close(immediately: true);
        }
    }
}
