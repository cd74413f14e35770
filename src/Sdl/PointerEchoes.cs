namespace Quillbrook.Sdl;

/// <summary>
/// X reports a mouse button both through the pointer device that made it and through the master pointer that the
/// device is attached to, one copy each. Without a window manager the copies arrive side by side, a press beside a
/// press, and SDL drops the second as a press of a button already down; a window manager that holds the button for a
/// moment lets the device's press and release through before the master's, and one click then arrives as two. This
/// keeps the first copy of each: the copies share the device that made them, the button and the server's time, and
/// differ in the device that reports them.
/// </summary>
internal sealed class PointerEchoes
{
    // A copy follows its original within a few events; a window manager's hold lets through no more than a click.
    private const int Remembered = 8;

    private readonly ButtonReport[] recent = new ButtonReport[Remembered];
    private int next;

    /// <summary>Whether the report is a copy of one seen before through another device; if not, it is kept.</summary>
    public bool IsEcho(in ButtonReport report)
    {
        foreach (var seen in recent)
        {
            if (seen.SameEvent(report) && seen.Reporter != report.Reporter)
            {
                return true;
            }
        }

        recent[next] = report;
        next = (next + 1) % Remembered;
        return false;
    }
}

/// <summary>A button press or release as one X input device reported it.</summary>
/// <param name="Time">The server's time of the press or release, in milliseconds.</param>
/// <param name="Reporter">The device that sent this copy: the master pointer or the device itself.</param>
/// <param name="Source">The device that made the press or release.</param>
internal readonly record struct ButtonReport(bool Down, int Button, ulong Time, int Reporter, int Source)
{
    public bool SameEvent(in ButtonReport other) =>
        Source != 0 && (Down, Button, Time, Source) == (other.Down, other.Button, other.Time, other.Source);
}
