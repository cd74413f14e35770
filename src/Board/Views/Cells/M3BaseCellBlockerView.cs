namespace Quillbrook.Board.Views.Cells;

/// <summary>What covers a cell and joins with the same cover on the cells around it.</summary>
public class M3BaseCellBlockerView : M3BaseView
{
    /// <summary>X is the column and Y the row.</summary>
    public Point CellPosition { get; private set; }

    /// <summary>Each flag says that the neighbour has the blocker too. A cell without lives draws only corners.</summary>
    public virtual void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
    }

    /// <summary>Draws an upper layer; each flag says that the cell has that many lives.</summary>
    public virtual void UpdateVusualForOtherLives(
        int life,
        bool self,
        bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
    }

    public virtual void SetCellPosition(Point cellPosition) => CellPosition = cellPosition;
}
