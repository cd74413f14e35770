using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Screen;

// Play-tests: the editor's UI steps aside, the match screen beside it plays the shown tier and what follows it, and
// leaving the level, however it ends, comes back here.
public sealed partial class LibraryController
{
    private static MatchUIBase? ui => MatchDependencies.Instance?.UI;

    private static MatchManagerBase? manager => MatchDependencies.Instance?.Manager;

    public bool IsLevelRunning => levelConstructor.LevelIsRunning();

    public string? CurrentLevelName => levelConstructor.ActiveLevel?.levelName;

    public int CurrentTier => Math.Max(0, levelConstructor.curSelectedTier - 1);

    /// <summary>
    /// Why the level cannot be played, naming the first tier that the board would refuse, or null. A play-test plays
    /// the shown tier and the tiers after it, so each of those is checked as the board checks it.
    /// </summary>
    /// <param name="firstNumber">The number (1 to 3) of the level's first tier in the editor.</param>
    public static string? PlayProblem(M3Level level, int firstNumber)
    {
        // The tiers after the shown one end at the first without cells, but the shown one is always played.
        var tiers = M3EngineLine.PlayedTiers(level);
        for (var i = 0; i < tiers.Length; i++)
        {
            if (TierCheck.FindProblem(tiers[i], M3EngineLine.LevelKind) is { } problem)
            {
                return $"Tier {firstNumber + i} cannot be played. {problem}{Hint(problem)}";
            }
        }

        return null;
    }

    // What the designer can do about the problem in the editor.
    private static string Hint(string problem) => problem switch
    {
        TierCheck.NoCells => "\nPress R for a field of cells, or place cells from the palette.",
        TierCheck.NoColours => "\nRight-click the marbles that it should drop.",
        _ => "",
    };

    /// <summary>Starts a play-test of the shown tier, after telling the modules; a tier that cannot play is refused.</summary>
    public void PlayLevel()
    {
        if (levelConstructor.curEnterPortal != null)
        {
            ShowErrorWithInfoText(PortalRefusal);
            return;
        }

        if (!levelConstructor.CanBePlayed())
        {
            return;
        }

        if (PlayProblem(levelConstructor.PrepareLevelForPlay(), levelConstructor.curSelectedTier) is { } problem)
        {
            ShowErrorWithInfoText(problem);
            return;
        }

        BroadcastMessageToModules(module => module.OnSwitchingToMatchScreen());
        if (ui is { } matchUi)
        {
            StartRoutine(matchUi.MoveTasksViewRoutine(0, 0));
        }

        levelConstructor.PlayLevel();
        ui?.ShowStartGameMessage();
    }

    /// <summary>Ends a play-test and returns to editing.</summary>
    /// <param name="sync">Stop the board within this call; otherwise it stops over the next frames.</param>
    public void StopLevel(bool sync)
    {
        BroadcastMessageToModules(module => module.OnSwitchingToConstructorScreen());
        Tweens.KillAll();
        ui?.HideAllWindows();
        levelConstructor.ClearLevelRunning();
        ChangeUIForGameplay(false, false, false);
        if (M3EngineLine.SharedEngine is { } engine)
        {
            engine.ChangeInputPanelState(false);
            if (sync)
            {
                engine.StopM3Engine().CompleteNow();
            }
            else
            {
                StartRoutine(engine.StopM3Engine());
            }
        }

        if (ui is { } matchUi)
        {
            StartRoutine(matchUi.MoveTasksViewRoutine(0, 0));
        }

        levelConstructor.StopLevel();
        GoToConstructor(ConstructorState.Level);
    }

    public const string OutcomeTitle = "Play-test over";

    /// <summary>The panel's title over news of something done, as opposed to refused.</summary>
    public const string NoticeTitle = "Done";

    /// <summary>
    /// How the board ended the play-test: won, or lost and why; null when the designer left it. Read before the
    /// board is stopped.
    /// </summary>
    public string? PlayTestOutcome(M3EngineLine engine)
    {
        int first = levelConstructor.curSelectedTier, last = first + Math.Max(0, M3EngineLine.TierIndex);
        var tiers = last == first ? $"tier {first}" : $"tiers {first} to {last}";
        switch (engine.GameState)
        {
            // The key ends the level at once: the goals it leaves open and the tiers after it were never played.
            case not M3EngineLine.M3GameState.Lose when engine.LastLevelResultIsWin && engine.LastWinIsCheat:
                return $"Won on tier {last}: it was won with the W key." + OpenGoals(engine);
            case not M3EngineLine.M3GameState.Lose when engine.LastLevelResultIsWin:
                return $"Won: every goal of {tiers} was met.";
            case M3EngineLine.M3GameState.Lose:
                var why = engine.loseReasone switch
                {
                    M3EngineLine.M3LoseReasone.OutOfLimit => engine.GetLimit == M3LimitKind.Time ? "its time ran out" : "its moves ran out",
                    M3EngineLine.M3LoseReasone.NoTurnsAvailable => "no move was left to make",
                    M3EngineLine.M3LoseReasone.CheatLoose => "it was lost with the L key",
                    _ => "it was lost",
                };
                return $"Lost on tier {last}: {why}." + OpenGoals(engine);
            default:
                return null;
        }
    }

    /// <summary>A line naming the running tier's goals that are not met, each with its count; empty when none is open.</summary>
    private static string OpenGoals(M3EngineLine engine)
    {
        var left = engine.Tasks.Values.Where(task => task.needForWin && !task.IsFinished)
            .Select(task => $"{GoalName(engine, task)}: {task.curProgress} of {task.targetProgress}").ToList();
        return left.Count > 0 ? "\nGoals still open: " + string.Join(", ", left) + "." : "";
    }

    /// <summary>The manager's way back when the level ends by itself or is left from its menu.</summary>
    private void LeavePlayTest()
    {
        var outcome = M3EngineLine.SharedEngine is { } engine ? PlayTestOutcome(engine) : null;
        StopLevel(false);
        if (outcome != null)
        {
            ShowMessage(OutcomeTitle, outcome);
        }
    }

    private static string GoalName(M3EngineLine engine, M3Task task)
    {
        var kind = engine.Tasks.First(entry => entry.Value == task).Key;
        return task.color is >= M3Color.Marble1 and <= M3Color.Chameleon ? M3DataHelper.AnimalOf(task.color) : kind.ToString();
    }

    /// <summary>Shows the match screen's UI for a play-test, or the editor's for editing.</summary>
    public void ChangeUIForGameplay(bool started, bool forceOnBorders, bool ignoreGUI)
    {
        ui?.HideMainScreen();
        if (started)
        {
            ConstructorGUI.Active = false;
            ui?.SetAllGuiVisible(true, false);
            ui?.SetBordersVisible(true);
        }
        else
        {
            ConstructorGUI.Active = true;
            ui?.HideMatchWindow();
            if (!ignoreGUI)
            {
                ui?.SetAllGuiVisible(false, false);
            }

            ui?.SetBordersVisible(forceOnBorders);
            M3EngineLine.SharedEngine?.ChangeInputPanelState(true);
        }

        playButtonGO?.Active = !started;
        saveButtonGO?.Active = !started;
    }

    bool IPlayTestHost.HasLevel(string name) => libraryLoaded && Library.Find(name) != null;

    bool IPlayTestHost.OpenLevel(string name) => Screen.OpenLevel(name);

    /// <summary>Plays from a tier without telling the modules, as a replay does.</summary>
    string? IPlayTestHost.PlayLevel(int fromTier)
    {
        // The waiting entrance belongs to the shown tier, which must stay shown until its exit is placed.
        if (levelConstructor.curEnterPortal != null)
        {
            return PortalRefusal;
        }

        if (levelConstructor.ActiveLevel is { } level && fromTier is >= 0 and <= 2)
        {
            var tier = fromTier switch
            {
                0 => level.firstTier,
                1 => level.secondTier,
                _ => level.thirdTier,
            };
            if (tier != null)
            {
                levelConstructor.OpenTier(tier);
            }
        }

        if (levelConstructor.CurrentTier == null)
        {
            return "No level is open to play.";
        }

        if (PlayProblem(levelConstructor.PrepareLevelForPlay(), levelConstructor.curSelectedTier) is { } problem)
        {
            return problem;
        }

        levelConstructor.PlayLevel();
        return null;
    }

    void IPlayTestHost.StopLevel(bool immediately) => StopLevel(immediately);

    void IPlayTestHost.ShowRefusal(string text)
    {
        Log.Error(text);
        ShowErrorWithInfoText(text);
    }

    // What it tells of is done and in the log already; it is not headed as a refusal.
    void IPlayTestHost.ShowNotice(string text) => ShowMessage(NoticeTitle, text);

    /// <summary>The modules' records of the level follow it to its new name.</summary>
    public void LevelRenamed(string oldName, string newName) =>
        BroadcastMessageToModules(module => module.OnLevelRenamed(oldName, newName));

    /// <summary>Every module of the loaded scenes hears it once.</summary>
    public static void BroadcastMessageToModules(Action<IConstructorModule> message)
    {
        foreach (var module in Stage.FindAllOfType<IConstructorModule>().Distinct())
        {
            try
            {
                message(module);
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                Log.Error($"{module} failed while switching screens. {e.Message}");
            }
        }
    }
}
