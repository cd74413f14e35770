/*
 * Checks how the level editor places covers, cell blockers and walls, and how undo takes them
 * back. Each test gets its own rig, sets up the cursor, often through Tool, and clicks or drags
 * over cells. The click's result tells whether anything changed, and the tests compare it with the
 * tier, the undo stack or the stored text of the level.
 */
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class BlockerTests
{
    [Fact]
    public void A_snow_of_the_same_level_is_left_alone_and_another_level_replaces_it_in_one_record()
    {
        using var rig = new EditorRig();
        var snow = Tool(rig, M3BlockerKind.kCell, 2);
        snow.cellBlockerKind = M3CellBlockerKind.Snow;
        rig.Click(4, 4);

        // A click that changes nothing returns false, which is how the tests tell a refusal from
        // an edit.
        Assert.False(rig.Click(4, 4));
        snow.curLevel = 3;
        Assert.True(rig.Click(4, 4));
        // Both steps share one record, so a single undo brings back the old snow and doesn't leave
        // the cell bare.
        Assert.Equal(["remove cellBlocker", "create cellBlocker"], rig.Editor.UndoStack[^1].Select(a => a.ToString()));

        // Switching to another tool first shows that undo works from what was recorded and not
        // from the current cursor.
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble);
        rig.Editor.UndoOneAction();
        Assert.Equal(2, rig.Tier.cells[4, 4]!.blocker!.lives);
    }

    [Fact]
    public void The_mist_tool_picks_up_a_mist_level_and_starts_each_stroke_above_every_mist()
    {
        using var rig = new EditorRig();
        var mist = Tool(rig, M3BlockerKind.CellDynamic, 1);
        mist.cellDynamicBlockerKind = M3CellDynamicBlockerKind.Mist;
        rig.Editor.ResetMistToolLevel();
        Assert.Equal(1, mist.curLevel);

        rig.Drag((1, 1), (1, 2));
        // The stroke laid mist of level 1 on both cells, so the tool moves on to 2, one above the
        // highest mist.
        Assert.Equal(2, mist.curLevel);
        rig.Drag((3, 3));
        mist.ChangeLevelTo(5);

        // The cell already holds mist of level 1, so nothing is placed and the tool takes over
        // that level in place of 5.
        Assert.False(rig.Editor.AddObjectToCell(new Position(1, 2), LevelGridCellSide.kCenter, true));
        Assert.Equal(1, mist.curLevel);
    }

    [Theory]
    [InlineData(M3ElementBlockerKind.Ice, M3IcedElement.None, M3ElementKind.IceCube, false)]
    [InlineData(M3ElementBlockerKind.Ice, M3IcedElement.Marble, M3ElementKind.Marble, true)]
    [InlineData(M3ElementBlockerKind.Jelly, M3IcedElement.Cherry, M3ElementKind.Cherry, true)]
    [InlineData(M3ElementBlockerKind.Chain, M3IcedElement.None, M3ElementKind.Marble, true)]
    public void A_cover_on_an_empty_cell_brings_what_it_covers(
        M3ElementBlockerKind cover, M3IcedElement iced, M3ElementKind made, bool covered)
    {
        using var rig = new EditorRig();
        // With no frozen element chosen, ice makes a plain ice cube without a cover, while a chain
        // brings a marble to hold on to.
        var tool = Tool(rig, M3BlockerKind.kElement, 2);
        (tool.elemBlockerKind, tool.icedElem) = (cover, iced);

        Assert.True(rig.Click(2, 2));

        var element = rig.Tier.elements[2, 2]!;
        Assert.Equal(made, element.kind);
        Assert.Equal(covered, element.blocker != null);
        // Element and cover are created as one action, so one undo empties the cell again.
        Assert.Equal(["create elem"], rig.Editor.UndoStack[^1].Select(a => a.ToString()));
        rig.Editor.UndoOneAction();
        Assert.Null(rig.Tier.elements[2, 2]);
    }

    [Theory]
    [InlineData(M3ElementBlockerKind.Gold)]
    [InlineData(M3ElementBlockerKind.Turn)]
    public void Gold_and_turn_need_an_element(M3ElementBlockerKind cover)
    {
        using var rig = new EditorRig();
        Tool(rig, M3BlockerKind.kElement, 1).elemBlockerKind = cover;

        Assert.False(rig.Click(2, 2));
        Assert.Empty(rig.Editor.UndoStack);
    }

    [Fact]
    public void A_cover_goes_on_a_big_souvenir_itself_and_never_on_a_cell_that_it_fills()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.BigSouvenir);
        rig.Click(2, 2);
        Tool(rig, M3BlockerKind.kElement, 2).elemBlockerKind = M3ElementBlockerKind.Chain;

        // The souvenir placed at (2, 2) also fills (2, 3), and covers are accepted at the cell it
        // was placed on.
        Assert.False(rig.Click(2, 3));
        Assert.Null(rig.Tier.elements[2, 3]!.blocker);
        Assert.True(rig.Click(2, 2));
        // Reads the cover from a reloaded level, which shows that it is saved as well as set in
        // memory.
        Assert.Equal(M3ElementBlockerKind.Chain, rig.Reloaded().firstTier.elements[2, 2]!.blocker!.elemBlockerKind);
    }

    [Fact]
    public void Gold_on_ground_makes_gold_ground_of_the_same_lives()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Ground, 3);
        rig.Click(5, 5);
        Tool(rig, M3BlockerKind.kElement, 1).elemBlockerKind = M3ElementBlockerKind.Gold;

        Assert.True(rig.Click(5, 5));
        // The kind changes but the 3 lives carry over from the ground that was there.
        Assert.Equal((M3ElementKind.GoldGround, 3), (rig.Tier.elements[5, 5]!.kind, rig.Tier.elements[5, 5]!.lives));
    }

    [Theory]
    [InlineData(0, LevelGridCellSide.kTop, false)]
    [InlineData(7, LevelGridCellSide.kBottom, false)]
    [InlineData(3, LevelGridCellSide.kTop, true)]
    public void Walls_never_lie_on_the_outer_border(int row, LevelGridCellSide side, bool placed)
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Wall);

        Assert.Equal(placed, rig.Click(row, 2, side));
        // A second click is refused in all three cases: on the border as before, and in row 3
        // because the wall is already there.
        Assert.False(rig.Click(row, 2, side));
        Assert.Equal(placed ? 1 : 0, rig.Editor.UndoStack.Count);
    }

    [Theory]
    [InlineData(M3ElementKind.BigSouvenir, 2, 2, M3IcedElement.Cherry, false)]
    [InlineData(M3ElementKind.BigSouvenir, 3, 3, M3IcedElement.Marble, false)]
    [InlineData(M3ElementKind.Heart, 2, 2, M3IcedElement.EvoBomb, false)]
    [InlineData(M3ElementKind.Heart, 2, 3, M3IcedElement.Cherry, false)]
    [InlineData(M3ElementKind.Heart, 2, 3, M3IcedElement.Marble, true)]
    public void An_ice_cover_never_swaps_a_piece_of_a_big_object_or_a_heart_for_its_frozen_element(
        M3ElementKind kind, int row, int col, M3IcedElement iced, bool coveredFirst)
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, kind);
        rig.Drag((2, 2), (2, 3));
        var ice = Tool(rig, M3BlockerKind.kElement, 1);
        ice.elemBlockerKind = M3ElementBlockerKind.Ice;
        // Puts the ice on before the frozen element is chosen, so that the click under test meets
        // a piece that is already covered.
        if (coveredFirst)
        {
            rig.Click(row, col);
        }

        var before = rig.Stored();
        ice.icedElem = iced;

        Assert.False(rig.Click(row, col));
        // Comparing the stored text of the whole level also catches changes to neighbouring cells.
        Assert.Equal(before, rig.Stored());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spring_frozen_into_a_cherry_is_stored_as_a_cherry_and_undoes_to_the_spring(bool alreadyIced)
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Spring).springIsHor = true;
        rig.Click(2, 2);
        var ice = Tool(rig, M3BlockerKind.kElement, 1);
        ice.elemBlockerKind = M3ElementBlockerKind.Ice;
        if (alreadyIced)
        {
            rig.Click(2, 2);
        }

        var before = rig.Stored();
        ice.icedElem = M3IcedElement.Cherry;
        Assert.True(rig.Click(2, 2));
        Assert.Equal(M3ElementKind.Cherry, rig.Reloaded().firstTier.elements[2, 2]?.kind);
        // Loading and writing again must give the same text, so nothing of the spring may stay in
        // the record that the cherry would not keep.
        Assert.Equal(rig.Stored(), LevelJson.Write(rig.Reloaded().firstTier.ToModel()));

        rig.Editor.UndoOneAction();
        // One undo must restore the spring as it was stored, including the ice in the case where
        // it was iced beforehand.
        Assert.Equal(before, rig.Stored());
    }

    /// <summary>
    /// Returns the rig's live cursor, so a test can choose the kind of cover or change the level
    /// afterwards and the next click uses it.
    /// </summary>
    private static EditorCursor Tool(EditorRig rig, M3BlockerKind kind, int level)
    {
        var cursor = rig.Cursor(PaletteItemKind.Blocker, level: level);
        cursor.blockerKind = kind;
        return cursor;
    }
}
