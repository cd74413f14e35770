namespace Quillbrook.Board.Visual;

// Cells, the frame around them, and the board's show-in.
public sealed partial class TovariMatchVisualizer
{
    public float ElementShowAnimDuration = 0.4f;

    /// <summary>Told how long the board's show-in lasts.</summary>
    public Action<float>? OnAnimateBoardShow;

    private readonly Dictionary<M3Cell, BaseCellView> m_cellViews = [];

    /// <summary>One view for each drawn position: the cells, and the holes that carry the frame.</summary>
    public IReadOnlyDictionary<M3Cell, BaseCellView> CellViews => m_cellViews;

    public M3Cell? GetCellAt(int row, int col) => engine.GetCellAt(row, col);

    public M3Element? GetElementAt(int row, int col) => engine.GetElementAt(row, col);

    /// <param name="customSpawnElem">The sample that the cell's spawner shows, if any.</param>
    /// <param name="maxRow">The board's row count: the sample draws over every element.</param>
    public void CreateM3CellView(M3Cell cell, M3CellBlockerKind levelTileKind, M3Element? customSpawnElem, int maxRow)
    {
        var neighbours = Neighbours.Around(cell, (row, col) => GetCellAt(row, col) is not null);
        if (cell.isNoCell && !neighbours.Any)
        {
            return;
        }

        var view = SpawnCellView(cell);
        view.Setup(Config, cell);
        DrawFrame(view, cell, neighbours);
        m_cellViews[cell] = view;
        Place(view.Node, cellsContainer, CentreOf(cell));
        view.UpdateCellBody(cell.blocker is null, cell.dynamicBlocker is null);
        if (cell.isNoCell)
        {
            return;
        }

        DrawFurniture(view, cell, customSpawnElem, maxRow);
        if (cell.topaz is { } topaz && topaz.row == cell.row && topaz.col == cell.col)
        {
            CreateM3TopazView(cell, topaz);
        }

        CreateM3BlockerViewForCell(cell, levelTileKind);
        CreateM3DynamicBlockerViewForCell(cell);
    }

    public BaseCellView SpawnCellView(M3Cell cell)
    {
        if (ElementsConfig.CellView is not { } prototype)
        {
            return Spawn<BaseCellView>("Cell");
        }

        return Spawn(cell.isNoCell ? ElementsConfig.CellBorderView ?? prototype : prototype);
    }

    public void AnimateBoardShow(float delay)
    {
        var length = ElementShowAnimDuration;
        if (tweenFactories.BoardShow?.Create(this) is { } show)
        {
            length += show.Duration();
            mainFlow.Insert(delay, show);
        }
        else
        {
            ShowBoardAtOnce();
        }

        OnAnimateBoardShow?.Invoke(length);
    }

    /// <summary>Switches off the glow that marks a cell as within a selected bomb's reach.</summary>
    public void SetEvoBombEffectorActive(M3Cell cell, bool animate) =>
        m_cellViews[cell].SetEvoBombEffectorActive(false, animate);

    /// <inheritdoc cref="SetEvoBombEffectorActive(M3Cell, bool)"/>
    public void SetEvoBombEffectorActive(M3Cell cell, float delay)
    {
        var view = m_cellViews[cell];
        mainFlow.InsertCallback(delay, () => view.SetEvoBombEffectorActive(false, true));
    }

    private void DrawFrame(BaseCellView view, M3Cell cell, Neighbours n)
    {
        // A cell is at an edge when it lies on the board's border, a hole when it lies beyond it.
        var margin = cell.isNoCell ? 1 : 0;
        view.UpdateVisual(
            !cell.isNoCell, n.Left, n.Right, n.Top, n.Bottom, n.TopLeft, n.TopRight, n.BottomLeft, n.BottomRight,
            cell.col <= startCol - margin, cell.col >= endCol + margin,
            cell.row <= startRow - margin, cell.row >= endRow + margin);
    }

    private void DrawFurniture(BaseCellView view, M3Cell cell, M3Element? sample, int maxRow)
    {
        view.ResetSpawner();
        view.SetGravity(cell.gravity);
        view.MarkGravity(FallStartsAt(cell));
        // Past the cell's edge only where nothing plays behind it, or the hood would cover the piece there.
        view.HangCustomSpawner(Behind(cell) is not { isNoCell: false });
        if (sample is not null)
        {
            var sampleView = CreateM3ElementViewInternal(sample, false, view.customSpawnerContainer, false);
            view.SetCustomSpawnerElemView(sampleView, GetSortOrderForElementAtRow(maxRow, cell.col));
        }

        view.ConfigCellStatic(
            cell.spawnerLevel > 0, cell.hasSpawner, cell.spawnerLevel,
            cell.portalEnter is not null, cell.portalExit is not null, sample is not null);
        view.SetSouvenirExitActive(cell.hasExit);
    }

    /// <summary>
    /// Whether elements start falling this cell's way here, where that is not down: nothing feeds the cell from behind,
    /// or the cell behind falls another way. Marking only these keeps a board that falls one way throughout from
    /// wearing a mark on every cell, and still shows each place where the way turns.
    /// </summary>
    private bool FallStartsAt(M3Cell cell)
    {
        if (cell.gravity is not (M3Direction.Up or M3Direction.Left or M3Direction.Right))
        {
            return false;
        }

        return Behind(cell) is not { isNoCell: false } behind || behind.gravity != cell.gravity;
    }

    /// <summary>The cell that feeds this one, against its fall; null past the board.</summary>
    private M3Cell? Behind(M3Cell cell)
    {
        var back = new Position(cell.row, cell.col) - cell.gravity;
        return GetCellAt(back.Row, back.Column);
    }

    private void ShowBoardAtOnce()
    {
        foreach (var (cell, view) in m_cellViews)
        {
            view.SetState(BaseCellView.State.Show);
            GetElementView(GetElementAt(cell.row, cell.col))?.Show(true);
        }
    }
}
