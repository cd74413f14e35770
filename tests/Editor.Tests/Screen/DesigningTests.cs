/*
 * Drives the level editor on a headless host through the mouse, wheel and keys, then checks the
 * tier's data, the screen's controls or the saved JSON. Each test builds its own EditorScreenRig,
 * opens or creates a level, and picks a palette item before it places or turns the wheel, because
 * both act on the item that is currently chosen. Marbles and Item find palette entries by kind and
 * by node name. The steps inside a test build on one another, so moving one changes what the later
 * checks see.
 */
using System.Numerics;
using JornBoard;
using Quillbrook.Editor.Palette;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>A designer makes a level with the mouse and the keys, as they would in the window.</summary>
public sealed class DesigningTests
{
    /// <summary>
    /// One session in which the edits add up: four colours, a turn limit of 12, ten rows and a box
    /// at row 2, column 3 are all looked for again in the saved file at the end.
    /// </summary>
    [Fact]
    public void A_new_level_is_drawn_coloured_sized_copied_and_saved()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        // Create returns only when the level is open and no panel is shown, so the first save is
        // over and the file can be looked for at once.
        var level = rig.Create("Test Lane");
        Assert.True(File.Exists(Path.Combine(rig.LevelsFolder, "Test Lane.json")));

        // Every tier of a new level starts alike, dropping every marble of the board.
        var dropped = MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig!.MarbleSet!.GetAllowedColors()!;
        Assert.All(new[] { level.firstTier, level.secondTier, level.thirdTier }, each => Assert.Equal(dropped, each.colors));
        Assert.All(Marbles(rig), item => Assert.Equal(1, item.curLevel));

        // R fills the empty field. Row 7 is the last of the new tier's eight rows, so a cell there
        // shows that the filling reached the end.
        rig.Key(Key.R);
        var tier = level.firstTier;
        Assert.NotNull(tier.cells[7, 7]);

        // A right click on a marble says whether the tier drops its colour; Ctrl+Z takes the last one back.
        foreach (var item in Marbles(rig).Take(3))
        {
            rig.Click(item.Node, MouseButton.Right);
        }

        // Each click took one colour out of the full set. Undo then returns only the third, which
        // is why the marble at index 2 is back at level 1 while the tier counts four.
        Assert.Equal(3, tier.colors.Count);
        rig.Key(Key.LeftControl, Key.Z);
        Assert.Equal(4, tier.colors.Count);
        Assert.Equal(1, Marbles(rig).ElementAt(2).curLevel);

        rig.Click(Item(rig, "Box").Node);
        rig.Place(2, 3);
        Assert.Equal(M3ElementKind.Box, tier.elements[2, 3]?.kind);

        // While a field is typed in, the editor's keys are letters: R does not clear the field.
        rig.Click(rig.Screen.turnIF.Node);
        rig.Host.Type("12");
        rig.Key(Key.R);
        // Tab inside a field commits it and moves the focus to the next field. Had R been taken as
        // a command, the box placed above would be gone.
        rig.Key(Key.Tab);
        Assert.True(rig.Screen.levelVersionIF.IsFocused);
        Assert.Equal(12, tier.turnLimit);
        Assert.Equal(M3ElementKind.Box, tier.elements[2, 3]?.kind);
        rig.Key(Key.Enter);

        // Thirteen rows are refused: the tier keeps its 8 and the message mentions 12. The valid
        // 10 that follows must both resize the tier and empty the message.
        rig.Enter(rig.Screen.RowsInput, "13");
        Assert.Equal(8, tier.MaxRowCount);
        Assert.Contains("12", rig.Screen.SizeProblemText.Text, StringComparison.Ordinal);
        rig.Enter(rig.Screen.RowsInput, "10");
        Assert.Equal(10, tier.MaxRowCount);
        Assert.Equal("", rig.Screen.SizeProblemText.Text);

        // Copy the tier, go to the second with Tab, paste, and back with Shift+Tab.
        rig.Key(Key.LeftControl, Key.C);
        // No field has the focus now, so Tab changes the tier, where before it moved between
        // fields.
        rig.Key(Key.Tab);
        Assert.Same(level.secondTier, rig.Editor.CurrentTier);
        Assert.True(rig.Screen.TierToggles[1].IsOn);
        rig.Key(Key.LeftControl, Key.V);
        Assert.Equal(M3ElementKind.Box, level.secondTier.elements[2, 3]?.kind);
        rig.Key(Key.LeftShift, Key.Tab);
        Assert.Same(tier, rig.Editor.CurrentTier);

        rig.Key(Key.LeftControl, Key.S);
        // The save shows a panel while it works, so the file is read only after the panel has
        // gone.
        rig.Host.RunUntil(() => !rig.Controller.IsAnyPanelShown, what: "the save is done");
        Assert.False(level.haveUnsavedChanges);
        // A fresh level is filled from the file, so the checks below speak of what reached the
        // disk and not of the level still in memory.
        var saved = new M3Level();
        saved.Config(LevelJson.Read<M3LevelModel>(File.ReadAllText(Path.Combine(rig.LevelsFolder, "Test Lane.json"))));
        Assert.Equal((10, 12, 4), (saved.firstTier.MaxRowCount, saved.firstTier.turnLimit, saved.firstTier.colors.Count));
        Assert.Equal(M3ElementKind.Box, saved.secondTier.elements[2, 3]?.kind);
        rig.Host.Screenshot("editor-designing");
    }

    [Fact]
    public void The_wheel_over_the_board_steps_the_cursor_and_the_tetris_counts()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        var over = rig.CellPoint(2, 2);

        rig.Click(Item(rig, "Evo bomb (right click: level)").Node);
        rig.Wheel(over, 1);
        rig.Wheel(over, 1);
        rig.Wheel(over, 1);
        // The kind changes along with the level, so both are compared after the three steps up:
        // level 2 must go with EvoBomb2.
        Assert.Equal((2, M3ElementKind.EvoBomb2), (rig.Screen.CursorItem!.evoBombLevel, rig.Screen.CursorItem.elemKind));

        // A wheel step off the board does nothing.
        var before = rig.Screen.CursorItem.evoBombLevel;
        rig.Wheel(rig.Screen.turnIF.Node.Box.ScreenRect.Center, 1);
        Assert.Equal(before, rig.Screen.CursorItem.evoBombLevel);

        // Clicking the tetris form hands the wheel over to its count. The count does not go below
        // 0, so one step down and two up end at 2.
        rig.Click(rig.Screen.TetrisSettings[0].Form.Node);
        rig.Wheel(over, -1);
        Assert.Equal(0, tier.tetrisSCount);
        rig.Wheel(over, 1);
        rig.Wheel(over, 1);
        Assert.Equal("2", rig.Screen.TetrisSettings[0].Count.Text);
        // Shift has to stay down during the wheel step, which a press through rig.Key would not
        // do. With it held, the wheel steps the colour and not the count; one step down from
        // Random gives Coin. The key is released afterwards so that it does not affect later
        // input.
        InputQueue.KeyDown(Key.LeftShift);
        rig.Wheel(over, -1);
        InputQueue.KeyUp(Key.LeftShift);
        Assert.Equal(M3Color.Coin, tier.tetrisSColor);
    }

    [Fact]
    public void The_palette_and_a_new_tiers_goal_and_drops_keep_to_the_marbles_that_the_board_drops()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var level = rig.Create("Test Lane");
        var tier = level.firstTier;
        var dropped = MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig!.MarbleSet!.GetAllowedColors()!;

        // A marble is named by its animal; the coin, the chameleon and the random marble are placed, never dropped.
        Assert.Equal(dropped, Marbles(rig).Select(item => item.elemColor));
        // The first marble is Marble3, not Marble1: the palette follows the order of
        // GetAllowedColors, not the numbering of the colours.
        Assert.Equal("Red bird (right click: used in tier)", Marbles(rig).First().Node.Name);
        Assert.Equal(M3Color.Marble3, Marbles(rig).First().elemColor);
        // A right click on the coin must change neither the tier's colours nor the coin's own
        // level, unlike the same click on a dropped marble.
        rig.Click(Item(rig, "Coin").Node, MouseButton.Right);
        Assert.Equal(dropped, tier.colors);
        Assert.Equal(1, Item(rig, "Coin").curLevel);

        // A place that starts empty is no hole: the first refill fills it.
        Assert.StartsWith("Empty at start", rig.Screen.PaletteItems.Single(item => item.elemKind == M3ElementKind.NoPlace).Node.Name, StringComparison.Ordinal);

        Assert.Contains(tier.task1.color, dropped);
        Assert.Contains(tier.spawner3.iceKind.GetColor(), dropped);

        // A play-test of those defaults finds nothing to warn of.
        rig.Key(Key.R);
        (tier.task1.target, tier.spawner3.count, tier.spawner3.rate) = (5, 3, 1);
        rig.Key(Key.Space);
        // Warnings are read only once the board waits for a move, so that those raised while it
        // starts are counted too.
        rig.Host.RunUntil(() => M3EngineLine.SharedEngine?.GameState == M3EngineLine.M3GameState.PlayerTurn, what: "the board waits for a move");
        Assert.Empty(rig.Host.Warnings);
    }

    [Fact]
    public void The_tools_picture_follows_the_pointer_over_the_board_but_not_over_the_library_or_the_tests_panel()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        rig.Click(Item(rig, "Box").Node);
        rig.Key(Key.F2);
        rig.Host.Run(0.5f);
        var tests = rig.Screen.UI!.FindOpen<Quillbrook.Editor.Recorder.Views.TestsPopup>()!;

        // Moves the pointer and runs one frame, since the picture is placed and hidden during a
        // step, then tells whether it is visible together with its parents.
        bool ShownAt(Vector2 point)
        {
            rig.Host.MovePointer(point);
            rig.Host.Step();
            return rig.Screen.CursorItem!.Node.ActiveInHierarchy;
        }

        Assert.True(ShownAt(rig.CellPoint(2, 4)));
        Assert.False(ShownAt(rig.Screen.LibraryPanel!.Box.ScreenRect.Center));
        Assert.False(ShownAt(tests.Node.Box.ScreenRect.Center));
        rig.Host.Screenshot("editor-tests-panel-without-the-tool");
        // Going back over the board shows the picture again, so the panels only hid it and the
        // tool is still chosen.
        Assert.True(ShownAt(rig.CellPoint(3, 4)));
    }

    [Fact]
    public void The_topaz_cursor_takes_the_size_of_the_chosen_topaz()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        var over = rig.CellPoint(2, 2);
        var cell = rig.Screen.constructionGrid.CellSize;

        var shapes = MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig!;
        // The expected size is the topaz's shape counted in board cells: a shape 2 wide and 1 high
        // would give twice the cell's width and one cell's height.
        Vector2 SizeOf(PaletteItem cursor)
        {
            var shape = shapes.GetTopaz(M3TopazKind.Topaz, cursor.topazLevel);
            return new Vector2(cell.X * shape.width, cell.Y * shape.height);
        }

        rig.Click(Item(rig, "Topaz (right click: size)").Node);
        var first = rig.Screen.CursorItem!.Node.Box.Size;
        Assert.Equal(SizeOf(rig.Screen.CursorItem), first);
        rig.Wheel(over, 1);
        var cursor = rig.Screen.CursorItem!;
        Assert.Equal(SizeOf(cursor), cursor.Node.Box.Size);
        // Without this check the test would also pass if the wheel had left the topaz at its first
        // size.
        Assert.NotEqual(first, cursor.Node.Box.Size);

        // Its top-left corner is on the pointer, over the cell where the topaz would start.
        var rect = cursor.Node.Box.ScreenRect;
        // Screen Y grows upwards, so the top-left corner is Min.X with Max.Y. Each may be off by
        // one unit.
        Assert.Equal(over.X, rect.Min.X, 1f);
        Assert.Equal(over.Y, rect.Max.Y, 1f);
    }

    // The marbles whose right click says whether the tier drops them.
    private static IEnumerable<PaletteItem> Marbles(EditorScreenRig rig) =>
        rig.Screen.PaletteItems.Where(item => item.elemKind == M3ElementKind.Marble && !item.lockLevel);

    /// <summary>
    /// The name must match in full, including any hint in brackets; First throws when no item has
    /// it.
    /// </summary>
    private static PaletteItem Item(EditorScreenRig rig, string name) => rig.Screen.PaletteItems.First(item => item.Node.Name == name);
}
