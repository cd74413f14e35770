using Newtonsoft.Json;

namespace Velmor.Game.Models;

/// <summary>
/// Everything of the player that survives a restart. One live instance belongs to <see cref="UserDataManager"/>; the
/// members are written in the order of their declaration here. Callers save after they change it.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class ProfileModel : NotifyObject
{
    public const int MaxLives = 5;

    /// <summary>Seconds until one lost life comes back.</summary>
    public const int LifeRestoreSeconds = 1500;

    /// <summary>The <see cref="ActiveDialog"/> that stands for the location's intro dialogue.</summary>
    public const int IntroDialogIndex = -1;

    public const int CurrentVersion = 4;

    private const int DefaultCoins = 500;
    private const int DefaultStock = 3;

    private int lives;
    private int coins;
    private int levelIndex;
    private int? activeDialog;
    private StoryProgressModel? storyProgress;
    private PendingRewardModel? pendingReward;

    [JsonProperty(Order = 1)]
    public int Version { get; set; }

    [JsonProperty(Order = 2)]
    public int Lives
    {
        get => lives;
        set
        {
            // The restore period starts when lives first drop below the maximum.
            if (value < MaxLives && lives == MaxLives)
            {
                LifeRestoreTimerStarted = GameTime.Current;
            }

            lives = value;
            NotifyPropertyChanged();
        }
    }

    [JsonProperty(Order = 3)]
    public int Coins
    {
        get => coins;
        set
        {
            coins = value;
            NotifyPropertyChanged();
        }
    }

    /// <summary>The next level of the level pack's main set.</summary>
    [JsonProperty(Order = 4)]
    public int LevelIndex
    {
        get => levelIndex;
        set
        {
            levelIndex = value;
            NotifyPropertyChanged();
        }
    }

    [JsonProperty(Order = 5)]
    public bool MusicEnabled { get; set; } = true;

    [JsonProperty(Order = 6)]
    public bool SoundEnabled { get; set; } = true;

    /// <summary>UTC.</summary>
    [JsonProperty(Order = 7)]
    public DateTime LifeRestoreTimerStarted { get; set; }

    /// <summary>UTC.</summary>
    [JsonProperty(Order = 8)]
    public DateTime InfinityLivesEndsTime { get; set; }

    [JsonProperty(Order = 9)]
    public Dictionary<PreboosterType, PreLevelBoosterModel>? PreLevelBoosters { get; set; }

    [JsonProperty(Order = 10)]
    public Dictionary<M3BoosterKind, BoosterModel>? Boosters { get; set; }

    /// <summary>
    /// For each location left behind, its collected clue ids; for an interrogation location, the order in which the
    /// characters were questioned.
    /// </summary>
    [JsonProperty(Order = 11)]
    public Dictionary<string, int[]>? CompletedLocations { get; set; }

    /// <summary>The clue whose dialogue is still to play, <see cref="IntroDialogIndex"/>, or none.</summary>
    [JsonProperty(Order = 12)]
    public int? ActiveDialog
    {
        get => activeDialog;
        set
        {
            activeDialog = value;
            NotifyPropertyChanged();
        }
    }

    [JsonProperty(Order = 13)]
    public StoryProgressModel? StoryProgress
    {
        get => storyProgress;
        set
        {
            storyProgress = value;
            NotifyPropertyChanged();
        }
    }

    [JsonProperty(Order = 14)]
    public InterrogationProgressModel? InterrogationProgress { get; set; }

    [JsonProperty(Order = 15)]
    public PendingRewardModel? PendingReward
    {
        get => pendingReward;
        set
        {
            pendingReward = value;
            NotifyPropertyChanged();
        }
    }

    /// <summary>Everything but the audio switches, as a new player starts.</summary>
    public void ResetToDefault(int version)
    {
        Version = version;
        Lives = MaxLives;
        Coins = DefaultCoins;
        LevelIndex = 0;
        LifeRestoreTimerStarted = default;
        InfinityLivesEndsTime = default;
        PreLevelBoosters = null;
        Boosters = null;
        CompletedLocations = null;
        FillMissing();
        ActiveDialog = IntroDialogIndex;
        StoryProgress = null;
        InterrogationProgress = null;
        PendingReward = null;
    }

    /// <summary>
    /// Holds what a hand-edited file may put out of play's reach to where play keeps it, and says so in the log: coins,
    /// booster stocks, a pending reward and a research reward's amounts below nought, lives outside <see cref="LivesInRange"/>, a level outside
    /// <see cref="LevelInRange"/>, a restore period started later than now, which would hold lost lives back until
    /// that day, and infinite lives or endless boosters that end further ahead than <see cref="FreePeriodReach"/>.
    /// </summary>
    /// <param name="mainLevels">The number of main levels, or 0 while the pack is not read.</param>
    /// <param name="longestFreePeriod">The longest free period that one pack of the shop gives, or none while the shop is not read.</param>
    public void KeepCountersInRange(int mainLevels = 0, TimeSpan longestFreePeriod = default)
    {
        Coins = Held("coins", Coins, Math.Max(Coins, 0));
        Lives = Held("lives", Lives, LivesInRange(Lives));
        LevelIndex = Held("level index", LevelIndex, LevelInRange(LevelIndex, mainLevels));
        if (PendingReward is { } reward)
        {
            reward.Coins = Held("pending reward's coins", reward.Coins, Math.Max(reward.Coins, 0));
        }

        // Paid as it stands, a reward below nought would take coins, boosters or time away.
        foreach (var item in StoryProgress?.ResearchReward?.OfType<Velmor.UI.PackContent>() ?? [])
        {
            item.Count = Held($"research reward's {item.Content} count", item.Count, Math.Max(item.Count, 0));
            item.Duration = Held($"research reward's {item.Content} seconds", item.Duration, Math.Max(item.Duration, 0));
        }

        foreach (var (kind, booster) in Boosters ?? [])
        {
            booster.Count = Held($"stock of {kind}", booster.Count, Math.Max(booster.Count, 0));
        }

        foreach (var (type, booster) in PreLevelBoosters ?? [])
        {
            booster.Count = Held($"stock of {type}", booster.Count, Math.Max(booster.Count, 0));
        }

        var now = GameTime.Current;
        if (LifeRestoreTimerStarted > now)
        {
            Log.Warning($"The profile's life restore start {LifeRestoreTimerStarted:u} is later than now; it is held at {now:u}.");
            LifeRestoreTimerStarted = now;
        }

        if (FreePeriodReach(mainLevels, longestFreePeriod) is { } reach)
        {
            var latest = GameTime.Later(now, reach);
            InfinityLivesEndsTime = HeldEnd("infinite lives end", InfinityLivesEndsTime, latest);
            foreach (var (kind, booster) in Boosters ?? [])
            {
                booster.EndlessEndTime = HeldEnd($"endless {kind} end", booster.EndlessEndTime, latest);
            }

            foreach (var (type, booster) in PreLevelBoosters ?? [])
            {
                booster.EndlessEndTime = HeldEnd($"endless {type} end", booster.EndlessEndTime, latest);
            }
        }
    }

    /// <summary>
    /// How far ahead of now infinite lives or an endless booster may end: one of the shop's longest free periods for each
    /// main level and one for the start. A won level pays a third or so of that pack's price, so a player who spends every
    /// coin on it, and also gets the research rewards, stays well inside. Null while the pack or the shop is not read, as
    /// nothing is held then.
    /// </summary>
    private static TimeSpan? FreePeriodReach(int mainLevels, TimeSpan longestFreePeriod) =>
        mainLevels > 0 && longestFreePeriod > TimeSpan.Zero ? longestFreePeriod * (mainLevels + 1) : null;

    private static DateTime HeldEnd(string end, DateTime value, DateTime latest)
    {
        if (value <= latest)
        {
            return value;
        }

        Log.Warning($"The profile's {end} {value:u} is further ahead than the shop could have sold; it is held at {latest:u}.");
        return latest;
    }

    private static int Held(string counter, int value, int held)
    {
        if (held != value)
        {
            Log.Warning($"The profile's {counter} {value} is out of range; it is held at {held}.");
        }

        return held;
    }

    /// <summary>Gives a file that lacks a map, a kind of booster, the record of one or a list what a new player has.</summary>
    public void FillMissing()
    {
        PreLevelBoosters = Filled(PreLevelBoosters, [PreboosterType.SpawnLineAndBomb, PreboosterType.SpawnLightning, PreboosterType.DoubleKites], () => new PreLevelBoosterModel { Count = DefaultStock });
        Boosters = Filled(Boosters, [M3BoosterKind.Shovel, M3BoosterKind.Lightning, M3BoosterKind.Cross], () => new BoosterModel { Count = DefaultStock });
        CompletedLocations ??= [];
        foreach (var id in CompletedLocations.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
        {
            CompletedLocations[id] = [];
        }

        // A list written as null, or with null in it, reads as what play would have left there; play never stores an
        // empty reward, and one would be flown as nothing, for ever.
        if (InterrogationProgress is { } interrogation)
        {
            interrogation.SelectedCharacters ??= [];
        }

        if (StoryProgress is { ResearchReward: { } reward } && (reward.Length == 0 || Array.IndexOf(reward, null) >= 0))
        {
            var kept = reward.OfType<Velmor.UI.PackContent>().ToArray();
            StoryProgress.ResearchReward = kept.Length > 0 ? kept : null;
        }
    }

    // A key written with null, as a hand-edited file may hold it, counts as missing; the map keeps its order.
    private static Dictionary<TKey, TValue> Filled<TKey, TValue>(Dictionary<TKey, TValue>? map, TKey[] keys, Func<TValue> stock)
        where TKey : notnull
        where TValue : class, new()
    {
        map ??= [];
        foreach (var key in map.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
        {
            map[key] = Array.IndexOf(keys, key) >= 0 ? stock() : new TValue();
        }

        foreach (var key in keys)
        {
            map.TryAdd(key, stock());
        }

        return map;
    }
}
