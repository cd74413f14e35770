namespace Quillbrook.Board.Engine;

// Winning, losing and quitting, and what the manager is told of each.
public sealed partial class M3EngineLine
{
    /// <summary>The running tier's goals are met.</summary>
    internal bool _mustShowWin;
    internal float _minimalShowWinDelay = -1f;
    internal int analyticsSuperBonusCount;
    internal int superBonusCreatedCount;

    private bool _winShowed;
    private bool wasGameCompletedCalled;

    public bool LastLevelResultIsWin => _mustShowWin;

    /// <summary>The win was given by the cheat key, with goals perhaps still open and later tiers unplayed.</summary>
    public bool LastWinIsCheat { get; private set; }

    /// <summary>How near each goal, and then the move limit, came to its end.</summary>
    public List<M3TaskResult> AnalyticsLevelCloseness
    {
        get
        {
            List<M3TaskResult> records = [];
            foreach (var (kind, task) in Tasks)
            {
                records.Add(new M3TaskResult(
                    task.curProgress,
                    task.targetProgress,
                    IsMarbleGoal(kind) ? M3DataHelper.ColorSuffix(task.color) ?? "" : $"{kind}"));
            }

            int limit = cachedTier?.turnLimit ?? manager.TurnsLimit;
            if (limit > 0)
            {
                records.Add(new M3TaskResult(turnsMaked, limit, "Turns"));
            }

            return records;
        }
    }

    private bool GivesRewards => manager.IsGame || manager.GiveRewardInLevelDesigner;

    /// <summary>Whether no goal needed for the win is open; if so, the screen is told.</summary>
    public bool CheckAllTaskFinished()
    {
        if (Tasks.Values.Any(IsOpenForWin))
        {
            return false;
        }

        ui.OnAllTaskFinished();
        return true;
    }

    /// <summary>Whether the goals ask for something and none that the win needs is open.</summary>
    public static bool AreGoalsMet(OrderedDictionary<M3TaskKind, M3Task> goals) =>
        goals.Count > 0 && !goals.Values.Any(IsOpenForWin);

    private static bool IsOpenForWin(M3Task task) => task.needForWin && !task.IsFinished;

    /// <summary>Books the win as soon as the last tier's goals are met, so that it holds if the player leaves.</summary>
    public void ShowGoalsCompletedIfNeeded()
    {
        if (_winShowed)
        {
            return;
        }

        _winShowed = true;
        if (!LevelHaveNextTier() && GivesRewards)
        {
            manager.IsLevelWon = true;
            manager.CacheCollectedLevelRewards(isLose: false, manuallyExited: false);
        }
    }

    public void ShowAllGoalsComplete()
    {
        ui.ShowAllTiersCompleted();
        ui.ShowGoalsComplete();
    }

    public void OnLevelWinFromRecordTiming()
    {
        if (LevelKind == M3LevelKind.Puzzle)
        {
            ui.ShowPuzzleWinParticles();
        }
    }

    /// <summary>Ends the level as won; only the first call does anything.</summary>
    public void GameComplete(bool fromCheat)
    {
        if (!TryRaiseGameCompleted())
        {
            return;
        }

        LastWinIsCheat = fromCheat;
        if (GivesRewards)
        {
            BookWinRewards(fromCheat);
            manager.OnLevelWin();
            ReportAnalytics(MatchAnalyticsCall.LevelWin, isWin: true);
        }

        manager.ApplyFinalBoardStateToCollectedReward();
        ui.SwitchStateRewindBlowingBombsBtn(false);

        // A win that comes while a lesson's step is on screen, as a cheat's does, takes the step's shade and bubble away.
        tutorialEngineVisualizer?.Reset();
        ui.ShowVictoryScreen();
    }

    /// <summary>Leaves for free before the first move and asks after it; refused while the tier is won.</summary>
    public bool RequestLevelQuit()
    {
        if (AreGoalsMet())
        {
            return false;
        }

        if (manager.IsTurnMade)
        {
            ui.ShowQuitPrompt(OnQuitAccepted);
        }
        else
        {
            manager.FreeExitLevel();
        }

        return true;
    }

    public void OnQuitAccepted() => GoToLoseLevel(manuallyExited: true);

    public void GoToLoseLevel(bool manuallyExited)
    {
        OnLevelLose(manuallyExited);
        manager.ExitLoseLevel();
    }

    public void OnLevelLose(bool loseByGameClose)
    {
        if (LevelKind == M3LevelKind.Puzzle)
        {
            manager.SetPuzzleTimer();
        }

        manager.CacheCollectedLevelRewards(isLose: true, loseByGameClose);
        if (!loseByGameClose)
        {
            ReportCloseness(isWin: false);
        }

        ReportAnalytics(MatchAnalyticsCall.LevelLose, isWin: false);
        manager.IncreaseAttemptsCount(LevelKind);
    }

    /// <summary>Unlike <see cref="CheckAllTaskFinished"/>, false for a tier that has nothing to achieve.</summary>
    private bool AreGoalsMet() => AreGoalsMet(Tasks) && CheckAllTaskFinished();

    private bool TryRaiseGameCompleted()
    {
        if (wasGameCompletedCalled)
        {
            return false;
        }

        wasGameCompletedCalled = true;
        GameCompleted?.Invoke();
        return true;
    }

    private void BookWinRewards(bool fromCheat)
    {
        if (fromCheat)
        {
            manager.CacheCollectedLevelRewards(isLose: false, manuallyExited: false);
            return;
        }

        manager.AdvanceQuestsProgress();
        if (LevelKind != M3LevelKind.Puzzle && !tutorialEngine.LevelIsTutorial)
        {
            manager.SetCachedRewards(manager.RoundToHigherFive(_coinsCollected), AcquiredStarsCount);
        }
    }

    private void ReportCloseness(bool isWin)
    {
        foreach (var record in AnalyticsLevelCloseness)
        {
            ReportAnalytics(MatchAnalyticsCall.LevelCloseness, isWin, record);
        }
    }

    private void ReportAnalytics(MatchAnalyticsCall call, bool isWin, M3TaskResult? record = null) =>
        manager.AnalyticsGained(
            call, LevelKind, LevelIndex, attemptNumber, TierIndex, superBonusCreatedCount, isWin, record);
}
