using Newtonsoft.Json;

namespace Velmor.Game.Models;

/// <summary>The stock of one in-level booster, with an optional period in which it is free.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BoosterModel : NotifyObject
{
    private DateTime endlessEndTime;
    private int count;

    /// <summary>Written for people who read the file; reading ignores it.</summary>
    [JsonProperty(Order = 1)]
    public bool IsEndless => GameTime.Current <= EndlessEndTime;

    /// <summary>Negative once the period is over. Written, never read.</summary>
    [JsonProperty(Order = 2)]
    public TimeSpan EndlessTimeLeft => EndlessEndTime - GameTime.Current;

    [JsonProperty(Order = 3)]
    public DateTime EndlessEndTime
    {
        get => endlessEndTime;
        set
        {
            endlessEndTime = value;
            NotifyPropertyChanged();
            NotifyPropertyChanged(nameof(IsEndless));
        }
    }

    [JsonProperty(Order = 4)]
    public int Count
    {
        get => count;
        set
        {
            count = value;
            NotifyPropertyChanged();
        }
    }

    /// <summary>Stops at nought and at the top of the counter, so that a stock near the top never wraps round to none.</summary>
    public void Add(int value) => Count = (int)Math.Clamp((long)Count + value, 0, int.MaxValue);

    public bool IsEndlessAt(DateTime time) => time <= EndlessEndTime;

    public void SetEndlessUntil(DateTime time)
    {
        if (time >= EndlessEndTime)
        {
            EndlessEndTime = time;
        }
    }

    public void AddEndlessDuration(TimeSpan duration)
    {
        var now = GameTime.Current;
        if (EndlessEndTime < now)
        {
            EndlessEndTime = now;
        }

        EndlessEndTime = GameTime.Later(EndlessEndTime, duration);
    }
}
