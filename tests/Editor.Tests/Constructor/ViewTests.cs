/*
 * Drives a real editor through EditorRig and compares the views it builds with the tier's data.
 * Each test sets a cursor, clicks, drags or erases by row and column, and then reads the editor's
 * view collections or the nodes of single views. Positions are compared through
 * GenerateM3Position, in a space where y grows upwards, so a higher row number lies lower. Rings
 * are measured by RingIn and BoundsIn from the sprites that are really shown. Some tests also run
 * the host for a while, save a screenshot and expect no warnings.
 */
using System.Numerics;
using Quillbrook.Editor.Constructor;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class ViewTests
{
    [Fact]
    public void A_tier_with_one_of_everything_draws_each_object_once_at_its_cell()
    {
        using var rig = new EditorRig();
        Stage.Active.Add("Camera").Add<Camera>().Background = Color.Hex("#241B35");
        rig.Editor.GravityArrowsContainer!.Active = true;
        EverythingOnce(rig);
        rig.Host.Run(0.5f);
        rig.Host.Screenshot("editor-tier-views");

        var tier = rig.Tier;
        // Cells are counted from the tier because the grid holds nulls: EverythingOnce erases (4,
        // 0), and an erased cell must have no view and no gravity arrow.
        Assert.Equal(tier.cells.Cast<M3Cell?>().Count(cell => cell != null), rig.Editor.CellViews.Count);
        Assert.Equal(rig.Editor.CellViews.Count, rig.Editor.GravityArrows.Count);
        // Follows from EverythingOnce: two wall clicks, one entrance with its exit, and a heart
        // dragged along row 2 from column 0 to column 2, which takes three line views.
        Assert.Equal(2, rig.Editor.WallViews.Count);
        Assert.Single(rig.Editor.PortalLines);
        Assert.Equal(3, rig.Editor.HeartLineViews.Count);
        foreach (var (element, view) in rig.Editor.ElementViews)
        {
            Assert.Equal(rig.Editor.GenerateM3Position(element.row, element.col), view.Node.LocalPosition);
        }

        // A large object also fills neighbouring cells with filler elements. Its root draws the
        // whole object, so a view for a filler would draw part of it twice.
        Assert.DoesNotContain(rig.Editor.ElementViews.Keys, e => e.kind.IsMulticellFillerKind());

        // The game draws nothing for a place that starts empty; the editor must, or it could not be found again.
        var empty = (Quillbrook.Board.Views.M3NoPlaceView)rig.Editor.ElementViews[tier.elements[7, 3]!].GetElemView!;
        Assert.True(empty.body is { Sprite: not null, Node.ActiveInHierarchy: true });
        Assert.Empty(rig.Host.Warnings);
    }

    [Fact]
    public void An_empty_tier_shows_the_frame_of_its_field_until_a_cell_is_placed_and_again_once_the_last_is_removed()
    {
        using var rig = new EditorRig(3, 4, filled: false);
        Stage.Active.Add("Camera").Add<Camera>().Background = Color.Hex("#241B35");
        rig.Host.Run(0.5f);
        rig.Host.Screenshot("editor-empty-tier");

        // The frame runs round the whole field and nowhere inside it, and no cell's ground or chequer is drawn.
        var outline = rig.Editor.FieldOutline.Cast<Quillbrook.Board.Views.Cells.QVCellView>().ToList();
        // One frame view for each place of the field: 3 rows × 4 columns = 12.
        Assert.Equal(12, outline.Count);
        Assert.Empty(rig.Editor.CellViews);
        Assert.All(outline, view => Assert.False(view.Inner.Node.Active || view.Overlay.Node.Active));
        // Views are found by position, and Single also fails if two of them lie on the same place.
        var corner = outline.Single(view => view.Node.LocalPosition == rig.Editor.GenerateM3Position(0, 0));
        Assert.Equal((true, true, false, false), (corner.Top.Node.Active, corner.Left.Node.Active, corner.Right.Node.Active, corner.Bottom.Node.Active));
        // With rows 0 to 2 and columns 0 to 3, (1, 1) touches no border, so none of its four sides
        // may show.
        var middle = outline.Single(view => view.Node.LocalPosition == rig.Editor.GenerateM3Position(1, 1));
        Assert.False(middle.Top.Node.Active || middle.Left.Node.Active || middle.Right.Node.Active || middle.Bottom.Node.Active);

        rig.Cursor(PaletteItemKind.Cell);
        Assert.True(rig.Click(1, 2));
        // A single cell takes away all 12 frame views, not just the one at its place. Erasing that
        // cell empties the tier again and brings all 12 back.
        Assert.Empty(rig.Editor.FieldOutline);
        Assert.True(rig.Erase(1, 2));
        Assert.Equal(12, rig.Editor.FieldOutline.Count);

        var filled = new M3Level { levelName = "Filled", version = "0.0.1", udid = 2 };
        filled.Create(2, 2);
        filled.firstTier.cells[0, 0] = new M3Cell { row = 0, col = 0 };
        // The frame of the emptied tier is still up at this point, so showing a level that has a
        // cell must also clear what the previous level left behind.
        rig.Editor.ShowLevel(filled);
        Assert.Empty(rig.Editor.FieldOutline);
        Assert.Empty(rig.Host.Warnings);
    }

    [Fact]
    public void Walls_lie_on_the_edges_between_the_cells_they_part_and_portal_lines_run_from_entrance_to_exit()
    {
        using var rig = new EditorRig(6, 9);
        rig.Cursor(PaletteItemKind.Wall);
        rig.Click(2, 3, LevelGridCellSide.kBottom);
        rig.Click(2, 3, LevelGridCellSide.kLeft);
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(1, 6);
        rig.Click(4, 6);

        var below = rig.Editor.GenerateM3Position(3, 3);
        var above = rig.Editor.GenerateM3Position(2, 3);
        var left = rig.Editor.GenerateM3Position(2, 2);
        // Keyed by direction, so ToDictionary throws if both walls came out horizontal or both
        // vertical.
        var positions = rig.Editor.WallViews.ToDictionary(pair => pair.Key.horizontal, pair => pair.Value.Node.LocalPosition);
        // The bottom edge of (2, 3) is halfway between the centres of (2, 3) and (3, 3). In the
        // same way, its left edge is halfway to (2, 2).
        Assert.Equal((above + below) / 2, positions[true]);
        Assert.Equal((above + left) / 2, positions[false]);

        // The exit lies three rows further down the field, so the line points straight down from the entrance.
        var line = Assert.Single(rig.Editor.PortalLines).Value.Node;
        var (entrance, exit) = (rig.Editor.GenerateM3Position(1, 6), rig.Editor.GenerateM3Position(4, 6));
        Assert.Equal((entrance + exit) / 2, line.LocalPosition);
        Assert.Equal(-90, line.LocalRotation, 3);
    }

    [Fact]
    public void A_portals_rings_lie_inside_their_cells_on_the_sides_that_pieces_leave_and_come_in_by_clear_of_walls()
    {
        using var rig = new EditorRig();
        Stage.Active.Add("Camera").Add<Camera>().Background = Color.Hex("#241B35");
        // The walls go on the very edges the rings are drawn towards: the bottom of the entrance's
        // cell and the top of the exit's.
        rig.Cursor(PaletteItemKind.Wall);
        rig.Click(2, 3, LevelGridCellSide.kBottom);
        rig.Click(5, 3, LevelGridCellSide.kTop);
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(2, 3);
        rig.Click(5, 3);
        rig.Host.Run(0.5f);
        rig.Host.Screenshot("editor-portal-rings");

        var entrance = RingIn(rig, 2, 3, cell => cell.PortalEnter);
        var exit = RingIn(rig, 5, 3, cell => cell.PortalExit);

        // Pieces fall out of the entrance's cell at its bottom and into the exit's cell at its top.
        Assert.True(entrance.Center.Y < 0 && exit.Center.Y > 0, $"entrance ring at {entrance}, exit ring at {exit}");
        // Walls lie on the cells' edges, so a ring keeps a tenth of the cell away from every edge.
        var clear = Rect.FromCenter(Vector2.Zero, rig.Editor.BoardConfig.CellSize * 0.8f);
        // Cutting a rectangle by another leaves it unchanged only if it lay wholly inside, so
        // equality here means that no part of the ring reaches the margin.
        Assert.Equal(entrance, entrance.Intersect(clear));
        Assert.Equal(exit, exit.Intersect(clear));

        // A cell view goes back to the pool as the board draws it.
        var view = (Quillbrook.Board.Views.Cells.M3NativeCellView)rig.Editor.CellViews[rig.Tier.cells[2, 3]!];
        var board = (Quillbrook.Board.Views.Cells.M3NativeCellView)rig.Editor.BoardConfig.ElementsConfig.CellView!;
        rig.Editor.RemoveAllVisuals();
        Assert.Equal(board.PortalEnter.LocalPosition, view.PortalEnter.LocalPosition);
    }

    [Fact]
    public void Updating_a_cell_keeps_one_view_of_each_cover()
    {
        using var rig = new EditorRig();
        // Cursor returns the palette item that the next click places, so its kinds have to be set
        // between Cursor and Click.
        var snow = rig.Cursor(PaletteItemKind.Blocker, level: 2);
        (snow.blockerKind, snow.cellBlockerKind) = (M3BlockerKind.kCell, M3CellBlockerKind.Snow);
        rig.Click(2, 2);
        var mist = rig.Cursor(PaletteItemKind.Blocker, level: 1);
        (mist.blockerKind, mist.cellDynamicBlockerKind) = (M3BlockerKind.CellDynamic, M3CellDynamicBlockerKind.Mist);
        rig.Click(2, 2);
        rig.Cursor(PaletteItemKind.Exit);
        rig.Click(2, 2);
        rig.Cursor(PaletteItemKind.Protector);
        rig.Click(2, 2);

        var view = rig.Editor.CellViews[rig.Tier.cells[2, 2]!];
        Assert.NotNull(view.blockerView);
        Assert.NotNull(view.dynamicBlockerView);
        // Snow and mist views share this base type, so two means one of each. The exit and
        // protector clicks update the same cell again, and a cover added anew without removing the
        // old one would raise the count.
        Assert.Equal(2, rig.Editor.levelContainer!.GetAllInChildren<Quillbrook.Board.Views.Cells.M3BaseCellBlockerView>().Count);
        Assert.Equal(2, mist.curLevel);
    }

    [Fact]
    public void The_editor_settings_can_give_the_cells_and_the_mist_views_of_their_own()
    {
        using var rig = new EditorRig(4, 4);
        var mist = Quillbrook.Editor.Constructor.Prototypes.ConstructorPrototypes.Mist();
        var cell = Quillbrook.Board.Prototypes.SparePrototypes.EditorCell();
        (mist.Node.Name, cell.Node.Name) = ("Studio Mist", "Studio Cell");
        Quillbrook.Editor.Popups.ConstructorConfig.Provide(new() { CustomEditorMistView = mist, EditorCellView = cell });
        // The cells on the board were made before the settings were given, so the level has to be
        // shown again for the new cell view to be used.
        rig.Editor.ShowLevel(rig.Level);

        var tool = rig.Cursor(PaletteItemKind.Blocker, level: 1);
        (tool.blockerKind, tool.cellDynamicBlockerKind) = (M3BlockerKind.CellDynamic, M3CellDynamicBlockerKind.Mist);
        rig.Click(1, 1);

        var view = rig.Editor.CellViews[rig.Tier.cells[1, 1]!];
        // A view carries the name of the prototype it was made from, which tells the custom views
        // from the usual ones.
        Assert.Equal(("Studio Cell", "Studio Mist"), (view.Node.Name, view.dynamicBlockerView!.Node.Name));
    }

    /// <summary>
    /// Fills the tier through the same clicks and drags a user makes. The counts in the first test
    /// depend on the walls, portal, heart and erased cell placed here, so change both together.
    /// </summary>
    private static void EverythingOnce(EditorRig rig)
    {
        void Put(M3ElementKind kind, int r, int c, int level = 1, M3Color color = M3Color.None)
        {
            // The colour is set on the returned item before the click places it. Without a colour
            // argument it is reset to None, so a marble's colour does not carry over to the next
            // piece.
            rig.Cursor(PaletteItemKind.Element, kind, level).elemColor = color;
            rig.Click(r, c);
        }

        Put(M3ElementKind.Marble, 0, 0, color: M3Color.Marble1);
        Put(M3ElementKind.Marble, 0, 1, color: M3Color.Marble2);
        Put(M3ElementKind.Box, 0, 2, 2);
        Put(M3ElementKind.Granite, 0, 3, 2);
        Put(M3ElementKind.Cherry, 0, 4);
        Put(M3ElementKind.Kite, 0, 5);
        Put(M3ElementKind.EvoBomb3, 0, 6);
        Put(M3ElementKind.Fireworks, 0, 7, 2);
        Put(M3ElementKind.Ground, 7, 0, 2);
        Put(M3ElementKind.Bush, 7, 1);
        Put(M3ElementKind.NoPlace, 7, 3);
        Put(M3ElementKind.BigSouvenir, 6, 6);
        Put(M3ElementKind.MatchAround, 4, 6);
        Put(M3ElementKind.MatchAroundWhole, 4, 4, 2);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake, 3);
        rig.Drag((2, 5), (2, 6), (3, 5));
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Mold).timerValue = 5;
        rig.Drag((5, 1), (5, 2), (6, 2));
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Heart);
        rig.Drag((2, 0), (2, 2));
        var chain = rig.Cursor(PaletteItemKind.Blocker, level: 2);
        (chain.blockerKind, chain.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Chain);
        // The chain goes on the marble already put at (0, 1), whereas the ice at (3, 1) names the
        // marble it holds, as nothing was placed there before.
        rig.Click(0, 1);
        var ice = rig.Cursor(PaletteItemKind.Blocker, level: 2);
        (ice.blockerKind, ice.elemBlockerKind, ice.icedElem) = (M3BlockerKind.kElement, M3ElementBlockerKind.Ice, M3IcedElement.Marble);
        rig.Click(3, 1);
        var honey = rig.Cursor(PaletteItemKind.Blocker, level: 1);
        (honey.blockerKind, honey.cellBlockerKind) = (M3BlockerKind.kCell, M3CellBlockerKind.Honey);
        rig.Click(4, 3);
        rig.Cursor(PaletteItemKind.Wall);
        rig.Click(4, 2, LevelGridCellSide.kRight);
        rig.Click(5, 4, LevelGridCellSide.kTop);
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(3, 3);
        rig.Click(6, 4);
        rig.Cursor(PaletteItemKind.Spawner).spawnerLevel = 1;
        rig.Click(0, 3);
        rig.Cursor(PaletteItemKind.Exit);
        rig.Click(7, 2);
        rig.Cursor(PaletteItemKind.Topaz);
        rig.Click(6, 0);
        rig.Cursor(PaletteItemKind.Cell);
        // No other step uses (4, 0), so erasing it leaves a hole in the field without taking an
        // object along.
        rig.Erase(4, 0);
        rig.Cursor(PaletteItemKind.Gravity);
        rig.Editor.ProcessCellSide(new Position(1, 7), LevelGridCellSide.kLeft);
    }

    /// <summary>
    /// Measures one ring in the frame of its own cell view, whose origin is the cell's centre: a
    /// negative y is the lower half of the cell.
    /// </summary>
    private static Rect RingIn(EditorRig rig, int row, int col, Func<Quillbrook.Board.Views.Cells.M3NativeCellView, Node> end)
    {
        var view = (Quillbrook.Board.Views.Cells.M3NativeCellView)rig.Editor.CellViews[rig.Tier.cells[row, col]!];
        return BoundsIn(view.Node, end(view));
    }

    // The area that the sprites under a node cover, in the frame of another node.
    private static Rect BoundsIn(Node frame, Node of)
    {
        // Vectors are multiplied from the left, so a sprite's world matrix times this inverse
        // takes a point first to the world and then into the frame.
        Matrix3x2.Invert(frame.WorldMatrix, out var toFrame);
        Rect? bounds = null;
        foreach (var sprite in of.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Node.ActiveInHierarchy && sprite.Sprite != null))
        {
            var local = sprite.LocalBounds;
            var toFrameOfSprite = sprite.Node.WorldMatrix * toFrame;
            // All four corners are needed once a sprite is turned. A unit square turned by 45
            // degrees has its Min and Max corners on one vertical line, so those two alone would
            // give a width of 0.
            var corners = new[] { local.Min, local.Max, new Vector2(local.X, local.YMax), new Vector2(local.XMax, local.Y) }
                .Select(corner => Vector2.Transform(corner, toFrameOfSprite)).ToList();
            var rect = Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            // For the first sprite bounds is null, so the union is null too and the sprite's own
            // rectangle starts the total.
            bounds = bounds?.Union(rect) ?? rect;
        }

        // Fails loudly, since an empty rectangle could pass a test of lying inside the cell
        // although nothing is drawn.
        return bounds ?? throw new InvalidOperationException($"{of.Path} draws nothing.");
    }
}
