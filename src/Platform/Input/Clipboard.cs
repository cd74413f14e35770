namespace Quillbrook.Platform.Input;

/// <summary>Copied text. It stays inside the game until a window connects it to the system's clipboard.</summary>
public static class Clipboard
{
    private static string local = "";
    private static Func<string>? read;
    private static Action<string>? write;

    static Clipboard() => StaticState.OnReset(() => (local, read, write) = ("", null, null));

    public static string Text
    {
        get => read?.Invoke() ?? local;
        set
        {
            local = value;
            write?.Invoke(value);
        }
    }

    public static void Connect(Func<string> readText, Action<string> writeText) => (read, write) = (readText, writeText);
}
