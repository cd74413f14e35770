namespace Velmor;

/// <summary>
/// The social network's events. This build keeps them on the machine: the service starts at once and writes each
/// event to the log.
/// </summary>
public static class SocialService
{
    static SocialService() => StaticState.OnReset(() => IsInitCompleted = false);

    public static bool IsInitCompleted { get; private set; }

    /// <summary>While false, nothing is sent.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Init()
    {
        IsInitCompleted = true;
        Log.Info("Social service started");
    }

    /// <param name="level">One-based.</param>
    public static void LogLevelComplete(int level) => Send("level_completed", ("fb_level", level));

    public static void LogDialogSkipped(int level, string phrase) =>
        Send("dialog_skipped", ("fb_level", level), ("dialog_phrase", phrase));

    private static void Send(string name, params (string Key, object Value)[] parameters)
    {
        if (IsEnabled && IsInitCompleted)
        {
            Log.Info($"Event {name}: {string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}"))}");
        }
    }
}
