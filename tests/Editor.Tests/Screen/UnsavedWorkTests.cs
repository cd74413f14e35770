/*
 * Checks the question asked before unsaved changes are left behind. The main theory places a box,
 * tries to leave by one Way, answers in levelUnsavedPanel, and compares the level in memory and
 * its file with what the answer promises. Leave performs the way, Done tells whether it went
 * through, and Quits separates the ways that close the application from those that stay in the
 * editor. Two further tests cover a save that fails on closing and a close with nothing to save.
 */
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>Every way out of a level with unsaved changes asks through the one panel, and each answer does what it says.</summary>
public sealed class UnsavedWorkTests
{
    public enum Way
    {
        CloseWindow,
        CloseWindowDuringPlayTest,

        // A replay opens its test's level by name, without asking; the level left keeps its changes.
        CloseWindowAfterAReplayOpenedAnotherLevel,
        OpenAnotherLevel,
        NewLevel,
    }

    /// <summary>
    /// Pairs each way with each answer, 5 × 3 = 15 cases. A new Way is picked up by itself but also
    /// needs a case in Leave, or nothing happens and the check that the panel is shown fails.
    /// </summary>
    public static TheoryData<Way, string> WaysAndAnswers()
    {
        var data = new TheoryData<Way, string>();
        foreach (var way in Enum.GetValues<Way>())
        {
            foreach (var answer in new[] { "Save", "Discard", "Cancel" })
            {
                data.Add(way, answer);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(WaysAndAnswers))]
    public void Leaving_unsaved_work_asks_first_and_the_answer_is_kept(Way way, string answer)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post", "Quay");
        var lamp = rig.OpenListed("Lamp Post");
        var file = Path.Combine(rig.LevelsFolder, "Lamp Post.json");
        // The text from before the edit is the baseline: only the answer Save may make the file
        // differ from it.
        var saved = File.ReadAllText(file);
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        rig.Place(3, 3);
        Assert.True(lamp.haveUnsavedChanges);

        Leave(rig, way);
        Assert.True(rig.Screen.levelUnsavedPanel.IsShown, $"{way} did not ask");
        Assert.False(Done(rig, way), $"{way} went ahead before the answer");
        // This matters for the close during a play-test: the run must have ended by the time the
        // question is on screen.
        Assert.False(rig.Editor.LevelIsRunning());

        // The answer doubles as the name of the button's node, so the strings in the theory data
        // must match the panel.
        rig.Click(rig.Screen.levelUnsavedPanel.Node.Find($"Panel/Body/Buttons/{answer}")!);
        rig.Host.RunUntil(() => !rig.Controller.IsAnyPanelShown, what: "the editor is idle");
        rig.Host.Step(2);

        Assert.False(rig.Screen.levelUnsavedPanel.IsShown);
        Assert.Equal(answer != "Cancel", Done(rig, way));
        Assert.Equal(answer == "Save", File.ReadAllText(file) != saved);
        if (answer == "Cancel")
        {
            Assert.True(lamp.haveUnsavedChanges);
            Assert.NotNull(lamp.firstTier.elements[3, 3]);
        }
        else if (answer == "Discard" && !Quits(way))
        {
            // Only ways that stay in the editor are checked here. On quitting, Discard is judged
            // by the quit request and the unchanged file.
            Assert.False(lamp.haveUnsavedChanges);
            Assert.Null(lamp.firstTier.elements[3, 3]);
        }
    }

    [Fact]
    public void A_save_that_fails_on_closing_keeps_the_window_open_and_the_changes()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var lamp = rig.OpenListed("Lamp Post");
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        rig.Place(3, 3);
        // A directory in the place of the temporary file makes the save fail without touching the
        // level's own file.
        Directory.CreateDirectory(Path.Combine(rig.LevelsFolder, "Lamp Post.json.tmp"));
        rig.Host.ExpectError("was not saved");

        App.RequestClose();
        rig.Host.Step();
        rig.Click(rig.Screen.levelUnsavedPanel.Node.Find("Panel/Body/Buttons/Save")!);
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the failed save is reported");
        rig.Host.Step(2);

        // The failed save must cancel the pending close, or the changes would be lost with the
        // window.
        Assert.False(App.IsQuitRequested);
        Assert.True(lamp.haveUnsavedChanges);
        Assert.Contains("Lamp Post", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_with_no_unsaved_work_quits_at_once()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");

        App.RequestClose();

        // No step is run in between, so the quit must be requested within RequestClose itself.
        Assert.True(App.IsQuitRequested);
        Assert.False(rig.Screen.levelUnsavedPanel.IsShown);
    }

    /// <summary>
    /// Starts leaving and stops short of answering. The two steps at the end let the question
    /// appear.
    /// </summary>
    private static void Leave(EditorScreenRig rig, Way way)
    {
        switch (way)
        {
            case Way.CloseWindow:
                App.RequestClose();
                break;
            case Way.CloseWindowDuringPlayTest:
                rig.Key(Key.Space);
                rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
                App.RequestClose();
                break;
            case Way.CloseWindowAfterAReplayOpenedAnotherLevel:
                // OpenLevel must succeed without a question, which leaves "Quay" shown and the
                // changes in "Lamp Post", so the later close has to look beyond the active level.
                Assert.True(rig.Screen.OpenLevel("Quay"));
                App.RequestClose();
                break;
            case Way.OpenAnotherLevel:
                rig.Screen.TryToOpenLevelAtIndex(rig.Screen.FilteredLevels.ToList().FindIndex(level => level.levelName == "Quay"));
                break;
            case Way.NewLevel:
                rig.Click(rig.Controller.ConstructorGUI.GetAllInChildren<Quillbrook.Platform.Controls.Button>().First(button => button.Node.Name == "New Level").Node);
                break;
        }

        rig.Host.Step(2);
    }

    private static bool Quits(Way way) => way is Way.CloseWindow or Way.CloseWindowDuringPlayTest or Way.CloseWindowAfterAReplayOpenedAnotherLevel;

    /// <summary>
    /// The guarded arm comes first and takes the three quitting ways, so the last arm is left with
    /// NewLevel, which is done once its name popup is shown.
    /// </summary>
    private static bool Done(EditorScreenRig rig, Way way) => way switch
    {
        _ when Quits(way) => App.IsQuitRequested,
        Way.OpenAnotherLevel => rig.Editor.ActiveLevel?.levelName == "Quay",
        _ => rig.Screen.createLevelPopup.IsShown,
    };
}
