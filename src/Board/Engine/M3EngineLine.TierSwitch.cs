using System.Collections;

namespace Quillbrook.Board.Engine;

// Swaps the board for the next tier, or for the same tier afresh.
public sealed partial class M3EngineLine
{
    private const float GoalPanelHiddenOffset = 400f;

    public int switchTierStepBudget = 50;
    public Ease switchTierMoveEase = Ease.Linear;

    /// <summary>Seconds that each of the two slides takes.</summary>
    public float switchTierDuration = 1f;

    /// <summary>Where the next tier slides in from.</summary>
    public Vector2 switchToPosition = new(20f, 0f);

    /// <summary>Where the old board slides out to.</summary>
    public Vector2 switchFromPosition = new(-20f, 0f);

    private Routine? switchTierRoutine;

    /// <summary>False while a tier switch runs.</summary>
    public bool CanRestartLevel => switchTierRoutine == null;

    public bool LevelHaveNextTier() => levelTiers.Count > 0;

    /// <summary>Builds the running tier afresh; the later tiers still follow it.</summary>
    public void RestartLevel(bool resetTurns)
    {
        if (!CanRestartLevel || cachedTier == null)
        {
            return;
        }

        if (resetTurns)
        {
            turnLimit = 0;
        }

        // A turn that is still playing must not win or lose the board that is being put away.
        mainFlow.Pause();
        TierIndex = -1;
        manager.IsTurnMade = false;
        switchTierRoutine = StartRoutine(SwitchToNextTier(isRestart: true));
    }

    public IEnumerator ScheduleSwitchToNextTier()
    {
        while (ui.AnyObjectFlying())
        {
            yield return null;
        }

        yield return SwitchToNextTier(isRestart: false);
    }

    public IEnumerator SwitchToNextTier(bool isRestart)
    {
        TierCompleted?.Invoke(TierIndex);
        if (isRestart)
        {
            QueueTiers([cachedTier!, .. levelTiers]);
        }
        else
        {
            ui.SwitchToNextTier();
        }

        bool carriesMoves = LevelKind == M3LevelKind.Main && levelLimit == M3LimitKind.Turn;
        int spareMoves = turnLimit;
        int usualBudget = EngineStepBudget;
        EngineStepBudget = switchTierStepBudget;

        yield return SlideBoard(Vector2.Zero, switchFromPosition, GoalPanelHiddenOffset);
        yield return ResetEngine(fullReset: false);
        ui.Setup();
        yield return PrepareNextTier(needToSavePos: true);
        yield return RunLevel();
        yield return SlideBoard(isRestart ? switchFromPosition : switchToPosition, Vector2.Zero, 0f);
        if (carriesMoves)
        {
            yield return ui.AddTurnsRoutine(spareMoves, OnAddTurn);
        }

        LetPlayerPlay(true);
        EngineStepBudget = usualBudget;
        switchTierRoutine = null;
    }

    /// <summary>Stops a running tier switch and brings the board back to its place.</summary>
    public void ResetSwitchTierRoutine()
    {
        StopRoutine(switchTierRoutine);
        switchTierRoutine = null;
        if (boardSlide != null)
        {
            boardSlide.Kill();
            boardSlide = null;
            match3Container.LocalPosition = Vector2.Zero;
        }
    }

    private void StartSwitchToNextTier()
    {
        if (TestingMode)
        {
            SwitchToNextTier(isRestart: false).CompleteNow();
        }
        else
        {
            switchTierRoutine = StartRoutine(ScheduleSwitchToNextTier());
        }
    }

    private IEnumerator SlideBoard(Vector2 from, Vector2 to, float goalPanelOffset)
    {
        MoveMatch3Field(from, to, switchTierDuration);
        return ui.MoveTasksViewRoutine(goalPanelOffset, switchTierDuration);
    }
}
