/*
 * Works the library list and the name popup through EditorScreenRig on small libraries that each
 * test names itself, and checks the open level, the list and the files in the levels folder. Saves
 * and refusals take several frames, so the tests wait for a panel to appear or go before they read
 * a file or a text. Several tests place a single portal first, because an entrance without its
 * exit makes the editor refuse to rename, save or play.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Screen;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>The list of levels beside the board: opening by double click, searching, leaving unsaved work, renaming.</summary>
public sealed class LibraryScreenTests
{
    /// <summary>
    /// The longest pause that still counts as a double click lies between the two cases: 0.2
    /// seconds opens the level and 0.5 leaves none open.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Two_clicks_on_a_level_open_it_only_when_they_come_close_together(float secondsBetween, bool opens)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post", "Quay");
        // The list needs frames to make its cells before one can be looked up. A cell's index
        // points into FilteredLevels.
        rig.Host.Step(2);
        var cell = rig.Screen.m_levelsGridView.Cells.First(cell => rig.Screen.FilteredLevels[cell.index].levelName == "Quay");

        rig.DoubleClick(cell.Node, secondsBetween);

        Assert.Equal(opens ? "Quay" : null, rig.Editor.ActiveLevel?.levelName);
    }

    [Fact]
    public void A_long_level_name_and_the_size_message_fit_their_places_at_the_smallest_window()
    {
        var longName = "Lamplight Lane where the harbour fog rolls over the old docks";
        using var rig = EditorScreenRig.WithLevels(longName);
        rig.Host.Resize(1280, 720);
        rig.OpenListed(longName);

        rig.Enter(rig.Screen.RowsInput, "13");
        rig.Host.Step();

        var name = rig.Screen.levelNameText;
        // The name may be shortened in the middle, but it must not overflow and must keep its
        // start and the -1 at its end.
        Assert.False(name.TextLayout.Overflows, name.Text);
        Assert.EndsWith("-1", name.Text, StringComparison.Ordinal);
        Assert.StartsWith("Lamplight", name.Text, StringComparison.Ordinal);
        var cellName = rig.Screen.m_levelsGridView.Node.GetAllInChildren<Quillbrook.Editor.Screen.LevelLibraryCellView>().Single().levelNameText;
        Assert.False(cellName.TextLayout.Overflows, cellName.Text);
        Assert.StartsWith("Lamplight", cellName.Text, StringComparison.Ordinal);
        var problem = rig.Screen.SizeProblemText;
        Assert.Equal(LevelConstructor.BadTierSize, problem.Text);
        Assert.False(problem.TextLayout.Overflows);
        var shown = problem.Node.Box.ScreenRect;
        // Cutting the message's rectangle to the window changes nothing only when it lies wholly
        // inside; one reaching to 1300 would be cut at 1280 and differ.
        Assert.Equal(shown, new Rect(0, 0, 1280, 720).Intersect(shown));
        rig.Host.Screenshot("editor-long-name-size-problem");
    }

    [Fact]
    public void A_search_lists_the_names_that_hold_it_in_natural_order()
    {
        using var rig = EditorScreenRig.WithLevels("Level 10", "Level 2", "Quay", "Level 1");

        // The spaces around the search and the case of its letters do not count. Natural order
        // compares the numbers by value, so Level 10 comes after Level 2, and Quay drops out,
        // leaving 3.
        rig.Screen.searchIF.Text = "  LEVEL ";
        rig.Host.Step();

        Assert.Equal(["Level 1", "Level 2", "Level 10"], rig.Screen.FilteredLevels.Select(level => level.levelName));
        Assert.Equal("3", rig.Screen.levelsCountText.Text);
    }

    [Fact]
    public void Discarding_changes_on_leaving_a_level_draws_it_again_as_it_was_saved_with_no_undo_left()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post", "Quay");
        var lamp = rig.OpenListed("Lamp Post");
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        rig.Place(3, 3);
        Assert.True(lamp.haveUnsavedChanges);

        // With unsaved work, asking for another level shows the panel and does not open it yet.
        // Space must not start a play-test behind that panel.
        rig.Screen.TryToOpenLevelAtIndex(rig.Screen.FilteredLevels.ToList().FindIndex(level => level.levelName == "Quay"));
        rig.Host.Step();
        Assert.True(rig.Screen.levelUnsavedPanel.IsShown);
        rig.Key(Key.Space);
        Assert.False(rig.Editor.LevelIsRunning());
        // Discard also finishes the request that raised the panel, so Quay opens without being
        // chosen again.
        rig.Click(rig.Screen.levelUnsavedPanel.Node.Find("Panel/Body/Buttons/Discard")!);
        Assert.Equal("Quay", rig.Editor.ActiveLevel?.levelName);
        Assert.False(lamp.haveUnsavedChanges);
        Assert.Null(lamp.firstTier.elements[3, 3]);

        // Opened again, the level must have no undo step left from before: Ctrl+Z may neither
        // bring the box back nor mark the level as changed.
        rig.OpenListed("Lamp Post");
        rig.Key(Key.LeftControl, Key.Z);
        Assert.Null(rig.Editor.ActiveLevel!.firstTier.elements[3, 3]);
        Assert.False(lamp.haveUnsavedChanges);
    }

    [Fact]
    public void A_rename_writes_the_new_file_before_the_old_goes_and_is_refused_while_a_portal_waits_for_its_exit()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        var oldFile = Path.Combine(rig.LevelsFolder, "Lamp Post.json");

        rig.Click(rig.Screen.PaletteItems.First(item => item.kind == Quillbrook.Editor.Constructor.PaletteItemKind.Portal).Node);
        rig.Place(2, 2);
        Assert.NotNull(rig.Editor.curEnterPortal);
        // While the entrance waits, the rename must leave the old file in place and write no new
        // one.
        Rename(rig, "Harbour Steps");
        rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the refusal shows");
        Assert.True(File.Exists(oldFile));
        Assert.False(File.Exists(Path.Combine(rig.LevelsFolder, "Harbour Steps.json")));
        rig.Controller.CloseErrorPressed();

        // Escape drops the waiting entrance, after which the same rename goes through and the
        // title, the list and the folder all take the new name.
        rig.Key(Key.Escape);
        Assert.Null(rig.Editor.curEnterPortal);
        Rename(rig, "Harbour Steps");
        rig.Host.RunUntil(() => !rig.Controller.IsAnyPanelShown, what: "the rename is saved");
        Assert.False(File.Exists(oldFile));
        Assert.True(File.Exists(Path.Combine(rig.LevelsFolder, "Harbour Steps.json")));
        Assert.Equal("Harbour Steps-1", rig.Screen.levelNameText.Text);
        Assert.Equal(["Harbour Steps"], rig.Screen.FilteredLevels.Select(level => level.levelName));
    }

    [Fact]
    public void A_portal_entrance_waiting_for_its_exit_refuses_saving_and_playing_with_its_line_once()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        rig.Click(rig.Screen.PaletteItems.First(item => item.kind == PaletteItemKind.Portal).Node);
        rig.Place(2, 2);

        // The whole text is compared, so a refusal line shown twice would fail. Closing the panel
        // after each round makes the second wait see a new refusal and not the first.
        foreach (var (keys, shown) in new[]
        {
            (new[] { Key.LeftControl, Key.S }, "Save Refused\n" + LibraryController.PortalRefusal),
            (new[] { Key.Space }, LibraryController.PortalRefusal),
        })
        {
            rig.Key(keys);
            rig.Host.RunUntil(() => rig.Controller.errorPanel.Active, what: "the refusal shows");
            Assert.Equal(shown, rig.Controller.errorInfoText.Text);
            rig.Controller.CloseErrorPressed();
            rig.Host.Step();
        }

        Assert.False(rig.Editor.LevelIsRunning());
        // A refusal must not cost the designer the entrance: it still waits for its exit.
        Assert.NotNull(rig.Editor.curEnterPortal);
    }

    [Fact]
    public void A_name_sent_back_with_its_reason_keeps_the_keyboard_for_the_next_try()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post", "Quay");
        rig.OpenListed("Lamp Post");
        var popup = rig.Screen.createLevelPopup;
        rig.Click(rig.Controller.ConstructorGUI.Find("Top Bar/Content/Rename")!);
        Assert.True(popup.nameField.IsFocused);

        foreach (var (typed, reason) in new[] { ("   ", "level name is empty"), ("Quay", "already exist") })
        {
            // Ctrl+A selects the last try so that typing replaces it. The field is not clicked
            // again, so the next try works only if the focus stayed there. Three spaces count as
            // an empty name, and Quay is taken.
            rig.Key(Key.LeftControl, Key.A);
            rig.Host.Type(typed);
            rig.Key(Key.Enter);
            Assert.True(popup.IsShown);
            Assert.Contains(reason, popup.errorText.Text, StringComparison.Ordinal);
            Assert.True(popup.nameField.IsFocused);
        }

        rig.Key(Key.LeftControl, Key.A);
        rig.Host.Type("Harbour Steps");
        rig.Key(Key.Enter);
        rig.Host.RunUntil(() => !rig.Controller.IsAnyPanelShown && !popup.IsShown, what: "the rename is saved");
        Assert.Equal("Harbour Steps", rig.Editor.ActiveLevel!.levelName);
    }

    [Fact]
    public void Deleting_the_open_and_last_level_asks_for_a_new_one()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");

        rig.Screen.TryToDeleteLevelAtInde(0);
        rig.Host.Step();

        Assert.False(File.Exists(Path.Combine(rig.LevelsFolder, "Lamp Post.json")));
        Assert.Null(rig.Editor.ActiveLevel);
        Assert.True(rig.Screen.createLevelPopup.IsShown);
    }

    /// <summary>
    /// Sends the name through the popup that also creates levels, and runs only one frame; callers
    /// wait for the refusal or the save themselves.
    /// </summary>
    private static void Rename(EditorScreenRig rig, string name)
    {
        rig.Click(rig.Controller.ConstructorGUI.Find("Top Bar/Content/Rename")!);
        rig.Screen.createLevelPopup.nameField.Text = name;
        rig.Screen.createLevelPopup.OnCreateClicked();
        rig.Host.Step();
    }
}
