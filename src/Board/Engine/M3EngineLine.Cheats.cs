namespace Quillbrook.Board.Engine;

// Tools for testing levels. The keys work only when the manager allows cheats; a cheat panel may call the rest.
public sealed partial class M3EngineLine
{
    internal bool isInRemovingMode;

    /// <summary>The bomb that the next touch makes, 2 to 4; -1 when off.</summary>
    private int _cheatEvoBombLevel = -1;

    /// <summary>The kind that a cheat makes. Repeated on one cell it goes back to a marble, a spring turning first.</summary>
    public static M3ElementKind ToggleBonusKind(M3Element element, M3ElementKind toggle) =>
        toggle != element.kind || element is M3SpringElement { isHor: false } ? toggle : M3ElementKind.Marble;

    public void HandleCheats()
    {
        // A name typed into a field beside the board, as in the editor's recorder, is no cheat.
        if (!manager.IsUseCheats || Quillbrook.Platform.Controls.TextField.IsTyping)
        {
            return;
        }

        HandleRemovingMode();
        if (Keyboard.WasPressed(Key.B))
        {
            HandleCheatBonus(M3ElementKind.None);
        }

        matchStrategy.HandleCheats();
        if (Keyboard.WasPressed(Key.W))
        {
            CheatWin();
        }

        if (Keyboard.WasPressed(Key.L))
        {
            CheatLose();
        }
    }

    /// <summary>While left Control is held, touches take elements off the board.</summary>
    public void HandleRemovingMode()
    {
        if (Keyboard.WasPressed(Key.LeftControl))
        {
            StartRemovingMode();
        }

        if (Keyboard.WasReleased(Key.LeftControl))
        {
            FinishRemovingMode();
        }
    }

    public void StartRemovingMode()
    {
        Log.Info("Remove mode");
        visualizer.ResetTurnHighlighting();
        isInRemovingMode = true;
    }

    public void FinishRemovingMode()
    {
        isInRemovingMode = false;
        RefillAndPlay();
        ui.ResetToggleCheats();
    }

    public void ToggleRemovingMode()
    {
        if (isInRemovingMode)
        {
            FinishRemovingMode();
        }
        else
        {
            StartRemovingMode();
        }
    }

    /// <summary>True when the removing mode has consumed the touch.</summary>
    public bool TryProcessRemove(M3Element element)
    {
        if (!isInRemovingMode || gameState != M3GameState.PlayerTurn)
        {
            return false;
        }

        TakeOffBoard(element);
        return true;
    }

    public void ActivateCheatEvoBombMode(int mode) => _cheatEvoBombLevel = mode;

    /// <summary>True when the bomb cheat has consumed the touch.</summary>
    public bool TryProcessCheatEvoBomb(M3Element element)
    {
        if (_cheatEvoBombLevel == -1)
        {
            return false;
        }

        CheatBonus(element, EvoBombKinds.ElementAtOrDefault(_cheatEvoBombLevel - 2));
        return true;
    }

    /// <summary>Applies <see cref="CheatBonus"/> to the element under the mouse.</summary>
    public void HandleCheatBonus(M3ElementKind forcedKind) =>
        CheatBonus(GetTouchedElementSimple(Mouse.Position), forcedKind);

    /// <summary>Turns the element into a bonus; with no kind forced, into the strategy's next one.</summary>
    public void CheatBonus(M3Element? element, M3ElementKind forcedKind)
    {
        if (element == null)
        {
            return;
        }

        var kind = forcedKind == M3ElementKind.None
            ? matchStrategy.GetNextCheatBonus(element)
            : ToggleBonusKind(element, forcedKind);
        var bonus = GenerateBonusFrom(element, kind);
        elements[bonus.row, bonus.col] = bonus;
        matchStrategy.OnElementsChanged(elements);
        visualizer.TryRemoveM3ElementViewForElem(element);
        visualizer.CreateElementView(bonus);
        visualizer.ShowElementView(bonus);

        highlightedTurn = matchStrategy.FindTurnToHighlight(null);
        visualizer.ResetTurnHighlighting();
        HighlightTurn();
        _cheatEvoBombLevel = -1;
        ui.ResetToggleCheats();
        StartMainFlow();
    }

    public M3Element GenerateBonusFrom(M3Element element, M3ElementKind bonusKind)
    {
        var bonus = bonusKind == M3ElementKind.Spring
            ? new M3SpringElement(element is M3SpringElement { isHor: false })
            : new M3Element { kind = bonusKind };
        (bonus.row, bonus.col, bonus.blocker) = (element.row, element.col, element.blocker);
        if (matchStrategy.IsElementHasColor(bonusKind))
        {
            bonus.color = element.color == M3Color.None ? GetRandomAllowedColor() : element.color;
        }

        return bonus;
    }

    /// <summary>Ends the level at once, with every star.</summary>
    public void CheatWin()
    {
        _mustShowWin = true;
        visualizer.ResetTurnHighlighting();
        playerScore = starScores.LastOrDefault() + 1;
        if (CanGiveCoins())
        {
            _coinsCollected += CoinRewardWinCount;
        }

        GameComplete(fromCheat: true);
    }

    /// <summary>Finishes every goal and lets the win run its course.</summary>
    public void CheatWinCompleteTasks()
    {
        _mustShowWin = true;
        foreach (var (kind, task) in Tasks)
        {
            task.AddCurProgress(Remaining(task));
            ui.UpdateTask(kind, task);
        }

        CancelPendingMove();
        DoMatchLoopWithoutTurn();
    }

    public void CheatLose() => SetGameState(LoseBy(M3LoseReasone.CheatLoose));

    private void TakeOffBoard(M3Element element)
    {
        elements[element.row, element.col] = null;
        visualizer.TryRemoveM3ElementViewForElem(element);
    }

    private void RefillAndPlay()
    {
        FillField();
        SetGameState(M3GameState.TurnAnimation);
    }
}
