namespace Quillbrook.Editor.Constructor;

/// <summary>What a cell of the construction grid reports about the mouse. The editor decides what it means.</summary>
public interface ILevelGridCellDelegate
{
    /// <summary>The left button is held over a part of the cell.</summary>
    /// <param name="isJustClicked">The first call of this press.</param>
    /// <returns>True when something was placed or changed; the cell then waits for the pointer to move on.</returns>
    bool AddObjectToCell(Position cell, LevelGridCellSide side, bool isJustClicked);

    /// <summary>The right button is held over a part of the cell.</summary>
    bool RemoveObjectFromCell(Position cell, LevelGridCellSide side);

    /// <summary>The left button went up; <paramref name="cell"/> is null when the pointer was off the grid.</summary>
    void AddFinished(Position? cell);

    /// <summary>The pointer left the cell through one of its four sides with the left button held.</summary>
    void ProcessCellSide(Position cell, LevelGridCellSide side);
}
