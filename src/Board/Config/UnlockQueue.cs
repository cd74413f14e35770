namespace Quillbrook.Board.Config;

/// <summary>The level at which each booster is unlocked. One that is not listed always is.</summary>
public sealed class UnlockQueue : IAsset
{
    public Dictionary<M3BoosterKind, int> BoostersUnlock = [];

    public bool IsBoosterUnlocked(M3BoosterKind kind, int currentLevel) =>
        !BoostersUnlock.TryGetValue(kind, out int level) || currentLevel >= level;

    /// <summary>A booster is free on the level that unlocks it.</summary>
    public bool IsBoosterFree(M3BoosterKind kind, int currentLevel) =>
        BoostersUnlock.TryGetValue(kind, out int level) && currentLevel == level;
}
