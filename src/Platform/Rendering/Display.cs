namespace Quillbrook.Platform.Rendering;

/// <summary>The screen as the host reports it. Screen points are pixels from the bottom left.</summary>
public static class Display
{
    public const float DefaultDpi = 160f;

    static Display()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    /// <summary>Raised after the size has changed.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static float Dpi { get; set; }

    /// <summary>Set by the host.</summary>
    public static IRenderDevice? Device { get; set; }

    /// <summary>Called by the host. The empty size of a minimised window is ignored.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Resized?.Invoke();
        }
    }

    /// <summary>A picture of the whole screen as it would be drawn now, overlays included.</summary>
    public static Texture Capture()
    {
        var list = new DrawList();
        RenderPipeline.DrawScreen(list);
        return Capture(list);
    }

    internal static Texture Capture(DrawList list) =>
        (Device ?? throw new InvalidOperationException("The host has no device to draw with.")).Capture(list);

    private static void Reset()
    {
        (Width, Height) = (1280, 720);
        Dpi = DefaultDpi;
        Device = null;
        Resized = null;
    }
}
