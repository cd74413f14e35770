namespace Quillbrook.Platform.Controls;

/// <summary>The state of the mouse's left button or of one finger. It is reused, so copy what you keep.</summary>
public sealed class PointerEvent
{
    /// <summary><see cref="Pointers.MouseId"/> for the mouse.</summary>
    public int PointerId { get; init; }

    /// <summary>Screen pixels, y growing upwards.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous drag event; for the first, since the press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel, in a scroll event.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The node of the frontmost graphic under the pointer.</summary>
    public Node? Target { get; set; }

    public bool IsDragging { get; set; }
}
