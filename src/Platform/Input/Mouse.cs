namespace Quillbrook.Platform.Input;

/// <summary>The mouse as of this frame. A finger on a touch screen moves it and holds its left button.</summary>
public static class Mouse
{
    private static readonly Switches Buttons = new(Enum.GetValues<MouseButton>().Length);
    private static int? leadingFinger;

    /// <summary>Screen pixels, y growing upwards.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>True while the button is down, and for one frame when it was clicked between two frames.</summary>
    public static bool IsHeld(MouseButton button = MouseButton.Left) =>
        Buttons.Held[(int)button] || Buttons.Pressed[(int)button];

    /// <summary>Whether the button went down in this frame.</summary>
    public static bool WasPressed(MouseButton button = MouseButton.Left) => Buttons.Pressed[(int)button];

    /// <summary>Whether the button went up in this frame.</summary>
    public static bool WasReleased(MouseButton button = MouseButton.Left) => Buttons.Released[(int)button];

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Wheel = Vector2.Zero;
    }

    internal static void Apply(in InputEvent input)
    {
        var isFinger = input.PointerId != Pointers.MouseId;
        if (isFinger && input.Kind == InputEventKind.PointerDown)
        {
            leadingFinger ??= input.PointerId;
        }

        if (isFinger && input.PointerId != leadingFinger)
        {
            return;
        }

        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                Position = input.Position;
                break;
            case InputEventKind.PointerDown:
                Position = input.Position;
                Buttons.Press((int)input.Button);
                break;
            case InputEventKind.PointerUp:
                Position = input.Position;
                Buttons.Release((int)input.Button);
                leadingFinger = isFinger ? null : leadingFinger;
                break;
            case InputEventKind.Wheel:
                Wheel += input.Wheel;
                break;
            case InputEventKind.ReleaseAll:
                Buttons.ReleaseAll();
                leadingFinger = null;
                break;
        }
    }

    internal static void Reset()
    {
        Buttons.Reset();
        leadingFinger = null;
        Position = Wheel = Vector2.Zero;
    }
}
