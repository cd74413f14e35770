namespace Velmor;

/// <summary>
/// The clock of every timer in the game: the UTC time at its first use, moved on by a monotonic stopwatch, so that
/// changing the device's clock while the game runs changes nothing.
/// </summary>
public static class GameTime
{
    private static (DateTime Utc, long Timestamp)? start;

    static GameTime() => StaticState.OnReset(() =>
    {
        start = null;
        CheatedTime = TimeSpan.Zero;
    });

    /// <summary>Added to <see cref="Current"/>; only a tester moves it.</summary>
    public static TimeSpan CheatedTime { get; set; }

    /// <summary>UTC.</summary>
    public static DateTime Current
    {
        get
        {
            start ??= (App.Time.GetUtcNow().UtcDateTime, App.Time.GetTimestamp());
            var (utc, timestamp) = start.Value;
            var now = utc + App.Time.GetElapsedTime(timestamp);
            return CheatedTime == TimeSpan.Zero ? now : now + CheatedTime;
        }
    }

    /// <summary>A span on from a time, stopping at the last one the calendar holds rather than failing past it.</summary>
    public static DateTime Later(DateTime time, TimeSpan span) =>
        span > DateTime.MaxValue - time ? DateTime.SpecifyKind(DateTime.MaxValue, time.Kind) : time + span;
}
