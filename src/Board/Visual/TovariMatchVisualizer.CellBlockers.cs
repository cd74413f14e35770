/*
 * Creates and redraws the tiles on cells, with parallel methods for the level's own blocker and
 * for the dynamic one. Creation attaches a view to the cell's entry in m_cellViews, so the cell
 * view has to be stored first. An update works out the tile's lives, asks which neighbours carry a
 * blocker to join with, draws the tile and tells the cell body whether that blocker is gone. The
 * delayed updates queue the same work on mainFlow and use one number both as the callback's time
 * and as the timing to read.
 */
namespace Quillbrook.Board.Visual;

// Snow, honey, slime and mist: the tiles that lie on cells and join their neighbours.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>The timing that asks for the present state and not for a moment of the turn.</summary>
    private const float Now = -1;

    public M3CellBlocker? GetCellBlockerAt(int row, int col, float timing) => engine.GetCellBlockerAt(row, col, timing);

    public M3CellDynamicBlocker? GetCellDynamicBlockerAt(int row, int col, float timing) =>
        engine.GetCellDynamicBlockerAt(row, col, timing);

    /// <summary>Every cell of a level with tiles gets the view; its look follows the cell's own blocker.</summary>
    public void CreateM3BlockerViewForCell(M3Cell cell, M3CellBlockerKind kind)
    {
        if (kind == M3CellBlockerKind.None)
        {
            return;
        }

        // The lookup ignores lives because the look for a given count is drawn later by
        // UpdateCellBlockerView. The fallback view is named after the kind, such as "Snow".
        var view = ElementsConfig.BlockerSet?.GetInfo(kind, AnyLives)?.View is { } prototype
            ? Spawn(prototype)
            : SpawnOrWarn<M3BaseView>(kind.ToString());
        if (view is not null)
        {
            m_cellViews[cell].SetBlockerView(view, SortOrderOf(cell), Vector2.Zero, Vector2.One);
        }
    }

    public void CreateM3DynamicBlockerViewForCell(M3Cell cell)
    {
        // A cell without a dynamic blocker is treated as kind None and gets no view.
        var kind = cell.dynamicBlocker?.kind ?? M3CellDynamicBlockerKind.None;
        if (kind == M3CellDynamicBlockerKind.None)
        {
            return;
        }

        if (!m_cellViews.TryGetValue(cell, out var cellView))
        {
            Log.Warning($"Failed to find view for cell when creating dynamic blocker view at {cell}");
        }
        else if (ElementsConfig.BlockerSet?.GetInfo(kind, AnyLives)?.View is { } prototype)
        {
            cellView.SetDynamicBlockerView(Spawn(prototype), SortOrderOf(cell), Vector2.Zero, Vector2.One);
        }
        else
        {
            Log.Warning($"Failed to find cell dynamic blocker view for kind '{kind}'.");
        }
    }

    public bool IsCellHasDynamicBlockerView(M3Cell cell) => m_cellViews[cell].dynamicBlockerView is not null;

    /// <summary>Redraws a cell's tile as it is at a flow time; 0 stands for its present lives.</summary>
    public void UpdateCellBlockerView(M3Cell cell, M3Cell? topazCell, M3CellBlockerKind levelTileKind, float timing)
    {
        if (levelTileKind == M3CellBlockerKind.None)
        {
            return;
        }

        // A cell whose blocker is gone counts as 0 lives, which still redraws the tile and updates
        // the body.
        var lives = cell.blocker switch
        {
            null => 0,
            var blocker when timing == 0 => blocker.lives,

            // Honey spreads, so its lives only go up.
            var blocker => blocker.GetLivesAtTiming(timing, levelTileKind == M3CellBlockerKind.Honey),
        };

        var cellView = m_cellViews[cell];
        if (cellView.blockerView is M3BaseCellBlockerView tile)
        {
            DrawTile(tile, cell, levelTileKind, lives, timing);
        }

        // This method knows only the level tile's state, so it passes null for the dynamic one;
        // UpdateCellDynamicBlockerView does the reverse.
        cellView.UpdateCellBody(lives == 0, null);
    }

    public void UpdateCellBlockerViewDelayed(
        M3Cell cell, M3Cell? topazCell, M3CellBlockerKind levelTileKind, float timing)
    {
        // Checked when queuing, so a cell with no tile view at that moment adds nothing to the
        // timeline.
        if (m_cellViews[cell].blockerView is not null)
        {
            mainFlow.InsertCallback(timing, () => UpdateCellBlockerView(cell, topazCell, levelTileKind, timing));
        }
    }

    public void UpdateCellDynamicBlockerView(M3Cell cell, float timings)
    {
        var lives = cell.dynamicBlocker?.lives ?? 0;
        // Mist reads its neighbours at Now and joins only those with equal lives, so clouds 1 and
        // 2 side by side stay apart. Other kinds read them at the given timing and join any
        // dynamic blocker, whatever its lives.
        var isMist = cell.dynamicBlocker?.kind == M3CellDynamicBlockerKind.Mist;
        var cellView = m_cellViews[cell];
        if (cellView.dynamicBlockerView is M3BaseCellBlockerView tile)
        {
            // The lives of a mist number its cloud.
            var neighbours = Neighbours.Around(cell, (row, col) =>
                GetCellDynamicBlockerAt(row, col, isMist ? Now : timings) is { } other
                && (!isMist || other.lives == lives));
            tile.SetCellPosition(new Point(cell.col, cell.row));
            neighbours.Draw(tile, lives);
        }

        cellView.UpdateCellBody(null, lives == 0);
    }

    public void UpdateCellDynamicBlockerViewDelayed(M3Cell cell, float delay)
    {
        if (IsCellHasDynamicBlockerView(cell))
        {
            mainFlow.InsertCallback(delay, () => UpdateCellDynamicBlockerView(cell, delay));
        }
    }

    private void DrawTile(M3BaseCellBlockerView tile, M3Cell cell, M3CellBlockerKind kind, int lives, float timing)
    {
        const int SecondLife = 2;
        // Slime over a topaz is drawn as if it had 2 lives, even on its last one. Once its lives
        // are 0 the override ends.
        var hidesTopaz = lives > 0 && cell.topaz is not null && kind == M3CellBlockerKind.Slime;
        tile.SetCellPosition(new Point(cell.col, cell.row));
        // Any blocker on the neighbouring cell counts as a join here; neither its kind nor its
        // lives are compared.
        Neighbours.Around(cell, (row, col) => GetCellBlockerAt(row, col, timing) is not null)
            .Draw(tile, hidesTopaz ? SecondLife : lives);

        // Snow and slime get a second pass that joins only cells with exactly 2 lives, so the
        // upper layer has its own outline. In a row with lives 2, 2, 1, the first two join in this
        // pass and the third does not. The last argument uses the cell's real lives, not the topaz
        // override.
        if (kind is M3CellBlockerKind.Snow or M3CellBlockerKind.Slime)
        {
            Neighbours
                .Around(cell, (row, col) =>
                    GetCellBlockerAt(row, col, timing)?.GetLivesAtTiming(timing, false) == SecondLife)
                .DrawOtherLife(tile, SecondLife, lives == SecondLife);
        }
    }
}
