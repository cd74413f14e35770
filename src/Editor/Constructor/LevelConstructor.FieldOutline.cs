using JornBoard;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Editor.Popups;

namespace Quillbrook.Editor.Constructor;

// The frame of a field that has no cell yet.
public sealed partial class LevelConstructor
{
    private readonly List<BaseCellView> outlineViews = [];

    /// <summary>
    /// The cell views that frame the shown tier's field while it has no cell, so that the designer sees where to
    /// paint; none once a cell is placed.
    /// </summary>
    public IReadOnlyList<BaseCellView> FieldOutline => outlineViews;

    /// <summary>Frames the field when the shown tier has no cell, and takes the frame away when it has one.</summary>
    private void UpdateFieldOutline()
    {
        var wanted = m_curTier is not null && m_cellViews.Count == 0;
        if (wanted == (outlineViews.Count > 0))
        {
            return;
        }

        if (!wanted)
        {
            RemoveFieldOutline();
            return;
        }

        EnsureContainers();
        for (var row = 0; row < MaxRowCount; row++)
        {
            for (var col = 0; col < MaxColCount; col++)
            {
                if (OutlineView(row, col) is { } view)
                {
                    outlineViews.Add(view);
                }
            }
        }
    }

    private void RemoveFieldOutline()
    {
        outlineViews.ForEach(ReturnCellView);
        outlineViews.Clear();
    }

    // The editor's own cell, framed as a cell of a full field is, without its ground or chequer: the frame is drawn
    // exactly as that of a filled tier, and an empty field does not read as a field of cells.
    private BaseCellView? OutlineView(int row, int col)
    {
        var view = (ConstructorConfig.Instance?.EditorCellView ?? Elements.CellView) is { } prototype
            ? Spawn(prototype, null)
            : Spawn<BaseCellView>("Cell", null);
        if (view == null)
        {
            return null;
        }

        view.Setup(BoardConfig, new M3Cell { row = row, col = col });
        Place(view, cellsContainer, GenerateM3Position(row, col));
        view.ResetSpawner();
        view.ConfigCellStatic(true, false, 0, false, false, false);
        view.SetSouvenirExitActive(false);
        view.SetProtected(false);
        bool Inside(int r, int c) => r >= 0 && c >= 0 && r < MaxRowCount && c < MaxColCount;
        view.UpdateVisual(
            true, Inside(row, col - 1), Inside(row, col + 1), Inside(row - 1, col), Inside(row + 1, col),
            Inside(row - 1, col - 1), Inside(row - 1, col + 1), Inside(row + 1, col - 1), Inside(row + 1, col + 1),
            false, false, false, false);
        if (view is M3NativeCellView native)
        {
            native.Inner.Node.Active = false;
        }

        if (view is QVCellView chequered)
        {
            chequered.Overlay.Node.Active = false;
        }

        view.SetState(BaseCellView.State.Show);
        return view;
    }
}
