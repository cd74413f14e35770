/*
 * Covers commands that change a whole tier at once: shifting, clearing, making a fresh field,
 * copying and pasting, and undoing each. Most tests place pieces, keep the text from Stored, run a
 * command and compare the text again, so everything that is stored counts and not just chosen
 * members. Stored reads the tier that is open, so the other tiers are written out through
 * LevelJson. PlaceSamples gives a common starting tier, and AssertDrawnOver checks where an
 * element's sprites really lie.
 */
using System.Numerics;
using Quillbrook.Editor.Constructor;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class WholeFieldTests
{
    [Fact]
    public void Shifting_round_the_field_brings_everything_back_but_the_topazes()
    {
        using var rig = new EditorRig();
        PlaceSamples(rig);
        // Taken before the topaz is placed: the shifts drop topazes for good, so the final text
        // can equal only a state without one.
        var before = rig.Stored();
        rig.Cursor(PaletteItemKind.Topaz);
        Assert.True(rig.Click(6, 6));

        // Pieces wrap round the 8 columns. The entrance at (0, 7) goes to column 3 and back, while
        // the exit at (4, 0) wraps to 7, reaches 4 and returns to 0.
        for (int i = 0; i < 4; i++)
        {
            rig.Editor.ShiftFieldTo(M3Direction.Left, false);
        }

        for (int i = 0; i < 4; i++)
        {
            rig.Editor.ShiftFieldTo(M3Direction.Right, false);
        }

        Assert.Equal(before, rig.Stored());
        Assert.All(rig.Editor.PortalLines.Keys, enter => Assert.Equal((0, 7), (enter.row, enter.col)));
    }

    [Fact]
    public void Undoing_a_shift_puts_back_what_it_removed()
    {
        using var rig = new EditorRig();
        PlaceSamples(rig);
        rig.Cursor(PaletteItemKind.Topaz);
        rig.Click(6, 6);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake, 2);
        rig.Drag((0, 3), (1, 3));
        var before = rig.Stored();

        rig.Editor.ShiftFieldTo(M3Direction.Up, false);
        // The cupcake lies on (0, 3) and (1, 3). Shifting up wraps its upper piece to row 7 and
        // moves the lower one to row 0, so the link downwards has no neighbour left and must go.
        Assert.DoesNotContain(M3Direction.Down, ((M3CupcakeElem)rig.Tier.elements[7, 3]!).connectDirections.directions);
        Assert.All(rig.Tier.cells.Cast<M3Cell?>(), cell => Assert.Null(cell!.topaz));

        // One undo has to restore the topaz and the cut link as well, which shifting back down
        // would not do.
        rig.Editor.UndoOneAction();
        Assert.Equal(before, rig.Stored());
    }

    // The pieces of a 2×2 object stand on the root's cell and those below and to its right; a shift moves each by
    // itself, so one that wraps splits the object across the field.
    [Fact]
    public void A_big_object_covers_the_block_of_its_pieces_and_one_split_by_a_shift_stays_on_the_board()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.BigSouvenir);
        rig.Click(5, 6);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.MatchAroundWhole, 2);
        rig.Click(2, 0);
        var (souvenir, whole) = (rig.Tier.elements[5, 6]!, rig.Tier.elements[2, 0]!);
        rig.Host.Run(2);
        AssertDrawnOver(rig, souvenir, (5, 6), (6, 7));
        AssertDrawnOver(rig, whole, (2, 0), (3, 1));

        rig.Editor.ShiftFieldTo(M3Direction.Right, false);
        rig.Host.Step();
        // The root moves to (5, 7) and its right-hand neighbour wraps to (5, 0). The split
        // souvenir is then drawn over the root's cell alone, while the unsplit object keeps its
        // 2×2 block.
        Assert.Equal(M3ElementKind.BigSouvenirFiller, rig.Tier.elements[5, 0]!.kind);
        AssertDrawnOver(rig, souvenir, (5, 7), (5, 7));
        AssertDrawnOver(rig, whole, (2, 1), (3, 2));

        rig.Editor.UndoOneAction();
        rig.Host.Step();
        AssertDrawnOver(rig, souvenir, (5, 6), (6, 7));
    }

    [Fact]
    public void A_fresh_field_is_full_of_cells_with_spawners_on_top_and_undoes_in_one_step()
    {
        using var rig = new EditorRig();
        PlaceSamples(rig);
        var before = rig.Stored();

        rig.Editor.FreshFieldCommand();

        Assert.All(rig.Tier.cells.Cast<M3Cell?>(), cell => Assert.NotNull(cell));
        Assert.All(Enumerable.Range(0, 8), c => Assert.True(rig.Tier.cells[0, c]!.hasSpawner));
        Assert.All(rig.Tier.elements.Cast<M3Element?>(), Assert.Null);
        Assert.All(rig.Tier.vertWalls.Cast<M3Wall?>(), Assert.Null);
        rig.Editor.UndoOneAction();
        Assert.Equal(before, rig.Stored());
    }

    [Fact]
    public void Whole_field_keys_wait_while_a_portal_entrance_waits_for_its_exit()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Box).elemColor = M3Color.None;
        rig.Click(3, 2);
        var before = rig.Stored();
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(3, 3);

        rig.Editor.ShiftFieldTo(M3Direction.Left, false);
        rig.Editor.ClearFieldCommand();
        rig.Editor.FreshFieldCommand();

        // The one record is the box. Neither the waiting entrance nor the three refused commands
        // may add another.
        Assert.Single(rig.Editor.UndoStack);
        // The erase is aimed at (5, 5), away from the entrance at (3, 3), yet it takes the waiting
        // entrance back and leaves the tier as it was before.
        Assert.True(rig.Erase(5, 5));
        Assert.Equal(before, rig.Stored());
    }

    [Fact]
    public void A_paste_replaces_only_the_shown_tier_and_undoes_to_it()
    {
        using var rig = new EditorRig();
        PlaceSamples(rig);
        rig.Editor.CopyTier();
        rig.Editor.OpenTier(rig.Level.secondTier);
        var second = rig.Stored();
        var third = LevelJson.Write(rig.Level.thirdTier.ToModel());

        rig.Editor.PasteCommand();

        Assert.Equal(LevelJson.Write(rig.Level.firstTier.ToModel()), rig.Stored());
        Assert.Equal(third, LevelJson.Write(rig.Level.thirdTier.ToModel()));
        // The paste must leave the editor on the level's own second tier; showing a detached copy
        // would lose later edits.
        Assert.Same(rig.Level.secondTier, rig.Tier);
        rig.Editor.UndoOneAction();
        Assert.Equal(second, rig.Stored());
        Assert.Same(rig.Level.secondTier, rig.Tier);
    }

    [Fact]
    public void Undo_records_belong_to_the_tier_they_were_made_on()
    {
        using var rig = new EditorRig();
        PlaceSamples(rig);
        var first = rig.Stored();
        rig.Editor.OpenTier(rig.Level.secondTier);
        // Placing the samples marked the level as changed, so the mark is cleared first to show
        // that an undo with no records on this tier does nothing.
        rig.Level.haveUnsavedChanges = false;

        rig.Editor.UndoOneAction();

        Assert.False(rig.Level.haveUnsavedChanges);
        Assert.Equal(first, LevelJson.Write(rig.Level.firstTier.ToModel()));
        rig.Editor.OpenTier(rig.Level.firstTier);
        Assert.NotEmpty(rig.Editor.UndoStack);
    }

    /// <summary>
    /// Leaves out topazes, which a shift does not keep. The box and both portal ends stand in the
    /// outer columns, so sideways shifts carry them across the border.
    /// </summary>
    private static void PlaceSamples(EditorRig rig)
    {
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble).elemColor = M3Color.Marble2;
        rig.Click(1, 1);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Box, 2);
        rig.Click(5, 0);
        rig.Cursor(PaletteItemKind.Wall);
        rig.Click(2, 2, LevelGridCellSide.kRight);
        rig.Click(3, 4, LevelGridCellSide.kTop);
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(0, 7);
        rig.Click(4, 0);
        var snow = rig.Cursor(PaletteItemKind.Blocker, level: 2);
        (snow.blockerKind, snow.cellBlockerKind) = (M3BlockerKind.kCell, M3CellBlockerKind.Snow);
        rig.Click(6, 2);
    }
    // Every sprite of the element's view lies within the cells from the first corner to the second, and is centred on
    // them, in the grid's own space.
    private static void AssertDrawnOver(EditorRig rig, M3Element element, (int Row, int Col) top, (int Row, int Col) bottom)
    {
        var view = rig.Editor.ElementViews[element].Node;
        // The view's parent is the grid, so its inverse brings sprites into the space that
        // GenerateM3Position uses.
        Assert.True(Matrix3x2.Invert(view.Parent!.WorldMatrix, out var toGrid));
        var half = rig.Editor.BoardConfig.CellSize / 2;
        // Positions are cell centres, so half a cell is added outwards: left and up from the
        // first, right and down from the last.
        var cells = Rect.FromCorners(
            rig.Editor.GenerateM3Position(top.Row, top.Col) + new Vector2(-half.X, half.Y),
            rig.Editor.GenerateM3Position(bottom.Row, bottom.Col) + new Vector2(half.X, -half.Y));
        var sprites = view.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Sprite != null).ToList();
        Assert.NotEmpty(sprites);
        var drawn = sprites.Select(sprite =>
        {
            var bounds = sprite.LocalBounds;
            var matrix = sprite.Node.WorldMatrix * toGrid;
            return Rect.FromCorners(Vector2.Transform(bounds.Min, matrix), Vector2.Transform(bounds.Max, matrix));
        }).Aggregate((a, b) => a.Union(b));
        // A twentieth of a cell's width: 5 for a cell 100 wide.
        var slack = half.X * 0.1f;
        Assert.True(
            drawn.X >= cells.X - slack && drawn.Y >= cells.Y - slack && drawn.XMax <= cells.XMax + slack && drawn.YMax <= cells.YMax + slack,
            $"{element.kind} at ({element.row}, {element.col}) is drawn over {drawn}, beyond its cells {cells}.");
        // Lying inside is not enough: a picture over the root's cell alone would fit a 2×2 block
        // but sit half a cell off its centre.
        Assert.True(Vector2.Distance(drawn.Center, cells.Center) < slack, $"{element.kind} is drawn round {drawn.Center}, not {cells.Center}.");
    }
}
