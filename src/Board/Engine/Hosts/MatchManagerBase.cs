namespace Quillbrook.Board.Engine;

/// <summary>What the engine needs of the game around a level: flags, boosters, rewards, exits and analytics.</summary>
public abstract class MatchManagerBase : Component
{
    /// <summary>Lets a test play in the level editor receive the win rewards.</summary>
    public virtual bool GiveRewardInLevelDesigner { get; set; }

    /// <summary>False sends the application back to its first scene when the engine starts.</summary>
    public abstract bool IsAppInitialized { get; }

    /// <summary>True in the game proper, false under the level editor.</summary>
    public abstract bool IsGame { get; set; }

    /// <summary>True in the level editor, where board input starts switched off.</summary>
    public abstract bool IsLevelDesigner { get; }

    public abstract bool IsLite { get; }

    /// <summary>The engine handles its cheat keys only while this is true.</summary>
    public abstract bool IsUseCheats { get; }

    /// <summary>Set by the first counted move; after it, quitting asks for confirmation.</summary>
    public abstract bool IsTurnMade { get; set; }

    /// <summary>The move limit that the running tier started with.</summary>
    public abstract int TurnsLimit { get; set; }

    /// <summary>Set when the goals of the last tier are met, before the final blow.</summary>
    public abstract bool IsLevelWon { get; set; }

    public abstract int WasShownBombsMatchDoubleCount { get; set; }

    public abstract int WasShownBombsMatchThirdCount { get; set; }

    /// <summary>How many tiers have warned of their last five moves; stops at 3.</summary>
    public abstract int FiveMovesShowed { get; set; }

    public abstract bool IsRoulettePlayed { get; set; }

    /// <summary>How many lines the next roulette result must hold.</summary>
    public abstract int RouletteLinesCount { get; set; }

    /// <summary>Rounds collected coins before they are reported.</summary>
    public abstract int RoundToHigherFive(int value);

    public abstract bool IsPiggyBankAvailable();

    public abstract int GetPiggyBankSalePerStar();

    /// <summary>Coins for one roulette line of the colour.</summary>
    public abstract int GetRouletteScore(M3Color color);

    public abstract bool IsBoosterAvailable(M3BoosterKind kind);

    /// <summary>A free booster needs no charges, and counts as a possible move.</summary>
    public abstract bool IsBoosterFree(M3BoosterKind kind);

    public abstract void OnBoosterUsed(M3BoosterKind kind);

    public abstract void OnPreLevelBoosterUsed(PreboosterType type);

    public abstract void CacheCollectedLevelRewards(bool isLose, bool manuallyExited);

    /// <summary>Called once after a win, when the final blow is over.</summary>
    public virtual void ApplyFinalBoardStateToCollectedReward() { }

    public abstract void SetCachedRewards(int coins, int stars);

    public abstract void AdvanceQuestsProgress();

    /// <summary>The engine counts on copies of these.</summary>
    public abstract List<Quest> GetActiveQuests();

    /// <summary>Leaves without penalty: the player quit before any move.</summary>
    public abstract void FreeExitLevel();

    /// <summary>Leaves after the roulette.</summary>
    public abstract void ExitLevel();

    public abstract void ExitLoseLevel();

    public abstract void OnLevelWin();

    /// <summary>A puzzle level was lost.</summary>
    public abstract void SetPuzzleTimer();

    public abstract void AnalyticsGained(
        MatchAnalyticsCall call, M3LevelKind levelKind, int levelIndex, int attemptNumber, int tierIndex,
        int superBonusCount, bool isWin, M3TaskResult? taskResult);

    public abstract int GetAttemptsCount(M3LevelKind kind);

    public abstract void IncreaseAttemptsCount(M3LevelKind kind);

    public abstract void AddTutorialStars();

    /// <summary>A full reset opens or closes a level; any other one changes the tier.</summary>
    public abstract void ResetLevelValues(bool isFullReset);

    public abstract (M3LevelKind Kind, int Index) GetRunningLevelInfo();

    public abstract void DebugLog(string format, params object[] args);

    public abstract void SocialLog(string message);

    public abstract void PrepareComix();

    public abstract void SetUIInputEnabled(bool isEnabled);

    /// <summary>The refill of a level under test never settles.</summary>
    public abstract void ShowMaxDropCycleMessage();

    /// <summary>Starts a test play for the level editor.</summary>
    public abstract void PlayConstructorLevel(M3Level level);

    public abstract void OnSwitchingToTier(M3Tier tier);
}
