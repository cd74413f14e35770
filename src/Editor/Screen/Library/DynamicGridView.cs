namespace Quillbrook.Editor.Screen;

/// <summary>
/// A grid of cells that a data source fills, row by row from the top left. Its height follows the number of rows, so
/// that a scroll view around it scrolls them. Cells are kept for reuse, not destroyed.
/// </summary>
public sealed class DynamicGridView : Component
{
    /// <summary>Canvas units between columns (x) and rows (y).</summary>
    public Vector2 spacing = new(12, 12);

    private readonly List<LevelLibraryCellView> shown = [];
    private readonly Stack<LevelLibraryCellView> spare = [];
    private IDynamicGridViewDataSource? m_dataSource;
    private bool m_requiresReload;

    public IDynamicGridViewDataSource? dataSource
    {
        get => m_dataSource;
        set => (m_dataSource, m_requiresReload) = (value, true);
    }

    public Box ContainerRectTransform => Node.Box;

    public IReadOnlyList<LevelLibraryCellView> Cells => shown;

    /// <summary>A cell to set up, reused when one is spare.</summary>
    public LevelLibraryCellView TakeCell(Func<Node, LevelLibraryCellView> create)
    {
        if (spare.TryPop(out var cell))
        {
            cell.Node.Active = true;
            return cell;
        }

        return create(Node);
    }

    public void ReloadData()
    {
        if (m_dataSource is not { } source)
        {
            return;
        }

        m_requiresReload = false;
        foreach (var cell in shown)
        {
            cell.Node.Active = false;
            spare.Push(cell);
        }

        shown.Clear();
        var count = source.GetNumberOfItemsForGridView(this);
        if (count == 0)
        {
            return;
        }

        var columns = Math.Max(1, source.GetColumnCountForGridView(this));
        var size = source.GetSizeForCellInGridView(this);
        var rows = (count + columns - 1) / columns;
        var box = Node.Box;
        box.SizeDelta = box.SizeDelta with { Y = (rows * size.Y) + ((rows - 1) * spacing.Y) };
        for (var i = 0; i < count; i++)
        {
            if (source.GetCellForIndexInGridView(this, i) is not { } cell)
            {
                continue;
            }

            var (column, row) = (i % columns, i / columns);
            cell.Node.Pinned(Anchor.TopLeft, column * (size.X + spacing.X), -row * (size.Y + spacing.Y)).Sized(size.X, size.Y);
            shown.Add(cell);
        }
    }

    protected override void OnUpdate()
    {
        if (m_requiresReload)
        {
            ReloadData();
        }
    }
}
