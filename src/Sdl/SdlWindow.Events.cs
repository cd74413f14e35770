/*
 * Drains SDL's event queue and translates each event into calls on the input queue, the app or the
 * render device. PumpEvents hands every event to Handle, which picks a case by type and leaves
 * other types unanswered. Mouse and finger positions are turned from SDL's downward y axis into
 * pixels counted from the bottom of the screen. The list of fingers lasts between calls, so that a
 * finger keeps its pointer id from touch to release.
 */
using static SDL.SDL_EventType;

namespace Quillbrook.Sdl;

public sealed unsafe partial class SdlWindow
{
    // SDL's finger ids are arbitrary; the game's are the small numbers after the mouse's.
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(e);
        }
    }

    private static void HandleFocus(bool hasFocus)
    {
        // Releases made while another window has the focus do not arrive here, so whatever is held
        // is let go now, before the app hears of the change.
        if (!hasFocus)
        {
            InputQueue.ReleaseAll();
        }

        App.Focus(hasFocus);
    }

    private static void HandleKey(in SDL_KeyboardEvent e)
    {
        var key = KeyMap.ToKey(e.key);
        if (key == Key.None)
        {
            return;
        }

        // SDL also sends key-down events while a held key repeats, and those are passed on as
        // well.
        if (e.down)
        {
            InputQueue.KeyDown(key);
        }
        else
        {
            InputQueue.KeyUp(key);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // Sent when the window's close button is pressed, as when the desktop asks the program to end.
            case SDL_EVENT_QUIT:
                App.RequestClose();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReportSize();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                HandleFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                Device.ForgetTextures();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.PointerMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Text(e.text.GetText() ?? "");
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? known = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        // Other buttons, such as the side ones, are dropped for press and release alike, so no
        // half of a click gets through.
        if (known is not { } button)
        {
            return;
        }

        if (e.down)
        {
            InputQueue.PointerDown(ToScreen(e.x, e.y), button);
        }
        else
        {
            InputQueue.PointerUp(ToScreen(e.x, e.y), button);
        }
    }

    private void HandleFinger(in SDL_TouchFingerEvent e)
    {
        // Only touch screens report positions on the window itself; a trackpad's fingers are
        // measured on the pad and would land in the wrong place.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            return;
        }

        var slot = SlotOf(e.fingerID);
        // SDL gives finger positions as fractions of the window from its top left: a y of 0.25
        // becomes 0.75 of the height. Slot 0 gets the id just after the mouse's.
        var (point, id) = (new Vector2(e.x, 1f - e.y) * Display.Size, Pointers.MouseId + 1 + slot);
        switch (e.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                InputQueue.PointerDown(point, pointerId: id);
                break;
            case SDL_EVENT_FINGER_MOTION:
                InputQueue.PointerMove(point, id);
                break;
            case SDL_EVENT_FINGER_UP:
                InputQueue.PointerUp(point, pointerId: id);
                // The slot is emptied, not removed, since removal would shift the later fingers
                // and change their ids in mid-touch.
                fingers[slot] = null;
                break;
            default:
                // A cancelled touch ends every pointer, not just its own, so all the slots can be
                // forgotten with it.
                InputQueue.ReleaseAll();
                fingers.Clear();
                break;
        }
    }

    private int SlotOf(SDL_FingerID finger)
    {
        // Keeps at least one empty slot in the list, so that the search for null below cannot
        // fail.
        if (!fingers.Contains(null))
        {
            fingers.Add(null);
        }

        // A known finger finds its own slot and a new one takes the first empty slot: with the
        // slots A, empty, C, a finger D gets 1.
        var slot = fingers.IndexOf(fingers.Contains(finger) ? finger : null);
        fingers[slot] = finger;
        return slot;
    }

    private Vector2 ToScreen(float x, float y)
    {
        // Mouse events come in window units, which differ from pixels on a dense display: at
        // density 2 and height 1600, a y of 100 becomes 1600 - 200 = 1400.
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Display.Height - y * density);
    }
}
