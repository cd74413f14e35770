namespace Quorvi.DataBinding;

public interface IBindableCommand
{
    event EventHandler? CanExecuteChanged;

    bool CanExecute(object? parameter);

    /// <summary>Runs the command whatever <see cref="CanExecute"/> says; asking first is up to the caller.</summary>
    void Execute(object? parameter);
}
