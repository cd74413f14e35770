/*
 * Checks single placements by each kind of tool: what a click accepts, what it replaces and how
 * many undo records it leaves. Each test sets a cursor on a fresh EditorRig and clicks, and the
 * returned bool tells whether the tier changed. Undo is then run in the tests where one gesture
 * writes to several places, to show that a single record covers them all.
 */
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class PlacingTests
{
    [Fact]
    public void A_marble_is_placed_once_and_replaced_only_by_a_different_one()
    {
        using var rig = new EditorRig();
        var cursor = rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble);
        cursor.elemColor = M3Color.Marble2;

        Assert.True(rig.Click(2, 3));
        Assert.False(rig.Click(2, 3));
        cursor.curLevel = 2;
        Assert.True(rig.Click(2, 3));

        Assert.Equal(2, rig.Editor.UndoStack.Count);
        // Replacing is one record of two actions, the removal before the creation. Index 1 is the
        // newer record, since the first click made index 0.
        Assert.Equal(["remove elem", "create elem"], rig.Editor.UndoStack[1].Select(a => a.ToString()));
        Assert.Equal(2, rig.Tier.elements[2, 3]!.lives);
        Assert.Single(rig.Editor.ElementViews);
        Assert.True(rig.Level.haveUnsavedChanges);
    }

    /// <summary>
    /// A spring gives way only to one turned the other way, and granite gives way to a box, but a
    /// marble does not yield to a spring nor a box to a marble.
    /// </summary>
    [Theory]
    [InlineData(M3ElementKind.Spring, true, M3ElementKind.Spring, false, true)]
    [InlineData(M3ElementKind.Spring, false, M3ElementKind.Spring, false, false)]
    [InlineData(M3ElementKind.Marble, false, M3ElementKind.Spring, true, false)]
    [InlineData(M3ElementKind.Box, false, M3ElementKind.Marble, false, false)]
    [InlineData(M3ElementKind.Granite, false, M3ElementKind.Box, false, true)]
    public void The_edit_rule_decides_what_may_replace_what(
        M3ElementKind existing, bool existingHor, M3ElementKind placed, bool placedHor, bool replaced)
    {
        using var rig = new EditorRig();
        var first = rig.Cursor(PaletteItemKind.Element, existing);
        first.springIsHor = existingHor;
        rig.Click(1, 1);
        var second = rig.Cursor(PaletteItemKind.Element, placed);
        second.springIsHor = placedHor;

        Assert.Equal(replaced, rig.Click(1, 1));
    }

    [Fact]
    public void A_no_place_marker_never_lands_on_a_covered_element()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble).elemColor = M3Color.Marble1;
        rig.Click(0, 0);
        rig.Click(0, 1);
        var ice = rig.Cursor(PaletteItemKind.Blocker);
        (ice.blockerKind, ice.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Ice);
        // Both cells hold the same marble, so the ice is the one difference between the refused
        // click and the accepted one.
        rig.Click(0, 0);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.NoPlace);

        Assert.False(rig.Click(0, 0));
        Assert.True(rig.Click(0, 1));
    }

    [Fact]
    public void Gravity_follows_the_side_through_which_the_pointer_left()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Gravity);

        // A click alone sets no gravity, because the direction comes from the side passed to
        // ProcessCellSide.
        Assert.False(rig.Click(3, 3));
        rig.Editor.ProcessCellSide(new Position(3, 3), LevelGridCellSide.kRight);

        Assert.Equal(M3Direction.Right, rig.Tier.cells[3, 3]!.gravity);
        rig.Editor.UndoOneAction();
        Assert.Equal(M3Direction.Down, rig.Tier.cells[3, 3]!.gravity);
    }

    [Fact]
    public void A_portal_pair_takes_two_clicks_and_one_record()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Portal);

        Assert.True(rig.Click(1, 1));
        // The first click changes the cell but is only half a pair, so it leaves no record and
        // blocks saving until the exit is placed.
        Assert.Empty(rig.Editor.UndoStack);
        Assert.False(rig.Editor.CanBeSaved());
        Assert.True(rig.Click(5, 2));

        Assert.Single(rig.Editor.UndoStack);
        Assert.Same(rig.Tier.cells[5, 2]!.portalExit, rig.Tier.cells[1, 1]!.portalEnter!.pair);
        Assert.Single(rig.Editor.PortalLines);
        Assert.NotNull(rig.Reloaded().firstTier.cells[1, 1]!.portalEnter);

        rig.Editor.UndoOneAction();
        Assert.Null(rig.Tier.cells[1, 1]!.portalEnter);
        Assert.Null(rig.Tier.cells[5, 2]!.portalExit);
        Assert.Empty(rig.Editor.PortalLines);
    }

    [Fact]
    public void Removing_a_cell_takes_everything_on_it_and_one_undo_brings_it_all_back()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Heart);
        rig.Drag((2, 1), (2, 4));
        var spawner = rig.Cursor(PaletteItemKind.Spawner);
        spawner.spawnerLevel = 2;
        rig.Click(2, 2);
        var before = rig.Stored();
        rig.Cursor(PaletteItemKind.Cell);

        // The cell lies in the middle of the hearts' way and also holds the spawner, so the one
        // record must cover the whole way, the spawner and the cell.
        Assert.True(rig.Erase(2, 2));
        Assert.Null(rig.Tier.cells[2, 2]);
        Assert.Null(rig.Tier.elements[2, 1]);

        rig.Editor.UndoOneAction();
        Assert.Equal(before, rig.Stored());
    }
}
