namespace Quillbrook.Platform;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A warning in the game, but a failure in tests.</summary>
    MissingAsset,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The process's log. Safe to call from any thread.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> ReportedMissing = [];

    static Log() => StaticState.OnReset(() =>
    {
        ReportedMissing.Clear();
        Sink = WriteToStandardError;
    });

    /// <summary>Receives every entry, one at a time. Standard error unless the host replaces it.</summary>
    public static Action<LogEntry> Sink { get; set; } = WriteToStandardError;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Reports a required sprite, clip, sound or prototype that does not exist, once for each name.</summary>
    public static void MissingAsset(string kind, string name) => MissingAsset($"Missing {kind} \"{name}\"");

    public static void MissingAsset(string message)
    {
        lock (Gate)
        {
            if (ReportedMissing.Add(message))
            {
                Write(LogLevel.MissingAsset, message);
            }
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            Sink(new LogEntry(level, message));
        }
    }

    private static void WriteToStandardError(LogEntry entry) => Console.Error.WriteLine(entry.ToString());
}
