namespace Quillbrook.Board.Model;

/// <summary>One end of a portal. <see cref="cell"/> and <see cref="pair"/> are set once it is on a board.</summary>
public sealed class M3Portal
{
    public M3Cell cell = null!;
    public bool isEnter;
    public M3Portal pair = null!;

    /// <summary>The entry cell, as stored.</summary>
    public int row = -1, col = -1;

    /// <summary>The exit cell, as stored.</summary>
    public int tRow = -1, tCol = -1;

    public M3Portal()
    {
    }

    /// <summary>Copies the stored addresses only.</summary>
    public M3Portal(M3Portal portal) => (row, col, tRow, tCol) = (portal.row, portal.col, portal.tRow, portal.tCol);

    /// <summary>Stands this end in <paramref name="entry"/> and pairs it with a new end in the other cell.</summary>
    public void Connect(M3Cell entry, M3Cell exit)
    {
        cell = entry;
        isEnter = true;
        pair = new M3Portal { cell = exit, pair = this };
        entry.portalEnter = this;
        exit.portalExit = pair;
    }

    public void Reset()
    {
        cell = null!;
        pair = null!;
        isEnter = false;
    }

    public void Config(M3PortalModel model) =>
        (row, col, tRow, tCol) = (model.Row, model.Column, model.TargetRow, model.TargetColumn);

    /// <summary>For the entry end of a connected portal.</summary>
    public M3PortalModel ToModel() =>
        new() { Row = cell.row, Column = cell.col, TargetRow = pair.cell.row, TargetColumn = pair.cell.col };
}
