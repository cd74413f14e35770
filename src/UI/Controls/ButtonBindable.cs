/*
 * Ties a button to a command held in a bindable property. A new command goes through Rewire, which
 * attaches the click and follows the command's CanExecuteChanged; that event and a new parameter
 * both end in Refresh. The command is followed only while binding is enabled, so OnDisabled lets
 * go of it and OnEnabled takes it up again.
 */
namespace Quorvi.DataBinding.Controls;

/// <summary>Runs a command on each click, and keeps the button clickable only while the command can execute.</summary>
public class ButtonBindable : BindableElement<Button>
{
    public static readonly BindableProperty CommandProperty =
        BindableProperty.Create<ButtonBindable, IBindableCommand?>(nameof(Command), (button, _) => button.Rewire());

    public static readonly BindableProperty CommandParameterProperty =
        BindableProperty.Create<ButtonBindable, object?>(nameof(CommandParameter), (button, _) => button.Refresh());

    private IBindableCommand? followed;

    public IBindableCommand? Command
    {
        get => (IBindableCommand?)GetValue(CommandProperty);
        set => SetValue(CommandProperty, value);
    }

    public object? CommandParameter
    {
        get => GetValue(CommandParameterProperty);
        set => SetValue(CommandParameterProperty, value);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Follow(Command);
        // The command's answer may have changed while nobody was listening, so it is asked again.
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Follow(null);
    }

    private void Rewire()
    {
        // Removed before it is added, so that a click still runs Execute once after several
        // changes of command.
        Control.Clicked -= Execute;
        Control.Clicked += Execute;
        Follow(IsBindingEnabled ? Command : null);
        Refresh();
    }

    /// <summary>
    /// The old command is kept in a field because Command already returns the new one when the
    /// change arrives here.
    /// </summary>
    private void Follow(IBindableCommand? command)
    {
        followed?.CanExecuteChanged -= OnCanExecuteChanged;
        followed = command;
        followed?.CanExecuteChanged += OnCanExecuteChanged;
    }

    private void Execute() => Command?.Execute(CommandParameter);

    private void OnCanExecuteChanged(object? sender, EventArgs args) => Refresh();

    private void Refresh() => Control.Interactable = Command?.CanExecute(CommandParameter) ?? false;
}
