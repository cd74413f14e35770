namespace Quillbrook.Platform.Input;

/// <summary>The keyboard as of this frame.</summary>
public static class Keyboard
{
    private static readonly Switches Keys = new(Enum.GetValues<Key>().Length);

    /// <summary>The text typed during this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether either shift key was down at any moment of this frame.</summary>
    public static bool Shift => WasDown(Key.LeftShift) || WasDown(Key.RightShift);

    /// <summary>Whether a control or command key was down at any moment of this frame.</summary>
    public static bool Control =>
        WasDown(Key.LeftControl) || WasDown(Key.RightControl) || WasDown(Key.LeftCommand) || WasDown(Key.RightCommand);

    /// <summary>Whether either alt key was down at any moment of this frame.</summary>
    public static bool Alt => WasDown(Key.LeftAlt) || WasDown(Key.RightAlt);

    /// <summary>True while the key is down, and for one frame when it was tapped between two frames.</summary>
    public static bool IsHeld(Key key) => Keys.Held[(int)key] || Keys.Pressed[(int)key];

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Keys.Pressed[(int)key];

    /// <summary>Whether the key went up in this frame.</summary>
    public static bool WasReleased(Key key) => Keys.Released[(int)key];

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        TypedText = "";
    }

    internal static void Apply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown when input.Key != Key.None:
                Keys.Press((int)input.Key);
                break;
            case InputEventKind.KeyUp:
                Keys.Release((int)input.Key);
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                break;
            case InputEventKind.ReleaseAll:
                Keys.ReleaseAll();
                break;
        }
    }

    internal static void Reset()
    {
        Keys.Reset();
        TypedText = "";
    }

    // A quick shortcut can end, modifier and all, inside the frame in which its letter went down.
    private static bool WasDown(Key key) => IsHeld(key) || WasReleased(key);
}
