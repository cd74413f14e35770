/*
 * Lets the board run without a surrounding game: questions get fixed, neutral answers and
 * notifications are dropped. The settable properties are plain storage, starting at false or zero
 * and changing only when a caller sets them. No method here reads or writes them, so a derived
 * class that overrides one must keep the two in step itself.
 */
namespace Quillbrook.Board.Engine;

/// <summary>
/// A manager that remembers its flags and does nothing else; derive from it and override what matters.
/// </summary>
public class DummyManager : MatchManagerBase
{
    /// <summary>
    /// True from the start, so code that waits for the application to be ready goes straight on.
    /// </summary>
    public override bool IsAppInitialized => true;

    public override bool IsGame { get; set; }

    public override bool IsLevelDesigner => false;

    public override bool IsLite => false;

    public override bool IsUseCheats => false;

    public override bool IsTurnMade { get; set; }

    public override int TurnsLimit { get; set; }

    public override bool IsLevelWon { get; set; }

    public override int WasShownBombsMatchDoubleCount { get; set; }

    public override int WasShownBombsMatchThirdCount { get; set; }

    public override int FiveMovesShowed { get; set; }

    public override bool IsRoulettePlayed { get; set; }

    public override int RouletteLinesCount { get; set; }

    /// <summary>
    /// Answers the value unrounded: 7 stays 7.
    /// </summary>
    public override int RoundToHigherFive(int value) => value;

    public override bool IsPiggyBankAvailable() => false;

    public override int GetPiggyBankSalePerStar() => 0;

    public override int GetRouletteScore(M3Color color) => 0;

    public override bool IsBoosterAvailable(M3BoosterKind kind) => false;

    public override bool IsBoosterFree(M3BoosterKind kind) => false;

    public override void OnBoosterUsed(M3BoosterKind kind) { }

    public override void OnPreLevelBoosterUsed(PreboosterType type) { }

    public override void CacheCollectedLevelRewards(bool isLose, bool manuallyExited) { }

    public override void SetCachedRewards(int coins, int stars) { }

    public override void AdvanceQuestsProgress() { }

    /// <summary>
    /// Builds a new empty list at each call, so a caller may change it without affecting the next
    /// one.
    /// </summary>
    public override List<Quest> GetActiveQuests() => [];

    public override void FreeExitLevel() { }

    public override void ExitLevel() { }

    public override void ExitLoseLevel() { }

    public override void OnLevelWin() { }

    public override void SetPuzzleTimer() { }

    public override void AnalyticsGained(
        MatchAnalyticsCall call, M3LevelKind levelKind, int levelIndex, int attemptNumber, int tierIndex,
        int superBonusCount, bool isWin, M3TaskResult? taskResult)
    { }

    /// <summary>
    /// Stays 0 however often IncreaseAttemptsCount is called, since that method stores nothing.
    /// </summary>
    public override int GetAttemptsCount(M3LevelKind kind) => 0;

    public override void IncreaseAttemptsCount(M3LevelKind kind) { }

    public override void AddTutorialStars() { }

    /// <summary>
    /// Leaves the stored flags and counts above as they are, even for a full reset.
    /// </summary>
    public override void ResetLevelValues(bool isFullReset) { }

    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() => (M3LevelKind.Main, 0);

    /// <summary>
    /// The format and its arguments are dropped unformatted, so a mismatch between them does not
    /// show here.
    /// </summary>
    public override void DebugLog(string format, params object[] args) { }

    public override void SocialLog(string message) { }

    public override void PrepareComix() { }

    public override void SetUIInputEnabled(bool isEnabled) { }

    public override void ShowMaxDropCycleMessage() { }

    public override void PlayConstructorLevel(M3Level level) { }

    public override void OnSwitchingToTier(M3Tier tier) { }
}
