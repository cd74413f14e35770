/*
 * Drives the tests popup as a user would, with keys and clicks on a `RecorderScreen`, and checks
 * verdicts, bars, marked cells and playlists. A test adds a level to the rig, stores recordings of
 * it, opens the popup with F2, and then runs the host until the player or the store reaches the
 * awaited state. Verdicts arrive by two paths: the player's `State` turns to `Finished`, and the
 * result shows up in `TestsManager.Instance`, so the code waits for both before it reads a row.
 * Recordings are stored before F2 is pressed, and their visual names are how rows are told apart.
 */
using Quillbrook.Editor.Recorder.Views;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Recorder.Views;

public sealed class TestsPopupTests
{
    private const string Open = "? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?|? ? ? ? ? ?";

    /// <summary>
    /// The 6 by 6 board leaves 30 moves, while the recordings here take 2 to 4, so the move limit
    /// stays far off. The tests share this object, so a change made to it in one would reach the
    /// others.
    /// </summary>
    private static readonly TestTier Lane = new(Open) { Goals = "B:60", Moves = 30, Colors = "RGBY" };

    /// <summary>A wide first tier that is soon won, so that play ends on a board of another size.</summary>
    private static readonly TestTier[] WideThenLane =
    [
        new("? ? ? ? ? ? ? ?|? ? ? ? ? ? ? ?|? ? ? ? ? ? ? ?|? ? ? ? ? ? ? ?|? ? ? ? ? ? ? ?") { Goals = "R:3", Moves = 30, Colors = "RGBY" },
        Lane,
    ];

    [Fact]
    public void A_test_replays_from_its_row_with_markers_and_the_row_shows_its_verdict()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", Lane);
        string name = screen.Store("lane", moves: 4, test => test.VisualName = "Four moves");
        screen.Press(Key.F2);
        var popup = screen.Open<TestsPopup>()!;
        var row = Assert.Single(popup.TestsList!.Items);
        Assert.Equal(("Four moves", TestsListItem.Result.None), (row.Name!.Text, row.State));

        screen.Click(RecorderScreen.ButtonIn(popup.Node, "Speed 2"));
        Assert.Equal(2f, screen.Player.Speed);
        screen.Click(row.PlayButton!);
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Playing, 5);
        Assert.Equal(TestsListItem.Result.Playing, row.State);
        Assert.False(row.PlayButton!.Interactable);
        // Markers come and go during the replay, so the test waits for the first one instead of
        // counting at a fixed time.
        screen.Host.RunUntil(() => MarkersOnBoard(screen) > 0, 20);
        screen.Host.Screenshot("tests_popup_replaying");
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Finished, 60);
        // The end of the replay and the arrival of its result are separate events. Reading the row
        // right after `Finished` could still find it without a verdict; the step that follows lets
        // the popup take the result in.
        screen.WaitForStore(() => TestsManager.Instance.Results.ContainsKey(name));
        screen.Host.Step();

        // The row is looked up again, so the check does not depend on the list having kept the row
        // object that was clicked.
        Assert.Equal(TestsListItem.Result.Success, popup.TestsList.Items.Single().State);
        Assert.True(popup.TestsList.Items.Single().PlayButton!.Interactable);
        screen.Host.Run(1);
        Assert.Equal(0, MarkersOnBoard(screen));
        screen.Host.Screenshot("tests_popup_passed");
    }

    [Fact]
    public void Before_any_replay_the_playback_bar_says_how_to_start_one_instead_of_a_blank_name_and_clock()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", Lane);
        screen.Store("lane", moves: 2, test => test.VisualName = "Two moves");
        screen.Press(Key.F2);
        var bar = screen.Open<TestsPopup>()!.PlaybackBarView!;
        screen.Host.Step();
        screen.Host.Screenshot("tests_popup_before_a_replay");

        Assert.True(bar.EmptyText!.Node.ActiveInHierarchy);
        Assert.Equal(TestPlayerView.NothingPlayed, bar.EmptyText.Text);
        // The three flags are joined with "or" inside `Assert.False`, so a single visible part of
        // the bar is enough to fail.
        Assert.False(bar.Name!.Node.ActiveInHierarchy || bar.Timer!.Node.ActiveInHierarchy || bar.ProgressBar!.Node.ActiveInHierarchy);

        screen.Click(Assert.Single(screen.Open<TestsPopup>()!.TestsList!.Items).PlayButton!);
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Playing, 5);
        Assert.False(bar.EmptyText.Node.ActiveInHierarchy);
        Assert.Equal("Two moves", bar.Name.Text);
    }

    /// <summary>
    /// The failure is made by changing the stored final state, not the replay: the moves play as
    /// recorded, and the comparison then differs at cell (0, 0).
    /// </summary>
    [Fact]
    public void A_failed_comparison_marks_exactly_its_cells_on_the_shown_board()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", WideThenLane);
        var changed = new Position(0, 0);
        string name = screen.Store("lane", moves: 4, test =>
        {
            test.VisualName = "Changed colour";
            // With one tier in the final state, that tier and the screen state are the two boards
            // to change. A second tier would be left unaltered by the loop below.
            Assert.Single(test.FinalState.Tiers);
            foreach (var board in new[] { test.FinalState.Tiers[0], test.FinalState.ScreenState! })
            {
                // The new colour has to differ from the recorded one whatever that was: R becomes
                // G, and G, B or Y becomes R.
                var marble = board.Elements[changed.Row, changed.Column]!;
                marble.Color = marble.Color == Notation.ColorOf("R") ? Notation.ColorOf("G") : Notation.ColorOf("R");
            }
        });
        screen.Press(Key.F2);
        var popup = screen.Open<TestsPopup>()!;
        screen.Click(popup.TestsList!.Items.Single().PlayButton!);
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Finished, 60);
        screen.WaitForStore(() => TestsManager.Instance.Results.ContainsKey(name));
        screen.Host.Step();
        Assert.Equal(TestsListItem.Result.Failure, popup.TestsList.Items.Single().State);
        screen.Host.Screenshot("tests_popup_failed");

        // The board that the editor showed last is the wide one, and the stored board comes up only later.
        screen.Rig.StartPlayTest();
        screen.Rig.ReturnToEditor();
        screen.Click(popup.TestsList.Items.Single().PreviewButton!);
        screen.Host.Run(1.5f);

        var visualizer = Stage.FindOfType<TestsVisualizer>()!;
        Assert.Equal(TestsPopup.StateBarType.Preview, popup.BarType);
        AssertMarkedAt(screen, visualizer, changed);
        Assert.True(popup.PreviewBarView!.ActualButton!.Node.ActiveInHierarchy);
        screen.Host.Screenshot("tests_popup_preview_marked");

        // The first click takes the marks away and the second brings them back. Without the
        // second, the actual board would come up with highlighting off and the next check would
        // find no mark.
        screen.Click(popup.PreviewBarView.HighlightToggle!);
        Assert.Empty(visualizer.HighlightedCells);
        screen.Click(popup.PreviewBarView.HighlightToggle!);
        screen.Click(popup.PreviewBarView.ActualButton);
        screen.Host.Run(1.5f);
        Assert.True(screen.Player.PreviewResultState);
        AssertMarkedAt(screen, visualizer, changed);

        // The wide first tier: the mark follows the board that is shown, not the one before it.
        screen.Player.Preview(screen.Player.Record!, screen.Player.PreviewTestResult, 0, false, screen.Rig.Engine);
        screen.Host.Run(1.5f);
        // The wide tier has 8 columns and `Lane` has 6, so this proves that the board has changed
        // size before the mark's place is checked.
        Assert.Equal(8, screen.Rig.Engine.MaxColCount);
        AssertMarkedAt(screen, visualizer, changed);
        screen.Host.Screenshot("tests_popup_preview_first_tier");
    }

    /// <summary>
    /// The expected place is worked out by the engine for the board it shows now, so the same row
    /// and column can give another position on a board of another size. Call it once the new board
    /// is up; `Assert.Single` also fails on any extra mark.
    /// </summary>
    private static void AssertMarkedAt(RecorderScreen screen, TestsVisualizer visualizer, Position at)
    {
        var mark = Assert.Single(visualizer.HighlightedCells);
        Assert.Equal(screen.Rig.Engine.Visualizer.GenerateM3Position(at.Row, at.Column), mark.LocalPosition);
    }

    [Fact]
    public void A_playlist_is_made_in_the_editor_saved_under_a_new_name_and_played_in_its_order()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", Lane);
        string first = screen.Store("lane", moves: 2, test => test.VisualName = "First");
        string second = screen.Store("lane", moves: 3, test => test.VisualName = "Second");
        screen.Press(Key.F2);
        var popup = screen.Open<TestsPopup>()!;
        screen.Click(popup.TabButtons[1]);
        screen.Click(popup.PlaylistsList!.CreateButton!);
        var editor = popup.PlaylistView!;
        Assert.True(editor.Node.ActiveInHierarchy);

        // Adding puts a test at the end. Second and then First gives [second, first]; removing
        // Second leaves [first], and adding it again gives [first, second], which is the order
        // that must be saved.
        screen.Click(Entry(editor, "Second").AddButton!);
        screen.Click(Entry(editor, "First").AddButton!);
        Assert.Equal([second, first], popup.ActivePlaylist!.Tests);
        Assert.Equal([true, true], editor.Items.Select(item => item.InPlaylist));
        // The name field has to be clicked before typing, as `Type` is not told which field the
        // text is for.
        screen.Click(editor.NameField!);
        screen.Host.Type("Both");
        screen.Host.Screenshot("tests_popup_playlist_editor");
        screen.Click(Entry(editor, "Second").RemoveButton!);
        screen.Click(Entry(editor, "Second").AddButton!);
        Assert.Equal([first, second], popup.ActivePlaylist.Tests);
        screen.Click(editor.SaveButton!);
        screen.WaitForStore(() => TestsManager.Instance.Playlists.Count == 1);
        screen.Host.Step();

        var (stored, playlist) = TestsManager.Instance.Playlists.Single();
        // The playlist is stored under 32 lowercase hexadecimal digits, while the typed "Both" is
        // kept only as its visual name.
        Assert.Matches("^[0-9a-f]{32}$", stored);
        Assert.Equal("Both", playlist.VisualName);
        Assert.Equal([first, second], playlist.Tests);
        Assert.False(editor.Node.ActiveInHierarchy);
        var row = Assert.Single(popup.PlaylistsList.Items);
        screen.Host.Screenshot("tests_popup_playlists");
        screen.Click(row.PlayButton!);
        // `ActivePlaylist` going back to null marks the end of the run. The results are awaited
        // separately, since the last may reach the store later.
        screen.Host.RunUntil(() => screen.Rig.PlayerModule.ActivePlaylist == null, 120);
        screen.WaitForStore(() => TestsManager.Instance.Results.Count == 2);
        Assert.All(TestsManager.Instance.Results.Values, result => Assert.True(result.Result.Success));
    }

    [Fact]
    public void A_playlist_stopped_from_the_bar_stays_stopped_after_the_next_single_test()
    {
        using var screen = new RecorderScreen();
        screen.Rig.AddLevel("lane", Lane);
        string first = screen.Store("lane", moves: 2, test => test.VisualName = "First");
        string second = screen.Store("lane", moves: 2, test => test.VisualName = "Second");
        TestsManager.Instance.Save(new Playlist { VisualName = "Both", Tests = [first, second] }, "both");
        screen.WaitForStore(() => TestsManager.Instance.Playlists.ContainsKey("both"));
        screen.Press(Key.F2);
        var popup = screen.Open<TestsPopup>()!;
        screen.Click(popup.TabButtons[1]);
        screen.Click(popup.PlaylistsList!.Items.Single().PlayButton!);
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Playing, 10);

        // The stop comes while the first test is still playing, so that test has no result yet,
        // which the last assertion relies on.
        screen.Click(popup.PlaybackBarView!.StopButton!);
        Assert.Null(screen.Rig.PlayerModule.ActivePlaylist);
        screen.Rig.ReturnToEditor();
        screen.Click(popup.TabButtons[0]);
        screen.Click(popup.TestsList!.Items.Single(item => item.Data!.TestName == second).PlayButton!);
        screen.Host.RunUntil(() => screen.Player.State == TestPlayer.PlayerState.Finished, 60);
        // A playlist that was still active would go on to another test after this one ends. The
        // extra run gives it time to do so, and the state must still be `Finished` afterwards.
        screen.Host.Run(2);

        Assert.Equal(TestPlayer.PlayerState.Finished, screen.Player.State);
        screen.WaitForStore(() => TestsManager.Instance.Results.ContainsKey(second));
        Assert.False(TestsManager.Instance.Results.ContainsKey(first));
    }

    /// <summary>
    /// `Single` throws when no item or more than one has the name, so the recordings of a test need
    /// different visual names.
    /// </summary>
    private static PlaylistViewItem Entry(PlaylistView editor, string name) =>
        editor.Items.Single(item => item.Name!.Text == name);

    /// <summary>
    /// The search starts at the parent of the effects container, so markers placed beside the
    /// container count too. The board must already exist, which is why the first call follows the
    /// wait for `Playing`.
    /// </summary>
    private static int MarkersOnBoard(RecorderScreen screen) =>
        screen.Rig.Engine.Visualizer.effectsContainer.Parent!.GetAllInChildren<TestActionEffect>().Count;
}
