namespace Quillbrook.Support.Board;

/// <summary>A manager whose answers a test sets, and which keeps what the engine has told it.</summary>
public sealed class TestManager : DummyManager
{
    public M3LevelKind LevelKind { get; set; }

    /// <summary>The level's place in its set, by which its tutorial is found.</summary>
    public int LevelIndex { get; set; }

    public bool AllowsCheats { get; set; }

    public int Attempts { get; set; }

    /// <summary>Charges by booster; using one takes a charge.</summary>
    public Dictionary<M3BoosterKind, int> Stock { get; } = [];

    public HashSet<M3BoosterKind> FreeBoosters { get; } = [];

    public List<Quest> ActiveQuests { get; } = [];

    public List<M3BoosterKind> BoostersCharged { get; } = [];

    public List<PreboosterType> PreboostersUsed { get; } = [];

    public List<(MatchAnalyticsCall Call, bool IsWin, M3TaskResult? Record)> Analytics { get; } = [];

    public (int Coins, int Stars)? Rewards { get; private set; }

    /// <summary>The name of the operation by which the level was left, if it was.</summary>
    public string? Exit { get; private set; }

    public override bool IsUseCheats => AllowsCheats;

    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() => (LevelKind, LevelIndex);

    public override int GetAttemptsCount(M3LevelKind kind) => Attempts;

    public override List<Quest> GetActiveQuests() => ActiveQuests;

    public override int GetRouletteScore(M3Color color) => color == M3Color.Coin ? 50 : 10;

    public override bool IsBoosterAvailable(M3BoosterKind kind) => Stock.GetValueOrDefault(kind) > 0;

    public override bool IsBoosterFree(M3BoosterKind kind) => FreeBoosters.Contains(kind);

    public override void OnBoosterUsed(M3BoosterKind kind)
    {
        BoostersCharged.Add(kind);
        Stock[kind] = Stock.GetValueOrDefault(kind) - 1;
    }

    public override void OnPreLevelBoosterUsed(PreboosterType type) => PreboostersUsed.Add(type);

    public override void SetCachedRewards(int coins, int stars) => Rewards = (coins, stars);

    public override void FreeExitLevel() => Exit = nameof(FreeExitLevel);

    public override void ExitLevel() => Exit = nameof(ExitLevel);

    public override void ExitLoseLevel() => Exit = nameof(ExitLoseLevel);

    public override void AnalyticsGained(
        MatchAnalyticsCall call, M3LevelKind levelKind, int levelIndex, int attemptNumber, int tierIndex,
        int superBonusCount, bool isWin, M3TaskResult? taskResult) => Analytics.Add((call, isWin, taskResult));
}
