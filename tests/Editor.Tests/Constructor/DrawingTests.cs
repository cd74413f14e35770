/*
 * Checks what a press held over several cells builds in the constructor: joined cupcakes, molds
 * and ways of hearts. Each test makes its own EditorRig and sets the cursor first, since that
 * picks the tool. It then sends AddObjectToCell for the cells and one AddFinished on release,
 * mostly through Drag or Click. Results are read from the tier and from the undo stack, whose
 * length tells how many records the gestures left.
 */
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class DrawingTests
{
    [Fact]
    public void A_cupcake_drag_makes_joined_pieces_one_record_each_and_erases_as_one_group()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake, 3);

        // The step from (2, 3) to (4, 4) is not between neighbours, so the last cell must stay
        // empty and only three pieces are made.
        rig.Drag((2, 1), (2, 2), (2, 3), (4, 4));

        var pieces = Enumerable.Range(1, 3).Select(c => (M3CupcakeElem)rig.Tier.elements[2, c]!).ToList();
        Assert.All(pieces, piece => Assert.Equal(2, piece.lives));
        Assert.Equal([M3Direction.Right], pieces[0].connectDirections.directions);
        Assert.Equal([M3Direction.Right, M3Direction.Left], pieces[1].connectDirections.directions.Order());
        Assert.Null(rig.Tier.elements[4, 4]);
        Assert.Equal(3, rig.Editor.UndoStack.Count);

        var before = rig.Stored();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble);
        Assert.False(rig.Erase(2, 2));
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake);
        Assert.True(rig.Erase(2, 2));
        Assert.All(pieces, piece => Assert.Null(rig.Tier.elements[piece.row, piece.col]));
        // One undo must restore all three pieces, so the erase has to be one record although
        // drawing them made three.
        rig.Editor.UndoOneAction();
        Assert.Equal(before, rig.Stored());
    }

    [Fact]
    public void A_new_cupcake_never_joins_a_neighbouring_one()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake, 2);
        rig.Drag((0, 0), (0, 1));
        // This drag lies directly below the first: cells that merely touch must not join, so joins
        // have to come from the drag.
        rig.Drag((1, 0), (1, 1));

        Assert.DoesNotContain(M3Direction.Up, ((M3CupcakeElem)rig.Tier.elements[1, 0]!).connectDirections.directions);
        Assert.DoesNotContain(M3Direction.Down, ((M3CupcakeElem)rig.Tier.elements[0, 0]!).connectDirections.directions);
    }

    [Fact]
    public void In_a_drawn_mold_the_newest_piece_is_the_counter_and_all_carry_the_count()
    {
        using var rig = new EditorRig();
        var cursor = rig.Cursor(PaletteItemKind.Element, M3ElementKind.Mold);
        cursor.timerValue = 7;
        rig.Drag((3, 3), (3, 4), (4, 4));
        var molds = rig.Tier.elements.Cast<M3Element?>().OfType<M3MoldElem>().ToList();

        Assert.Equal(3, molds.Count);
        Assert.All(molds, mold => Assert.Equal(7, mold.targetCount));
        Assert.True(((M3MoldElem)rig.Tier.elements[4, 4]!).isCounter);
        Assert.Single(molds, mold => mold.isCounter);
        Assert.Contains(M3Direction.UpLeft, ((M3MoldElem)rig.Tier.elements[4, 4]!).connectDirections.directions);

        // The list still holds the objects of the first drag, so the checks below require those
        // pieces to be updated in place: 7 becomes 9 on all three, and the counter moves from (4,
        // 4) to (3, 3).
        cursor.timerValue = 9;
        rig.Drag((3, 3));
        Assert.True(((M3MoldElem)rig.Tier.elements[3, 3]!).isCounter);
        Assert.All(molds, mold => Assert.Equal(9, mold.targetCount));
        Assert.Single(molds, mold => mold.isCounter);
    }

    [Fact]
    public void An_ice_cover_on_a_mold_retargets_the_whole_mold_once_per_press()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Mold).timerValue = 3;
        rig.Drag((3, 3), (3, 4));
        var ice = rig.Cursor(PaletteItemKind.Blocker);
        (ice.blockerKind, ice.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Ice);

        Assert.True(rig.Click(3, 4));
        Assert.All(rig.Tier.elements.Cast<M3Element?>().OfType<M3MoldElem>(), m => Assert.Equal(M3MoldKind.Ice, m.targetKind));
        Assert.Null(rig.Tier.elements[3, 3]!.blocker);
        // The false argument marks a cell reached while the button is held, not a new press, and
        // here the call must report no change.
        Assert.False(rig.Editor.AddObjectToCell(new Position(3, 3), LevelGridCellSide.kCenter, false));
    }

    [Fact]
    public void A_jelly_cube_clicked_on_a_mold_leaves_it_as_it_is()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Mold).timerValue = 3;
        rig.Drag((3, 3), (3, 4));
        var before = rig.Stored();

        rig.Cursor(PaletteItemKind.Element, M3ElementKind.JellyCube);
        Assert.False(rig.Click(3, 4));
        Assert.Equal(before, rig.Stored());
    }

    [Fact]
    public void A_hearts_way_steps_back_and_is_placed_only_when_it_ends_on_a_free_cell()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Heart);
        var at = (int r, int c) => new Position(r, c);

        Assert.True(rig.Editor.AddObjectToCell(at(2, 1), LevelGridCellSide.kCenter, true));
        // The pointer jumps from column 1 to 4, then goes back to 3. The skipped columns are
        // filled in and column 4 is trimmed, which leaves 1, 2, 3.
        Assert.True(rig.Editor.AddObjectToCell(at(2, 4), LevelGridCellSide.kCenter, false));
        Assert.True(rig.Editor.AddObjectToCell(at(2, 3), LevelGridCellSide.kCenter, false));
        rig.Editor.AddFinished(at(2, 3));

        var hearts = Assert.IsType<M3HeartsElem>(rig.Tier.elements[2, 1]);
        Assert.Equal([1, 2, 3], hearts.wayPoints.Select(line => line.col));
        Assert.IsType<M3HeartPair>(rig.Tier.elements[2, 3]);
        Assert.Null(rig.Tier.elements[2, 4]);
        Assert.Single(rig.Editor.UndoStack);

        rig.Drag((5, 5));
        Assert.Single(rig.Editor.UndoStack);
        // The straight line down column 2 meets the first way at (2, 2), so this drag must add no
        // record and leave no heart at its start.
        rig.Drag((0, 2), (3, 2));
        Assert.Single(rig.Editor.UndoStack);
        Assert.Null(rig.Tier.elements[0, 2]);
    }

    [Fact]
    public void A_way_half_drawn_when_another_tier_is_shown_is_dropped()
    {
        using var rig = new EditorRig();
        rig.Level.secondTier.Resize(3, 3);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Heart);
        // Row 6 exists in the first tier but not in the 3 by 3 second one, so a way kept across
        // the switch would start on a cell the new tier lacks.
        rig.Editor.AddObjectToCell(new Position(6, 1), LevelGridCellSide.kCenter, true);
        rig.Editor.AddObjectToCell(new Position(1, 1), LevelGridCellSide.kCenter, false);

        rig.Editor.OpenTier(rig.Level.secondTier);
        rig.Editor.AddFinished(new Position(1, 1));

        Assert.Empty(rig.Editor.ElementViews);
        Assert.Empty(rig.Editor.HeartLineViews);
        Assert.Empty(rig.Editor.UndoStack);
        Assert.All(rig.Level.firstTier.elements.Cast<M3Element?>(), Assert.Null);
    }
}
