/*
 * Screens raw X11 events before SDL handles them. FilterX11Events installs OnX11Event as SDL's
 * hook, which reads each event by byte offset, packs an input extension button press or release
 * into a ButtonReport and asks the shared Echoes about it. InputExtension supplies the number that
 * tells those events from other extensions'.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillbrook.Sdl;

public sealed unsafe partial class SdlWindow
{
    // Offsets into Xlib's event structures on a 64-bit system.
    private const int GenericEvent = 35;
    private const int ButtonPressEvent = 4;
    private const int ButtonReleaseEvent = 5;
    private const int EventDisplayAt = 24;
    private const int CookieExtensionAt = 32;
    private const int CookieEvTypeAt = 36;
    private const int CookieDataAt = 48;
    private const int DeviceTimeAt = 40;
    private const int DeviceIdAt = 48;
    private const int DeviceSourceAt = 52;
    private const int DeviceDetailAt = 56;

    private static readonly PointerEchoes Echoes = new();

    // The input extension's number on the display, asked once; 0 until then, -1 when the display lacks it.
    private static int inputExtension;

    /// <summary>Lets through X's events for SDL to read, but for the master pointer's copy of a button.</summary>
    private static void FilterX11Events() => SDL_SetX11EventHook(&OnX11Event, IntPtr.Zero);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnX11Event(IntPtr userdata, IntPtr xevent)
    {
        var e = (byte*)xevent;
        // The type is tested first, because the cookie's fields mean something only in a generic
        // event. Other extensions send generic events too, so the number must match as well.
        if (*(int*)e != GenericEvent || *(int*)(e + CookieExtensionAt) != InputExtension(*(IntPtr*)(e + EventDisplayAt)))
        {
            return true;
        }

        var kind = *(int*)(e + CookieEvTypeAt);
        var device = *(byte**)(e + CookieDataAt);
        // The cookie's data pointer is null when its data has not been fetched, so this comes
        // before the reads through device.
        if (kind is not (ButtonPressEvent or ButtonReleaseEvent) || device == null)
        {
            return true;
        }

        var report = new ButtonReport(
            kind == ButtonPressEvent,
            *(int*)(device + DeviceDetailAt),
            *(ulong*)(device + DeviceTimeAt),
            *(int*)(device + DeviceIdAt),
            *(int*)(device + DeviceSourceAt));
        // SDL goes on with an event when the hook returns true, so an echo must give false.
        return !Echoes.IsEcho(report);
    }

    private static int InputExtension(IntPtr display)
    {
        if (inputExtension == 0)
        {
            fixed (byte* name = "XInputExtension\0"u8)
            {
                // With -1 stored, no event matches and the display is not asked again.
                inputExtension = XQueryExtension(display, name, out var opcode, out _, out _) != 0 ? opcode : -1;
            }
        }

        return inputExtension;
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(
        IntPtr display, byte* name, out int majorOpcode, out int firstEvent, out int firstError);
}
