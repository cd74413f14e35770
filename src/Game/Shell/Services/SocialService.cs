namespace Velmor;

/// <summary>
/// The social network's events. This build keeps them on the machine: the service starts at once and writes each
/// event to the log.
/// </summary>
public static class SocialService
{
    public const string LevelCompleted = "level_completed";
    public const string DialogSkipped = "dialog_skipped";
    public const string DialogPhrase = "dialog_phrase";
    public const string Level = "fb_level";

    static SocialService() => StaticState.OnReset(() => (IsInitCompleted, IsEnabled) = (false, true));

    public static bool IsInitCompleted { get; private set; }

    /// <summary>While false, nothing is sent.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Init()
    {
        if (IsEnabled)
        {
            Log.Info("Social service started");
        }

        IsInitCompleted = true;
    }

    /// <param name="level">One-based.</param>
    public static void LogLevelComplete(int level) => Send(LevelCompleted, value: null, (Level, level));

    /// <param name="level">One-based.</param>
    /// <param name="phrase">The line of the dialogue at which it was skipped.</param>
    public static void LogDialogSkip(int level, int phrase) =>
        Send(DialogSkipped, value: 1, (Level, level), (DialogPhrase, phrase));

    private static void Send(string name, int? value, params (string Key, int Value)[] parameters)
    {
        if (!IsEnabled)
        {
            return;
        }

        var valueText = value is { } number ? $" ({number})" : "";
        var parameterText = string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"));
        Log.Info($"Event {name}{valueText}: {parameterText}");
    }
}
