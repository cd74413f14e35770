namespace Quillbrook.Platform;

/// <summary>What the host has handed to the running game, and what the game may ask of the host.</summary>
public static class App
{
    private const int DefaultFrameRate = 60;
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");
    private static string? dataFolder;

    // Asked in order when the window is to close; the first that answers false holds it open.
    private static readonly List<Func<bool>> closeHolds = [];

    static App() => StaticState.OnReset(() =>
    {
        dataFolder = null;
        closeHolds.Clear();
        ContentFolder = ShippedContent;
        Time = TimeProvider.System;
        TargetFrameRate = DefaultFrameRate;
        HasFocus = true;
        IsQuitRequested = false;
        Failure = null;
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

    /// <summary>
    /// The player has asked to close the window. The game quits at the end of this frame unless a part of it that
    /// holds work not yet kept answers false: that part then asks what to do with the work, and quits itself once the
    /// answer allows it.
    /// </summary>
    public static void RequestClose()
    {
        foreach (var mayClose in closeHolds.ToArray())
        {
            if (!mayClose())
            {
                return;
            }
        }

        Quit();
    }

    /// <summary>Lets <paramref name="mayClose"/> hold the window open, until the handle is disposed.</summary>
    /// <param name="mayClose">True when nothing would be lost; false when it has taken the close request over.</param>
    public static IDisposable HoldClose(Func<bool> mayClose)
    {
        closeHolds.Add(mayClose);
        return new CloseHold(mayClose);
    }

    /// <summary>Why the game cannot go on, once something has said so; the frame in which it was said ends with it.</summary>
    public static Exception? Failure { get; private set; }

    /// <summary>
    /// Ends the game at the end of this frame, with the error thrown out of <see cref="GameLoop.Step"/> for the host to
    /// report. The first error given is the one kept: what follows from it says less.
    /// </summary>
    public static void Fail(Exception failure)
    {
        Failure ??= failure;
        IsQuitRequested = true;
    }

    /// <summary>
    /// An error that reached the game loop: shipped content that cannot be read ends the game, since nothing the
    /// player can do mends it and the screen that needed it would stay empty; anything else is logged, unless the game
    /// is already ending, since it then follows from what ends it.
    /// </summary>
    public static void Report(Exception exception, string? where = null)
    {
        if (Failure is not null)
        {
            return;
        }

        if (ContentException.FindIn(exception) is { } content)
        {
            Fail(content);
            return;
        }

        Log.Error(where is null ? exception.ToString() : $"{where}: {exception}");
    }

    /// <summary>Called by the host when the window gains or loses the keyboard.</summary>
    public static void Focus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Lifecycle.Broadcast(Hook.FocusChanged);
        }
    }

    private sealed class CloseHold(Func<bool> mayClose) : IDisposable
    {
        public void Dispose() => closeHolds.Remove(mayClose);
    }
}
