using Newtonsoft.Json;

namespace Velmor.Game.Models;

/// <summary>The stock of one pre-level booster, whether the player has switched it on, and an optional free period.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class PreLevelBoosterModel : NotifyObject
{
    private int count;
    private bool isActivated;

    [JsonProperty(Order = 1)]
    public DateTime EndlessEndTime { get; set; }

    /// <summary>Written, never read.</summary>
    [JsonProperty(Order = 2)]
    public TimeSpan EndlessTimeLeft => EndlessEndTime - GameTime.Current;

    /// <summary>Ends strictly before <see cref="EndlessEndTime"/>. Written, never read.</summary>
    [JsonProperty(Order = 3)]
    public bool IsEndless => GameTime.Current < EndlessEndTime;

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

    /// <summary>Always on while endless; a switch left on over an empty stock turns itself off when read.</summary>
    [JsonProperty(Order = 5)]
    public bool IsActivated
    {
        get
        {
            if (IsEndless)
            {
                return true;
            }

            if (isActivated && Count <= 0)
            {
                isActivated = false;
            }

            return isActivated;
        }
        set
        {
            isActivated = value;
            NotifyPropertyChanged();
        }
    }

    public bool Enough(int wanted) => Count >= wanted || IsEndless;

    /// <summary>An endless booster is not used up.</summary>
    public void Add(int value)
    {
        if (value < 0 && IsEndless)
        {
            return;
        }

        Count = (int)Math.Clamp((long)Count + value, 0, int.MaxValue);
        if (Count == 0 && !IsEndless)
        {
            IsActivated = false;
        }
    }

    public void SetEndlessUntil(DateTime time)
    {
        if (time >= EndlessEndTime)
        {
            EndlessEndTime = time;
            NotifyPropertyChanged(nameof(IsEndless));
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
        NotifyPropertyChanged(nameof(IsEndless));
    }
}
