using JornBoard;
using Quillbrook.Platform.Input;
using Velmor.Match;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>Play-tests start from the shown tier, refuse what the board cannot play, and always end in the editor.</summary>
public sealed class PlayTestTests
{
    [Fact]
    public void A_play_test_runs_without_a_lesson_and_returns_to_the_editor_from_Esc_and_from_a_loss()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");

        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
        var engine = M3EngineLine.SharedEngine!;
        Assert.True(rig.Editor.LevelIsRunning());
        Assert.False(rig.Controller.ConstructorGUI.ActiveInHierarchy);
        Assert.False(rig.Editor.levelContainer!.ActiveInHierarchy);
        Assert.False(engine.tutorialEngine.EnableTutorial);

        // Nothing is saved during a play-test, and the editor says so rather than "Save Finished".
        var file = Path.Combine(rig.LevelsFolder, "Lamp Post.json");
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
        ui.SetBoardAlpha(0, 0);
        ui.ProcessLose();
        rig.WaitForEditing();
        Assert.Null(Stage.FindScene(Velmor.Prototypes.ShellScreens.WorldScene));
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits a third time");
        Assert.Equal(1, ui.BoardOpacity.Opacity);
        rig.Host.Screenshot("editor-play-test");
    }

    [Fact]
    public void A_won_play_test_offers_no_clue_or_coins_and_returns_to_the_editor()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        rig.Key(Key.Space);
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");

        M3EngineLine.SharedEngine!.CheatWinCompleteTasks();
        var caseNoteShown = false;
        rig.Host.RunUntil(() =>
        {
            caseNoteShown |= Velmor.UIService.Instance.Controller.ActivePopups.Exists(entry => entry.name == "win");
            return !rig.Editor.LevelIsRunning() && rig.Controller.ConstructorGUI.ActiveInHierarchy && !rig.Controller.IsAnyPanelShown;
        }, what: "the editor is back");

        Assert.False(caseNoteShown);
        Assert.Null(Stage.FindScene(Velmor.Prototypes.ShellScreens.WorldScene));
    }

    [Theory]
    [InlineData(true, false, "colours")]
    [InlineData(false, true, "same thing")]
    public void A_tier_that_the_board_cannot_play_is_refused_with_a_message(bool noColours, bool twoBoxGoals, string message)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        if (noColours)
        {
            tier.colors.Clear();
        }

        if (twoBoxGoals)
        {
            (tier.task1, tier.task2) = (new M3TaskHolder(M3TaskKind.Box, M3Color.None, 3), new M3TaskHolder(M3TaskKind.Box, M3Color.None, 5));
        }

        rig.Key(Key.Space);
        Assert.False(rig.Editor.LevelIsRunning());
        Assert.True(rig.Controller.errorPanel.Active);
        Assert.Contains(message, rig.Controller.errorInfoText.Text, StringComparison.Ordinal);

        // The tool under the pointer keeps off the message, and comes back with the editing.
        Assert.False(rig.Screen.CursorItem!.Node.Active);
        rig.Click(rig.Controller.errorPanel.Find("Panel/Body/OK")!);
        Assert.False(rig.Controller.errorPanel.Active);
        Assert.True(rig.Screen.CursorItem.Node.Active);
    }
}
