namespace Velmor.Cheats;

/// <summary>One entry of a cheat page: its name, its group and what it does.</summary>
public sealed class CheatViewModel : NotifyObject
{
    private string displayName = "";
    private string groupName = "";
    private Command? command;

    public string DisplayName
    {
        get => displayName;
        set => SetProperty(ref displayName, value);
    }

    public string GroupName
    {
        get => groupName;
        set => SetProperty(ref groupName, value);
    }

    public Command? Command
    {
        get => command;
        set => SetProperty(ref command, value);
    }

    public void Execute() => Command?.Execute(null);

    public void Execute(object? parameter) => Command?.Execute(parameter);
}
