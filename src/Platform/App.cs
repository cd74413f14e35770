namespace Quillbrook.Platform;

/// <summary>What the host has handed to the running game, and what the game may ask of the host.</summary>
public static class App
{
    private const int DefaultFrameRate = 60;
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");
    private static string? dataFolder;

    static App() => StaticState.OnReset(() =>
    {
        dataFolder = null;
        ContentFolder = ShippedContent;
        Time = TimeProvider.System;
        TargetFrameRate = DefaultFrameRate;
        HasFocus = true;
        IsQuitRequested = false;
    });

    /// <summary>The folder that keeps the player's files between runs.</summary>
    public static string DataFolder
    {
        get => dataFolder ?? throw new InvalidOperationException("The game is not running, so it has no data folder.");
        internal set => dataFolder = value;
    }

    public static string ContentFolder { get; set; } = ShippedContent;

    /// <summary>The wall clock and the stopwatch. Tests move them by hand.</summary>
    public static TimeProvider Time { get; internal set; } = TimeProvider.System;

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to stop once this frame is over.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Called by the host when the window gains or loses the keyboard.</summary>
    public static void Focus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Lifecycle.Broadcast(Hook.FocusChanged);
        }
    }
}
