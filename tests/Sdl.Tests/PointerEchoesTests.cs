using System.Globalization;

namespace Quillbrook.Sdl.Tests;

public sealed class PointerEchoesTests
{
    // The master pointer, and the pointer device that xdotool presses through, as X numbers them under Xvfb.
    private const int Master = 2;
    private const int Device = 4;

    /// <summary>
    /// Each report is written as [+-]button@time/reporter: a press or a release of a button at the server's time in
    /// milliseconds, as the master pointer (m) or the device itself (d) reported it.
    /// </summary>
    [Theory]
    // One click under a window manager, as openbox passes it on: the device's press and release come before the
    // master's, and SDL, which sees the button up again, would take the master's for a second click.
    [InlineData("+1@500/d -1@500/d +1@500/m -1@500/m", "+1@500 -1@500")]
    // One click with no window manager: the copies come side by side.
    [InlineData("+1@500/d +1@500/m -1@500/d -1@500/m", "+1@500 -1@500")]
    // A touchpad's tap, pressed and released within one millisecond, through the master alone.
    [InlineData("+1@500/m -1@500/m", "+1@500 -1@500")]
    // A quick double click is two clicks, each reported twice.
    [InlineData("+1@500/d -1@500/d +1@500/m -1@500/m +1@590/d -1@590/d +1@590/m -1@590/m", "+1@500 -1@500 +1@590 -1@590")]
    // Two buttons pressed in the same millisecond are two presses.
    [InlineData("+1@500/d +3@500/d +1@500/m +3@500/m", "+1@500 +3@500")]
    public void Each_press_and_release_is_kept_once_whichever_device_reports_it(string reports, string kept)
    {
        var echoes = new PointerEchoes();

        var passed = reports.Split(' ').Select(Parse).Where(report => !echoes.IsEcho(report));

        Assert.Equal(kept, string.Join(' ', passed.Select(report => $"{(report.Down ? '+' : '-')}{report.Button}@{report.Time}")));
    }

    private static ButtonReport Parse(string text)
    {
        var (at, slash) = (text.IndexOf('@'), text.IndexOf('/'));
        return new ButtonReport(
            text[0] == '+',
            int.Parse(text[1..at], CultureInfo.InvariantCulture),
            ulong.Parse(text[(at + 1)..slash], CultureInfo.InvariantCulture),
            text[(slash + 1)..] == "m" ? Master : Device,
            Device);
    }
}
