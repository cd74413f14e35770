/*
 * Drives the level editor's play-test from start to end through an EditorScreenRig. Most tests
 * open a level, press Space and step the host until the shared engine reaches PlayerTurn; one asks
 * the controller for a tier directly, as an IPlayTestHost, and another records a run and replays
 * it. A run then ends by Esc, a win or a loss, and the test checks that the editor is shown again
 * with the right message. The engine, the match UI, the stage and the test store are reached
 * through statics, so an engine must be read after its own run has started.
 */
using JornBoard;
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Recorder;
using Quillbrook.Editor.Screen;
using Quillbrook.Platform.Input;
using Velmor.Match;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>Play-tests start from the shown tier, refuse what the board cannot play, and always end in the editor.</summary>
public sealed class PlayTestTests
{
    /// <summary>
    /// Runs three play-tests in one rig: the first is left with Esc, the second is lost, and the
    /// third shows that the board comes up whole after the loss.
    /// </summary>
    [Fact]
    public void A_play_test_runs_without_a_lesson_and_returns_to_the_editor_from_Esc_and_from_a_loss()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");

        rig.Key(Key.Space);
        // The engine may not exist yet in the steps after Space, hence the null-conditional read;
        // only after this wait can SharedEngine be taken as present.
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
        var engine = M3EngineLine.SharedEngine!;
        Assert.True(rig.Editor.LevelIsRunning());
        Assert.False(rig.Controller.ConstructorGUI.ActiveInHierarchy);
        Assert.False(rig.Editor.levelContainer!.ActiveInHierarchy);
        Assert.False(engine.tutorialEngine.EnableTutorial);

        // The header and the log name the level in the editor, not the player's place in the story.
        Assert.Equal("Lamp Post", ((MatchUI)MatchDependencies.Required.UI!).InfoPanel.LevelLabel.Text);
        Assert.Contains(rig.Host.Logged, entry => entry.Message.StartsWith("Lamp Post is open: ", StringComparison.Ordinal));

        // Nothing is saved during a play-test, and the editor says so rather than "Save Finished".
        var file = Path.Combine(rig.LevelsFolder, "Lamp Post.json");
        // The write time is taken before Ctrl+S and compared after the refusal, so a save that
        // wrote the same bytes again would still be caught.
        var written = File.GetLastWriteTimeUtc(file);
        rig.Key(Key.LeftControl, Key.S);
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the refusal shows");
        Assert.Contains("Refused", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
        rig.Controller.CloseErrorPressed();

        rig.Key(Key.Escape);
        rig.WaitForEditing();
        Assert.True(rig.Editor.levelContainer.ActiveInHierarchy);

        // A lost play-test offers no retry and never leaves for the world.
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits again");
        var ui = (MatchUI)MatchDependencies.Required.UI!;
        // The board is made invisible by hand before the loss. The opacity of 1 checked on this
        // same UI object in the third run therefore proves that starting a play-test restores it.
        ui.SetBoardAlpha(0, 0);
        ui.ProcessLose();
        rig.WaitForEditing();
        // The wait above shows only that the editor is back; this shows that the loss did not load
        // the world scene beside it.
        Assert.Null(Stage.FindScene(Velmor.Prototypes.ShellScreens.WorldScene));
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits a third time");
        Assert.Equal(1, ui.BoardOpacity.Opacity);
        rig.Host.Screenshot("editor-play-test");
    }

    /// <summary>
    /// The win comes from completing the goals on the engine, so no move has to be found or played.
    /// </summary>
    [Fact]
    public void A_won_play_test_offers_no_clue_or_coins_and_returns_to_the_editor()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");

        M3EngineLine.SharedEngine!.CheatWinCompleteTasks();
        var caseNoteShown = false;
        // The popups are sampled inside the polled condition and the flag only ever goes from
        // false to true. A "win" popup that opened and closed again before the editor came back
        // would be missed by a single check afterwards.
        rig.Host.RunUntil(() =>
        {
            caseNoteShown |= Velmor.UIService.Instance.Controller.ActivePopups.Exists(entry => entry.name == "win");
            return !rig.Editor.LevelIsRunning() && rig.Controller.ConstructorGUI.ActiveInHierarchy;
        }, what: "the editor is back");

        Assert.False(caseNoteShown);
        Assert.Null(Stage.FindScene(Velmor.Prototypes.ShellScreens.WorldScene));
    }

    /// <summary>
    /// The outcome is matched as a prefix. The lost case stops after "Red bird: " because the count
    /// depends on what the one move collects, while the W key case makes no move and so can state
    /// "0 of 99".
    /// </summary>
    [Theory]
    [InlineData("lost", "Lost on tier 1: its moves ran out.\nGoals still open: Red bird: ")]
    [InlineData("won", "Won: every goal of tier 1 was met.")]
    [InlineData("W key", "Won on tier 1: it was won with the W key.\nGoals still open: Red bird: 0 of 99.")]
    public void A_play_test_that_ends_by_itself_returns_to_the_editor_and_says_how_it_ended(string end, string outcome)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        // With a turn limit of 1, a single move uses up the tier, and a target of 99 keeps the
        // goal open for the lost and W key messages.
        var tier = rig.OpenListed("Lamp Post").firstTier;
        (tier.turnLimit, tier.task1) = (1, new M3TaskHolder(M3TaskKind.MarbleOne, M3Color.Marble3, 99));
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
        var engine = M3EngineLine.SharedEngine!;
        switch (end)
        {
            case "won":
                // This completes the goals themselves, so the message says that they were met; the
                // W key wins while the goal still stands at 0 of 99, and the message has to say
                // so.
                engine.CheatWinCompleteTasks();
                break;
            case "W key":
                rig.Key(Key.W);
                break;
            default:
                // Any legal move will do, as the first one spends the only turn. The board must
                // offer at least one, or the index throws.
                new BoardDriver(rig.Host, engine).Play(new MoveFinder(engine).FindAll()[0]);
                break;
        }

        // No popup of the player's, such as more moves for coins, stands in the way back.
        var popups = new HashSet<string>();
        // Names are gathered on each poll, so a popup that was shown only briefly on the way back
        // still ends up in the set.
        rig.Host.RunUntil(() =>
        {
            popups.UnionWith(Velmor.UIService.Instance.Controller.ActivePopups.Select(entry => entry.name));
            return !rig.Editor.LevelIsRunning() && rig.Controller.ConstructorGUI.ActiveInHierarchy;
        }, what: "the editor is back");

        Assert.DoesNotContain("lose", popups);
        Assert.DoesNotContain("win", popups);
        Assert.True(rig.Controller.errorPanel.Active);
        Assert.Equal(LibraryController.OutcomeTitle, rig.Controller.errorTitleText!.Text);
        Assert.StartsWith(outcome, rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
        rig.Host.Screenshot($"editor-play-test-{end.Replace(' ', '-')}");
        rig.Click(rig.Controller.errorPanel.Find("Panel/Body/OK")!);
        Assert.False(rig.Controller.errorPanel.Active);
        // An outcome and a refusal share one panel and one title label. A refusal raised after the
        // outcome was dismissed must bring back ErrorTitle and not keep OutcomeTitle.
        Assert.Equal(LibraryController.ErrorTitle, ErrorTitleAfterARefusal(rig));
    }

    /// <summary>
    /// The number is the tier that gets the fault, counted from 1. A null message means that play
    /// goes ahead: a second tier without cells is passed over, while a first tier without cells is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(1, "no colours", "Tier 1 cannot be played. The tier has no marble colours.")]
    [InlineData(1, "two box goals", "Tier 1 cannot be played. The tier has two goals of kind Box.")]
    [InlineData(2, "no colours", "Tier 2 cannot be played. The tier has no marble colours.")]
    [InlineData(1, "no cells", "Tier 1 cannot be played. The tier has no cells.")]
    [InlineData(1, "goals met at the start", "Tier 1 cannot be played. Its goals Cupcake and MatchAround would all be met before the first move")]
    [InlineData(2, "goals met at the start", "Tier 2 cannot be played. Its goals Cupcake and MatchAround would all be met before the first move")]
    [InlineData(1, "two red goals", "Tier 1 cannot be played. Its goals 1 and 2 both count the red bird, but a marble counts only for the first goal of its colour")]
    [InlineData(2, "two red goals", "Tier 2 cannot be played. Its goals 1 and 2 both count the red bird")]
    [InlineData(1, "a goal of a colour never shown", "Tier 1 cannot be played. Its goal 1 counts the fox, but nothing on the tier brings one")]
    [InlineData(2, "a goal of pieces that the tier never holds", "Tier 2 cannot be played. Its goal Trash counts pieces that nothing on the tier brings")]
    [InlineData(2, "no cells", null)]
    [InlineData(2, "empty", null)]
    public void A_tier_that_the_board_cannot_play_is_refused_with_a_message_and_named_when_saved(
        int broken, string fault, string? message)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var level = rig.OpenListed("Lamp Post");
        // The second tier starts as a copy of the first, made through its model, so the only
        // difference between them is the fault planted below. With broken = 2 the first tier stays
        // playable, and the refusal must still come before the run starts.
        level.secondTier = new M3Tier();
        level.secondTier.Config(level.firstTier.ToModel());
        var tier = broken == 1 ? level.firstTier : level.secondTier;
        // Choosing a palette item gives the screen a cursor item, which the checks on the hidden
        // and restored tool need to be non-null.
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        switch (fault)
        {
            case "no colours":
                tier.colors.Clear();
                break;
            case "two box goals":
                (tier.task1, tier.task2) = (new M3TaskHolder(M3TaskKind.Box, M3Color.None, 3), new M3TaskHolder(M3TaskKind.Box, M3Color.None, 5));
                break;
            case "no cells":
                // A new array of nullable cells holds only nulls, so the tier keeps its size but
                // has no cells.
                tier.cells = new M3Cell?[tier.MaxRowCount, tier.MaxColCount];
                break;
            case "goals met at the start":
                // The board holds neither cupcakes nor match-around pieces, so both goals shrink to nothing.
                (tier.task1, tier.task2) = (new M3TaskHolder(M3TaskKind.Cupcake, M3Color.None, 3), new M3TaskHolder(M3TaskKind.MatchAround, M3Color.None, 2));
                break;
            // The two kinds differ, MarbleOne and MarbleTwo, so the rule against two goals of one
            // kind does not apply; the clash is in the shared colour Marble3.
            case "two red goals":
                (tier.task1, tier.task2) = (new M3TaskHolder(M3TaskKind.MarbleOne, M3Color.Marble3, 5), new M3TaskHolder(M3TaskKind.MarbleTwo, M3Color.Marble3, 5));
                break;
            case "a goal of a colour never shown":
                tier.task1 = new M3TaskHolder(M3TaskKind.MarbleOne, M3Color.Marble10, 5);
                break;
            case "a goal of pieces that the tier never holds":
                tier.task1 = new M3TaskHolder(M3TaskKind.Trash, M3Color.None, 4);
                break;
            case "empty":
                // A tier without cells is not played, so what it lacks does not matter.
                tier.cells = new M3Cell?[tier.MaxRowCount, tier.MaxColCount];
                tier.colors.Clear();
                break;
        }

        rig.Key(Key.Space);

        // There is no wait after Space: the key press alone must have either started the run or
        // shown the refusal.
        Assert.Equal(message == null, rig.Editor.LevelIsRunning());
        Assert.Equal(message != null, rig.Controller.errorPanel.Active);
        if (message != null)
        {
            Assert.StartsWith(message, rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
            rig.Host.Screenshot($"editor-refused-{fault.Replace(' ', '-')}-{broken}");

            // The tool under the pointer keeps off the message, and comes back with the editing.
            Assert.False(rig.Screen.CursorItem!.Node.Active);
            rig.Click(rig.Controller.errorPanel.Find("Panel/Body/OK")!);
            Assert.False(rig.Controller.errorPanel.Active);
            Assert.True(rig.Screen.CursorItem.Node.Active);

            // The save keeps the work, and says the same of the tier, as the lead would.
            level.haveUnsavedChanges = true;
            rig.Key(Key.LeftControl, Key.S);
            rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the save report shows");
            Assert.False(level.haveUnsavedChanges);
            Assert.Equal(LibraryController.NoticeTitle, rig.Controller.errorTitleText!.Text);
            // The save report words the same reason differently. "Tier 1 cannot be played. The
            // tier has no cells." becomes "Tier 1: The tier has no cells.", which must follow the
            // sentence that the level was saved.
            var named = message.Replace($"Tier {broken} cannot be played. ", $"Tier {broken}: ", StringComparison.Ordinal);
            Assert.StartsWith($"Saved, but \"Lamp Post\" cannot be played. {named}", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
            rig.Host.Screenshot($"editor-saved-{fault.Replace(' ', '-')}-{broken}");
            rig.Click(rig.Controller.errorPanel.Find("Panel/Body/OK")!);
        }
    }

    /// <summary>
    /// PlayLevel counts tiers from 0 and returns the refusal as text, so PlayLevel(0) answers about
    /// "Tier 1".
    /// </summary>
    [Fact]
    public void A_replay_is_refused_what_the_editor_refuses_and_never_leaves_a_waiting_portal_behind()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var level = rig.OpenListed("Lamp Post");
        IPlayTestHost host = rig.Controller;
        // One portal placed alone leaves its entrance waiting for a partner, and that is what the
        // first PlayLevel call must refuse.
        rig.Editor.m_cursorItem = new EditorCursor { kind = PaletteItemKind.Portal };
        rig.Editor.AddObjectToCell(new Position(0, 0), LevelGridCellSide.kCenter, true);

        Assert.Equal(LibraryController.PortalRefusal, host.PlayLevel(1));
        // The call asked for index 1, so the current tier still being the first shows that the
        // refusal came before any change of tier.
        Assert.Same(level.firstTier, rig.Editor.CurrentTier);

        // The waiting portal is cleared first, so that the next call gets as far as the missing
        // colours.
        rig.Editor.RemoveCurEnterPortal();
        level.firstTier.colors.Clear();
        Assert.StartsWith("Tier 1 cannot be played.", host.PlayLevel(0), StringComparison.Ordinal);
        Assert.False(rig.Editor.LevelIsRunning());
    }

    [Fact]
    public void A_replay_in_an_editor_opened_from_a_level_of_the_game_is_judged_against_the_tests_own_level()
    {
        using var rig = EditorScreenRig.WithLevels(fromLevel: true, "Lamp Post");
        rig.OpenListed("Lamp Post");
        var recorder = Stage.FindOfType<TestRecorderController>()!;
        var player = Stage.FindOfType<TestPlayerController>()!;
        // Both modules must have found the board before recording starts.
        rig.Host.RunUntil(() => recorder.IsAvailable && player.IsAvailable, what: "the modules have found the board");

        recorder.StartRecording();
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
        rig.Host.Run(1);
        // The recording is kept on stopping, since Save below still has to write it out.
        recorder.Stop(reset: false);
        rig.Key(Key.Escape);
        rig.WaitForEditing();
        var name = recorder.Save();
        // The replay looks the test up by name, so the store must list it first; it learns of the
        // new file only some time after Save returns.
        WaitFor(rig, () => TestsManager.Instance.Tests.ContainsKey(name));

        player.PlayTest(name);
        // A replay takes as long as the recorded run and its start-up, so a limit of 60 is passed
        // here.
        rig.Host.RunUntil(() => player.Player.State == TestPlayer.PlayerState.Finished, 60, what: "the replay is over");
        WaitFor(rig, () => TestsManager.Instance.Results.ContainsKey(name));

        // The game's level had a board of 8 by 8; the editor's has 6 by 6, both recorded and replayed.
        var recorded = TestsManager.Instance.Tests[name].FinalState.ScreenState!;
        var replayed = TestsManager.Instance.Results[name];
        Assert.Equal((6, 6), (recorded.MaxRowCount, recorded.MaxColCount));
        Assert.Equal((6, 6), (replayed.FinalState.ScreenState!.MaxRowCount, replayed.FinalState.ScreenState.MaxColCount));
        Assert.True(replayed.Result.Success);
    }

    /// <summary>
    /// Raises a plain refusal and returns the title that it shows. It leaves the error panel open,
    /// so it belongs at the end of a test.
    /// </summary>
    private static string ErrorTitleAfterARefusal(EditorScreenRig rig)
    {
        rig.Controller.ShowErrorWithInfoText("Refused.");
        return rig.Controller.errorTitleText!.Text;
    }

    /// <summary>
    /// Polls a condition on the test store for up to ten seconds of real time. It sleeps as well as
    /// steps because the store follows files on disk, which host steps alone do not hurry. A
    /// condition that already holds returns at once, without a step.
    /// </summary>
    private static void WaitFor(EditorScreenRig rig, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The store did not follow the folder.");
            Thread.Sleep(10);
            rig.Host.Step();
        }
    }
}
