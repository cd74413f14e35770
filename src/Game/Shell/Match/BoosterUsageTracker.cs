namespace Velmor.Match;

/// <summary>
/// Counts the boosters used in one level. An endless booster is free for its first use, judged by the time the level
/// started; every later use takes a charge.
/// </summary>
public sealed class BoosterUsageTracker(DateTime time)
{
    private readonly UserDataManager dataManager = UserDataManager.Instance;

    public event Action<M3BoosterKind>? CounterChanged;

    public Dictionary<M3BoosterKind, int> UseCounters { get; } = [];

    public int GetNumberOfBoosterUsage(M3BoosterKind kind) => UseCounters.GetValueOrDefault(kind);

    public bool IsEndless(M3BoosterKind kind) =>
        GetNumberOfBoosterUsage(kind) == 0 && Stock(kind) is { } stock && stock.IsEndlessAt(time);

    public bool IsAvailable(M3BoosterKind kind) => IsEndless(kind) || Stock(kind) is { Count: > 0 };

    public void OnBoosterUsed(M3BoosterKind kind)
    {
        UseCounters.TryAdd(kind, 0);
        if (!IsEndless(kind) && Stock(kind) is { } stock)
        {
            stock.Add(-1);
            dataManager.SaveProfileInBackground();
        }

        UseCounters[kind]++;
        CounterChanged?.Invoke(kind);
    }

    private BoosterModel? Stock(M3BoosterKind kind) => dataManager.Profile.Boosters?.GetValueOrDefault(kind);
}
