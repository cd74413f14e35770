namespace Velmor.Meta.Dialogue.Operations;

/// <summary>Opens the screen that the command's location stands for; other locations change nothing.</summary>
public sealed class SetLocationOperation(IReadOnlyDictionary<string, string> screenMap) : Operation
{
    private string? screen;

    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command)
    {
        if (!string.IsNullOrEmpty(command.Value) && screenMap.TryGetValue(command.Value, out var mapped))
        {
            screen = mapped;
            ScreenManager.OpenScreen(screen);
        }
    }

    public override bool IsFinished() => screen is null || ScreenManager.IsScreenOpen(screen);
}
