using System.Globalization;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>How the recorder's and the player's clocks read: minutes, seconds and milliseconds.</summary>
public static class ReplayClockText
{
    /// <summary>"mm:ss.fff" of whole milliseconds; hours are not shown.</summary>
    public static string Format(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Truncate(seconds * 1000)).ToString(@"mm\:ss\.fff", CultureInfo.InvariantCulture);
}
