namespace Quorvi.DataBinding;

/// <summary>An action with an optional test of whether it is available.</summary>
public class Command(Action<object?> execute, Func<object?, bool>? canExecute = null) : IBindableCommand
{
    public Command(Action execute)
        : this(_ => execute())
    {
    }

    public Command(Action execute, Func<bool> canExecute)
        : this(_ => execute(), _ => canExecute())
    {
    }

    public event EventHandler? CanExecuteChanged;

    public virtual bool CanExecute(object? parameter) => canExecute?.Invoke(parameter) ?? true;

    public virtual void Execute(object? parameter) => execute(parameter);

    /// <summary>Call it whenever the state behind the test changes.</summary>
    public void TriggerCanExecuteChanged() => CanExecuteChanged?.Invoke(this, EventArgs.Empty);
}

/// <summary>A command whose parameter is cast to <typeparamref name="T"/>; any other parameter is an error.</summary>
public class Command<T> : Command
{
    public Command(Action<T> execute)
        : base(parameter => execute(Cast(parameter)))
    {
    }

    public Command(Action<T> execute, Func<T, bool> canExecute)
        : base(parameter => execute(Cast(parameter)), parameter => canExecute(Cast(parameter)))
    {
    }

    public Command(Action<T> execute, Func<bool> canExecute)
        : base(parameter => execute(Cast(parameter)), _ => canExecute())
    {
    }

    private static T Cast(object? parameter) => parameter is null && default(T) is not null
        ? throw new InvalidCastException($"The command needs a parameter of type {typeof(T).Name}.")
        : (T)parameter!;
}
