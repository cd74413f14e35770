/*
 * Keeps the constructor's board views in step with the level model. Views of cells, walls, gravity
 * arrows and portal lines sit in maps keyed by their model object: an update looks its view up,
 * makes it on a miss and then pushes the model's state into it, while a removal takes the entry
 * out before giving the view back. Topaz views and covers have no map and hang on the cell's view,
 * so that view must exist first. Positions come from the model's row and column, which must be set
 * before a view is placed or moved.
 */
using JornBoard;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Editor.Constructor.Prototypes;
using Quillbrook.Editor.Popups;

namespace Quillbrook.Editor.Constructor;

// Cell, cover, wall, gravity arrow, topaz and portal line views.
public sealed partial class LevelConstructor
{
    /// <summary>Makes or refreshes a cell's view.</summary>
    /// <param name="updateBorders">Redraws its frame from the cells around it.</param>
    /// <param name="updateNear">Also redraws the frames of the eight cells around it.</param>
    public void UpdateVisualForCell(M3Cell cell, bool updateBorders, bool updateNear)
    {
        // Only the cell that the shown tier holds at these coordinates gets a view, so a new cell
        // must be stored in the grid before this call. A cell already taken out of the grid is
        // ignored.
        if (m_curTier == null || GetCellAt(cell.row, cell.col) != cell)
        {
            return;
        }

        if (!m_cellViews.TryGetValue(cell, out var view))
        {
            // The configured editor prototype comes first, then the view from Elements, and only
            // when both are null is one spawned by the name "Cell".
            view = (ConstructorConfig.Instance?.EditorCellView ?? Elements.CellView) is { } prototype
                ? Spawn(prototype, null)
                : Spawn<BaseCellView>("Cell", null);
            if (view == null)
            {
                return;
            }

            view.Setup(BoardConfig, cell);
            m_cellViews[cell] = view;
            // The outline is redrawn only when a cell view is added or removed, in both cases
            // after the map has changed.
            UpdateFieldOutline();
            Place(view, cellsContainer, GenerateM3Position(cell.row, cell.col));
            view.UpdateCellBody(true, true);
        }

        // From here on the state is pushed whole on every call, for new and old views alike, so a
        // caller changes the model first and need not say which part changed.
        view.ResetSpawner();
        view.ConfigCellStatic(true, cell.hasSpawner, cell.spawnerLevel, cell.portalEnter != null, cell.portalExit != null, false);
        view.SetSouvenirExitActive(cell.hasExit);
        view.SetGravity(cell.gravity);
        view.SetProtected(cell.isProtectedFromCustomAutoSpawn);
        view.SetState(BaseCellView.State.Show);
        if (updateBorders)
        {
            DrawBorders(cell, view);
            if (updateNear)
            {
                // The neighbours are updated with updateNear off, which stops the redraw from
                // spreading on across the board.
                UpdateNeighbourBorders(cell);
            }
        }

        DrawCellCovers(cell, view);
    }

    public void RemoveVisualForCell(M3Cell cell)
    {
        if (m_cellViews.Remove(cell, out var view))
        {
            ReturnCellView(view);
            UpdateFieldOutline();
        }
    }

    /// <summary>
    /// Only moves a view that exists already; the cell's row and column must hold the new place by
    /// now.
    /// </summary>
    public void UpdatePositionVisualForCell(M3Cell cell)
    {
        if (m_cellViews.TryGetValue(cell, out var view))
        {
            view.Node.LocalPosition = GenerateM3Position(cell.row, cell.col);
        }
    }

    public void UpdateGravityVisual(M3Cell cell)
    {
        if (!gravityArrows.TryGetValue(cell, out var arrow))
        {
            arrow = Spawn<GravityArrowView>(ConstructorPrototypes.GravityArrow, null);
            if (arrow == null)
            {
                return;
            }

            gravityArrows[cell] = arrow;
            Place(arrow, GravityArrowsContainer, GenerateM3Position(cell.row, cell.col));
        }

        arrow.SetOrder(cell.gravityOrder);
        // For a direction other than these four the arrow keeps the way it pointed before, though
        // its order number has been updated.
        if (cell.gravity is M3Direction.Up or M3Direction.Down or M3Direction.Left or M3Direction.Right)
        {
            arrow.SetDirection(cell.gravity);
        }
    }

    public void RemoveGravityArrow(M3Cell cell)
    {
        if (gravityArrows.Remove(cell, out var arrow))
        {
            Despawn(arrow);
        }
    }

    public void UpdatePositionForGravityArrow(M3Cell cell)
    {
        if (gravityArrows.TryGetValue(cell, out var arrow))
        {
            arrow.Node.LocalPosition = GenerateM3Position(cell.row, cell.col);
        }
    }

    /// <summary>
    /// A wall's place is set only when its view is made. After a later move
    /// UpdatePositionVisualForWall has to be called too, since this method then refreshes just the
    /// direction, destroyable flag and lives.
    /// </summary>
    public void UpdateVisualForWall(M3Wall wall)
    {
        if (!m_wallViews.TryGetValue(wall, out var view))
        {
            view = Spawn<M3WallView>("Wall", null);
            if (view == null)
            {
                return;
            }

            // The map entry must come before UpdatePositionVisualForWall, which finds the view
            // through the map and would otherwise leave it unplaced.
            m_wallViews[wall] = view;
            view.Node.SetParent(wallsContainer);
            UpdatePositionVisualForWall(wall);
        }

        view.UpdateWallDynamic(wall.horizontal, wall.isDestroyable, wall.lives);
    }

    public void UpdatePositionVisualForWall(M3Wall wall)
    {
        if (m_wallViews.TryGetValue(wall, out var view))
        {
            view.Node.LocalPosition = GenerateM3WallPosition(wall.row, wall.col, wall.horizontal);
        }
    }

    public void RemoveVisualForWall(M3Wall wall)
    {
        if (m_wallViews.Remove(wall, out var view))
        {
            Despawn(view);
        }
    }

    /// <summary>
    /// Takes the topaz's own row and column, not just any cell it covers: the view is hung on that
    /// one cell, and TakeOffTopaz looks for it there. The topaz must already be stored in the cell.
    /// </summary>
    public void CreateTopazView(int row, int col)
    {
        if (GetCellAt(row, col) is not { topaz: { } topaz } cell || !m_cellViews.TryGetValue(cell, out var view))
        {
            return;
        }

        var set = topaz.kind == M3TopazKind.Worm ? Elements.WormsSet : Elements.TopazesSet;
        // The set is asked by height first, then width. When it has no view of that size the topaz
        // stays in the model without a picture.
        if (set?.GetTopazView(topaz.height, topaz.width) is { } prototype)
        {
            view.SetTopazView(Spawn(prototype, null));
        }
    }

    public void RemoveTopazView(int row, int col)
    {
        if (GetCellAt(row, col) is { } cell && m_cellViews.TryGetValue(cell, out var view) && view.topazView != null)
        {
            Despawn(view.topazView);
            // Cleared so that ReturnCellView does not give the same view back a second time.
            view.topazView = null;
        }
    }

    /// <summary>A line from the entrance's ring, in the upper part of its cell, to the exit's ring in the lower part
    /// of its own.</summary>
    public void CreateVisualLineForPortalEnter(M3Portal enter)
    {
        // Both ends need a cell, so an entrance still waiting for its exit gets no line.
        if (m_curTier == null || enter.cell is not { } from || enter.pair?.cell is not { } to)
        {
            return;
        }

        // Drops the line already kept for this entrance; otherwise the map entry would be
        // overwritten and the old line left on the board.
        RemoveVisualLineForPortalEnter(enter);
        // The offset is 0.3 of the cell's height: with a height of 1 the line starts at +0.3 on Y
        // from the entrance cell's position and ends at -0.3 from the exit's.
        var third = 0.3f * BoardConfig.CellSize.Y;
        var start = GenerateM3Position(from.row, from.col) + new Vector2(0, third);
        var end = GenerateM3Position(to.row, to.col) - new Vector2(0, third);
        var line = m_vPortalLineTemplate is { } template
            ? template.Node.Clone(portalLinesContainer).Get<VisualPortalLine>()!
            : ConstructorPrototypes.PortalLine();
        line.Node.SetParent(portalLinesContainer);
        line.Node.LocalPosition = Vector2.Lerp(start, end, 0.5f);
        var along = end - start;
        // The sprite lies along X, so it is centred halfway, turned by the angle between the ends
        // and stretched to their distance. For a difference of (3, 4) that is about 53.13 degrees
        // and a length of 5; the lower limit of 0.2 keeps the line visible when the ends almost
        // meet.
        line.Node.LocalRotation = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
        line.lineSprite.Size = new Vector2(Math.Max(along.Length(), 0.2f), 0.25f);
        m_visualPortalLines[enter] = line;
    }

    public void RemoveVisualLineForPortalEnter(M3Portal enter)
    {
        if (m_visualPortalLines.Remove(enter, out var line))
        {
            line.Node.Destroy();
        }
    }

    private void DrawBorders(M3Cell cell, BaseCellView view)
    {
        // Asks only whether a cell object exists there, so a neighbour marked isNoCell still
        // counts as present. The flags go in as column before, column after, row before, row
        // after, then the four diagonals.
        bool At(int dr, int dc) => GetCellAt(cell.row + dr, cell.col + dc) != null;
        view.UpdateVisual(
            !cell.isNoCell, At(0, -1), At(0, 1), At(-1, 0), At(1, 0), At(-1, -1), At(-1, 1), At(1, -1), At(1, 1),
            false, false, false, false);
    }

    private void UpdateNeighbourBorders(M3Cell cell)
    {
        for (int r = cell.row - 1; r <= cell.row + 1; r++)
        {
            for (int c = cell.col - 1; c <= cell.col + 1; c++)
            {
                // The cell itself is left out, as its caller has drawn it or is about to remove
                // it.
                if ((r, c) != (cell.row, cell.col) && GetCellAt(r, c) is { } near)
                {
                    UpdateVisualForCell(near, true, false);
                }
            }
        }
    }

    // Covers are drawn afresh on every update, so a cell never shows two of one.
    private void DrawCellCovers(M3Cell cell, BaseCellView view)
    {
        if (view.blockerView != null)
        {
            Despawn(view.blockerView);
            view.blockerView = null;
        }

        if (view.dynamicBlockerView != null)
        {
            Despawn(view.dynamicBlockerView);
            view.dynamicBlockerView = null;
        }

        // One row further adds 100 and one column further takes off 10, so covers in later rows
        // get higher orders and, within a row, those in lower columns do.
        var order = (cell.row * 100) + ((MaxColCount - cell.col) * 10);
        if (cell.blocker is { } blocker)
        {
            var kind = blocker.cellBlockerKind;
            // The set's view is used when there is one, otherwise a view is spawned by the kind's
            // name. If that fails too, the cell is shown without its cover.
            var cover = Elements.BlockerSet?.GetInfo(kind, -1)?.View is { } prototype
                ? Spawn(prototype, null)
                : Spawn<M3BaseView>(kind.ToString(), null);
            if (cover != null)
            {
                view.SetBlockerView(cover, order, Vector2.Zero, Vector2.One);
                if (cover is M3BaseCellBlockerView drawn)
                {
                    // Honey and slime are drawn as joined on all eight sides, whatever lies around
                    // them; other kinds as joined on none.
                    var joined = kind is M3CellBlockerKind.Honey or M3CellBlockerKind.Slime;
                    drawn.UpdateVisualMain(blocker.lives, joined, joined, joined, joined, joined, joined, joined, joined);
                    if (kind is M3CellBlockerKind.Snow or M3CellBlockerKind.Slime)
                    {
                        // The extra layer for 2 is switched on only when the blocker has exactly 2
                        // lives.
                        drawn.UpdateVusualForOtherLives(2, blocker.lives == 2, false, false, false, false, false, false, false, false);
                    }
                }
            }
        }

        if (cell.dynamicBlocker is { } mist)
        {
            // Unlike a blocker, a dynamic one has no fallback by name: a kind other than mist that
            // is absent from the set is logged and not drawn.
            M3BaseView? cover = mist.kind == M3CellDynamicBlockerKind.Mist
                ? MistView()
                : Elements.BlockerSet?.GetInfo(mist.kind, -1)?.View is { } prototype ? Spawn(prototype, null) : null;
            if (cover == null)
            {
                Log.Error($"No view is set for dynamic blocker kind '{mist.kind}'.");
                return;
            }

            view.SetDynamicBlockerView(cover, order, Vector2.Zero, Vector2.One);
            (cover as M3BaseCellBlockerView)?.UpdateVisualMain(mist.lives, false, false, false, false, false, false, false, false);
        }
    }

    /// <summary>
    /// The configured mist view wins. Without it a template is built on first need and kept in
    /// MistTemplate, and each mist cover is spawned from that.
    /// </summary>
    private M3BaseView MistView() =>
        Spawn(ConstructorConfig.Instance?.CustomEditorMistView ?? (MistTemplate ??= ConstructorPrototypes.Mist()), null);

    /// <summary>
    /// Gives back what hangs on the cell's view before the view itself, and clears the fields so
    /// that the returned view keeps no hold on them.
    /// </summary>
    private void ReturnCellView(BaseCellView view)
    {
        Despawn(view.blockerView);
        Despawn(view.dynamicBlockerView);
        Despawn(view.topazView);
        (view.blockerView, view.dynamicBlockerView, view.topazView) = (null, null, null);
        Despawn(view);
    }
}
