/*
 * Gives the window measurements an X display to draw on. Find takes the display the environment
 * names, or else starts Xvfb and waits for it to report its number. The instance owns only a
 * server it started, so Dispose stops that one and leaves an existing display running.
 */
using System.Diagnostics;

namespace Quillbrook.Bench.Window;

/// <summary>The display that window figures are measured on: the one in DISPLAY, or a virtual one started here.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(string name, Process? server) => (Name, this.server) = (name, server);

    /// <summary>Such as ":1".</summary>
    public string Name { get; }

    public bool IsVirtual => server is not null;

    /// <returns>Null, with the reason, when there is no display and none can be started.</returns>
    public static VirtualDisplay? Find(out string? reason)
    {
        reason = null;
        // An empty DISPLAY counts as unset and leads to a virtual display.
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            return new VirtualDisplay(display, server: null);
        }

        try
        {
            var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            // Reading the redirected errors and dropping them keeps the pipe from filling up,
            // which would block the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            // Blocks until the server writes its number, say 99, which becomes ":99"; null means
            // its output closed first.
            var number = server.StandardOutput.ReadLine();
            if (number is not { Length: > 0 })
            {
                server.Kill();
                reason = "Xvfb started but gave no display";
                return null;
            }

            return new VirtualDisplay(":" + number.Trim(), server);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            reason = "DISPLAY is not set and Xvfb is not installed";
            return null;
        }
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }

        server?.Dispose();
    }
}
