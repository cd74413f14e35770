namespace Quillbrook.Board.Engine;

// The life of the turn's timeline, the move that waits for it, and the tweens that move elements on it.
public sealed partial class M3EngineLine
{
    private const float DelayedTurnPause = 0.1f;
    private const float FastForwardTimeScale = 5f;

    /// <summary>
    /// The steps that a turn's timeline holds at most, a final blow's busiest round about 900: its list has room for
    /// them from the start, so that it does not grow as that round fills it.
    /// </summary>
    private const int TimelineStepsAhead = 1024;

    /// <summary>The timeline of the running turn. It is replaced after every turn, so never keep it.</summary>
    public MainFlowWrapper mainFlow = null!;

    /// <summary>A move made while the last one still played; it runs when the player's turn comes.</summary>
    internal Tween? nextTurnDelayedTween;

    public void StartMainFlow()
    {
        matchStrategy.OnMainFlowStarting();

        // An ice bomb's turn happens wholly at time 0, and must be shown all the same.
        if (mainFlow?.HasCallbacks == true && mainFlow.Duration(true) == 0f)
        {
            mainFlow.AppendInterval(Moment);
        }

        if (mainFlow?.Duration(true) > 0f)
        {
            mainFlow.Play();
            return;
        }

        manager.DebugLog("No duration for flow");
        MainFlowFinished();
    }

    public void CreateNewFlow()
    {
        mainFlow = new MainFlowWrapper();
        mainFlow.MakeRoom(TimelineStepsAhead);
        mainFlow.Pause();
        mainFlow.SetAutoKill();
        mainFlow.OnComplete(MainFlowFinished);
    }

    /// <summary>Drops the timeline unplayed and starts an empty one.</summary>
    public void ResetAnimations()
    {
        ResetMainFlow();
        CreateNewFlow();
    }

    public void ResetMainFlow()
    {
        mainFlow?.Kill(false);
        mainFlow = null!;
    }

    public void MainFlowFinished()
    {
        ResetAnimations();
        SetGameState(M3GameState.TurnProcess);
    }

    /// <summary>Hurries the final blow of a level without a limit. The screen restores the time scale.</summary>
    public void SpeedupMainFlow()
    {
        if (LevelKind == M3LevelKind.Main && levelLimit == M3LimitKind.None)
        {
            Clock.TimeScale = FastForwardTimeScale;
            manager.SetUIInputEnabled(false);
            ui.SwitchStateRewindBlowingBombsBtn(false);
        }
    }

    public bool TurnMustBeDelayed() => mainFlow != null && gameState != M3GameState.PlayerTurn;

    public void DoDelayedTurnActionIfNeeded(Action callback)
    {
        if (TurnMustBeDelayed())
        {
            DelayedTurnAction(callback);
        }
        else
        {
            callback();
        }
    }

    /// <summary>Keeps the action for the start of the player's next turn, in place of any kept earlier.</summary>
    public void DelayedTurnAction(Action callback)
    {
        CancelDelayedTurnAction();
        nextTurnDelayedTween = Tweens.Delay(DelayedTurnPause, () =>
        {
            nextTurnDelayedTween = null;
            callback();
        }).SetUnscaled().Pause();

        // The player's turn has come already, and no move may start while the action waits.
        if (gameState == M3GameState.PlayerTurn)
        {
            nextTurnDelayedTween.Play();
        }
    }

    /// <summary>Moves an element's view and keeps the element busy until it arrives.</summary>
    public void CreateElementMoveTween(
        M3Element elem, float duration, float realDelay, Vector2 targetPos, int row, bool useMainFlow, Ease ease,
        bool changeSortOrder)
    {
        if (visualizer.CreateElementMoveTween(elem, duration, targetPos, row, ease, changeSortOrder) is not { } tween)
        {
            Log.Warning("No view for element move tween");
            return;
        }

        if (useMainFlow)
        {
            mainFlow.Insert(realDelay, tween);
        }

        elem.flowDelay = elem.selectionAvailableDelay = duration + realDelay;
    }

    public Tween? AnimateElementJumpBeforeDrop(M3Element elem, float delay, Vector2 targetPos, bool useMainFlow)
    {
        var jump = visualizer.CreateJumpBeforeDropTween(elem, targetPos);
        if (jump == null)
        {
            Log.Warning("No view for jump before drop");
        }
        else if (useMainFlow)
        {
            mainFlow.Insert(delay, jump);
        }

        return jump;
    }

    /// <returns>The action that makes the element's view vanish, or none without a view.</returns>
    public Action? CreateElementTeleportOutTween(
        M3Element elem, M3Cell fromCell, float duration, float delay, bool useMainFlow, bool showEffect)
    {
        if (showEffect)
        {
            visualizer.AnimateTeleportOut(fromCell.row, fromCell.col, fromCell.gravity, duration + delay);
        }

        var vanish = visualizer.CreateTeleportOutTween(elem, duration);
        if (vanish == null)
        {
            Log.Warning("No view for teleport out tween");
        }
        else if (useMainFlow)
        {
            mainFlow.InsertCallback(delay, vanish);
        }

        return vanish;
    }

    /// <summary>The earliest flow time at which the element can start moving into the cell.</summary>
    public float GetRealDelay(M3Element elem, M3Cell cell)
    {
        float delay = Math.Max(cell.flowDelay, elem.flowDelay);
        return IsElementDamagableByNearby(elem) ? Math.Max(delay, cell.aoeDelay) : delay;
    }

    private void CancelDelayedTurnAction()
    {
        nextTurnDelayedTween?.Kill();
        nextTurnDelayedTween = null;
    }
}
