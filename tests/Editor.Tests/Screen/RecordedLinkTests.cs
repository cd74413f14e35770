/*
 * Checks that recorded tests, playlists and the rows showing them stay in agreement when a level,
 * a test or a playlist is renamed or deleted. One theory saves three tests on two levels, one
 * result and two playlists, opens the tests popup with a playlist in its editor, and applies one
 * Change. It then compares the open rows, the test list, the store and the files on disk. The
 * store is a shared singleton that catches up with its folder late, so each write is followed by a
 * wait before its entries are used.
 */
using Quillbrook.Editor.Recorder.Views;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>
/// Renaming or deleting what recorded tests and playlists name leaves none of them naming nothing: a test follows its
/// level, or its row says at once that it cannot play, and a playlist forgets a deleted test.
/// </summary>
public sealed class RecordedLinkTests
{
    /// <summary>
    /// The two CannotBeWritten cases make one file unwritable, to show what is left when a change
    /// succeeds only in part or is refused.
    /// </summary>
    public enum Change
    {
        RenameLevel,
        RenameLevelWithATestThatCannotBeWritten,
        DeleteLevel,
        DeleteTest,
        DeleteTestWhosePlaylistCannotBeWritten,
        DeletePlaylist,
    }

    [Theory]
    [InlineData(Change.RenameLevel)]
    [InlineData(Change.RenameLevelWithATestThatCannotBeWritten)]
    [InlineData(Change.DeleteLevel)]
    [InlineData(Change.DeleteTest)]
    [InlineData(Change.DeleteTestWhosePlaylistCannotBeWritten)]
    [InlineData(Change.DeletePlaylist)]
    public void After_a_change_of_the_library_no_test_or_playlist_names_nothing_unmarked(Change change)
    {
        using var rig = EditorScreenRig.WithLevels("Design A", "Design B");
        var store = TestsManager.Instance;
        string onA = Save(rig, "On A", "Design A"), onB = Save(rig, "On B", "Design B"), alsoOnB = Save(rig, "Also on B", "Design B");
        // This test gets a stored result so that, once its level is gone, its row has an outcome
        // to drop: an unplayable row must show Result.None.
        store.Save(new TestResult(), alsoOnB);
        store.Save(new Playlist { VisualName = "All", Tests = [onA, onB, alsoOnB] }, "all");
        store.Save(new Playlist { VisualName = "Only B", Tests = [alsoOnB] }, "only-b");
        WaitForStore(rig, () => store.Playlists.Count == 2 && store.Results.Count == 1);
        rig.Host.PressKey(Key.F2);
        rig.Host.Run(0.4f);
        var popup = Stage.FindOfType<TestsPopup>()!;

        // The playlist editor stays open through the change, so its rows must follow it as they stand.
        popup.SetTab(1);
        rig.Host.Step();
        popup.PlaylistsList!.Items.Single(item => item.PlaylistName == "all").OnEditClicked();
        rig.Host.Step();

        switch (change)
        {
            case Change.RenameLevel:
                Rename(rig, "Design B", "Design C");
                break;
            case Change.RenameLevelWithATestThatCannotBeWritten:
                // A directory with the name of the temporary file stops that file from being
                // created, so rewriting this one test fails while the test "On B" can still be
                // written.
                Directory.CreateDirectory(Path.Combine(store.Folder, alsoOnB + TestsManager.TestExtension + ".tmp"));
                // The error is announced before the rename that causes it, so that the host takes
                // it as expected.
                rig.Host.ExpectError("could not be rewritten for the new name");
                Rename(rig, "Design B", "Design C");
                Assert.True(rig.Controller.errorPanel.Active);
                Assert.Contains("Also on B", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
                rig.Controller.CloseErrorPressed();
                break;
            case Change.DeleteLevel:
                // The call takes a position in the filtered list, so the name is looked up there
                // and not in the whole library.
                rig.Screen.TryToDeleteLevelAtInde(rig.Screen.FilteredLevels.ToList().FindIndex(level => level.levelName == "Design B"));
                break;
            case Change.DeleteTest:
                rig.Host.Step();
                popup.TestsList!.Items.Single(row => row.Data!.TestName == alsoOnB).OnRemoveClicked();
                WaitForStore(rig, () => !store.Tests.ContainsKey(alsoOnB));
                break;
            case Change.DeleteTestWhosePlaylistCannotBeWritten:
                // Here the unwritable file is the playlist that names the test. As it cannot
                // forget the test, the deletion is refused as a whole and the test must still be
                // in the store.
                Directory.CreateDirectory(Path.Combine(store.Folder, "only-b" + TestsManager.PlaylistExtension + ".tmp"));
                rig.Host.ExpectError("could not be removed");
                popup.TestsList!.Items.Single(row => row.Data!.TestName == alsoOnB).OnRemoveClicked();
                Assert.True(rig.Controller.errorPanel.Active);
                Assert.Contains("\"Only B\"", rig.Controller.errorInfoText.Text, StringComparison.Ordinal);
                rig.Controller.CloseErrorPressed();
                Assert.Contains(alsoOnB, store.Tests.Keys);
                break;
            case Change.DeletePlaylist:
                // The deleted playlist is the one open in the editor, so the rows checked below
                // belong to a playlist that no longer exists.
                store.DeletePlaylist("all");
                WaitForStore(rig, () => store.Playlists.Count == 1);
                break;
        }

        // The condition is true from the start, but the loop runs its body before testing it, so
        // this still gives the watcher one pause and the host one step.
        WaitForStore(rig, () => true);
        rig.Host.Step(2);

        // Rows whose test has left the store have no level to compare and are passed over. The
        // others must show the level's present name, with the NoSuchLevel mark when the library
        // has no such level.
        foreach (var entry in popup.PlaylistView!.Items.Where(entry => store.Tests.ContainsKey(entry.TestData!.TestName)))
        {
            var level = store.Tests[entry.TestData!.TestName].LevelName ?? "";
            var found = rig.Screen.Library.Find(level) != null;
            Assert.Equal(level + (found ? "" : TestsListItem.NoSuchLevel), entry.LevelName!.Text);
        }

        rig.Host.Screenshot($"editor-playlist-after-{change}");
        popup.PlaylistView.OnBackClicked();
        popup.SetTab(0);
        rig.Host.Step(2);
        foreach (var (name, test) in store.Tests)
        {
            var row = popup.TestsList!.Items.Single(item => item.Data!.TestName == name);
            var playable = rig.Screen.Library.Find(test.LevelName ?? "") != null;
            Assert.Equal(playable, row.PlayButton!.Interactable);
            Assert.Equal(!playable, row.LevelName!.Text.EndsWith(TestsListItem.NoSuchLevel, StringComparison.Ordinal));
            if (!playable)
            {
                Assert.Equal(TestsListItem.Result.None, row.State);
            }
        }

        // After DeleteTest this also covers "Only B", whose single test is gone: its list must be
        // empty.
        Assert.All(store.Playlists.Values.SelectMany(playlist => playlist.Tests), name => Assert.Contains(name, store.Tests.Keys));
        // The names stand in the order onA, onB, alsoOnB. With one unwritable test only onB moves
        // to "Design C" and alsoOnB keeps "Design B". Deleting a level rewrites no test, so it
        // falls under the last arm.
        var expected = change switch
        {
            Change.RenameLevel => ["Design A", "Design C", "Design C"],
            Change.RenameLevelWithATestThatCannotBeWritten => ["Design A", "Design C", "Design B"],
            Change.DeleteTest => ["Design A", "Design B"],
            _ => new[] { "Design A", "Design B", "Design B" },
        };
        // The tests are read back through their file names, so this checks what was written and
        // not just the entries that the store holds in memory.
        Assert.Equal(expected, new[] { onA, onB, alsoOnB }.Where(store.Tests.ContainsKey)
            .Select(name => store.Read<MatchTest>(name + TestsManager.TestExtension).LevelName));

        // Following the name is not enough: the test must also open the renamed level and start.
        // Finished counts too, because so short a test may be over between two polls.
        if (change is Change.RenameLevel or Change.RenameLevelWithATestThatCannotBeWritten)
        {
            var player = Stage.FindOfType<TestPlayerController>()!;
            player.PlayTest(onB);
            rig.Host.RunUntil(() => player.Player.State is TestPlayer.PlayerState.Playing or TestPlayer.PlayerState.Finished, what: "the renamed level's test plays");
            Assert.Null(player.Player.Failure);
        }
    }

    /// <summary>
    /// Saves a test under a generated name and waits until the store lists it, so the returned name
    /// can be used at once.
    /// </summary>
    private static string Save(EditorScreenRig rig, string shown, string level)
    {
        var name = TestsManager.GenerateTestName();
        TestsManager.Instance.Save(new MatchTest { VisualName = shown, LevelName = level, Length = 0.5 }, name);
        WaitForStore(rig, () => TestsManager.Instance.Tests.ContainsKey(name));
        return name;
    }

    /// <summary>
    /// Goes through the Rename button and the name popup as a user would. The wait needs both the
    /// new name in the library and the save panel gone, since the name alone could appear before
    /// the save is over.
    /// </summary>
    private static void Rename(EditorScreenRig rig, string from, string to)
    {
        rig.OpenListed(from);
        rig.Click(rig.Controller.ConstructorGUI.Find("Top Bar/Content/Rename")!);
        rig.Screen.createLevelPopup.nameField.Text = to;
        rig.Screen.createLevelPopup.OnCreateClicked();
        rig.Host.RunUntil(() => rig.Screen.Library.Find(to) != null && rig.Screen.Library.LastSave != null && !rig.Controller.saveLoadPanel.Active, what: "the rename is saved");
        rig.Host.Step(2);
    }

    // The store follows the folder through a watcher, whose notices come from another thread.
    private static void WaitForStore(EditorScreenRig rig, Func<bool> condition)
    {
        // The loop gives up quietly after ten seconds, and the assertion after it tests the
        // condition once more, so a late success still passes.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        do
        {
            Thread.Sleep(20);
            rig.Host.Step();
        }
        while (!condition() && DateTime.UtcNow < deadline);
        Assert.True(condition(), "The store did not follow the folder.");
    }
}
