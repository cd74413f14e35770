namespace Quillbrook.Sdl;

/// <summary>The game's window. It keeps <see cref="Display"/> up to date and feeds the <see cref="InputQueue"/>.</summary>
public sealed unsafe partial class SdlWindow : IDisposable
{
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    private readonly SDL_Window* window;

    /// <exception cref="SdlException">There is no display, or nothing that can draw on it.</exception>
    public SdlWindow(string title, int width, int height, bool waitForDisplay = true)
    {
        StartVideo(title);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* created;
        SDL_Renderer* renderer;
        SdlException.Check(
            SDL_CreateWindowAndRenderer(title, width, height, Flags, &created, &renderer), "open a window");
        window = created;

        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        SDL_SetRenderVSync(renderer, waitForDisplay ? 1 : 0);
        SDL_StartTextInput(window);
        Display.Device = Device = new SdlRenderDevice(renderer);
        Clipboard.Connect(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));
        ReportSize();
    }

    public SdlRenderDevice Device { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Dispose()
    {
        Device.Dispose();
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL falls back to a driver that shows nothing, and the game would run unseen.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        }

        SdlException.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "find a display");
        FilterX11Events();
    }

    private void ReportSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Display.Dpi = Display.DefaultDpi * Math.Max(1f, SDL_GetWindowDisplayScale(window));
        Display.Resize(width, height);
    }
}
