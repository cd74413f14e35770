namespace Quillbrook.Editor.Constructor;

// What a click on the grid means, by the cursor's family.
public sealed partial class LevelConstructor
{
    public bool AddObjectToCell(Position cell, LevelGridCellSide side, bool isJustClicked) =>
        throw new NotImplementedException();

    public bool RemoveObjectFromCell(Position cell, LevelGridCellSide side) => throw new NotImplementedException();

    public void AddFinished(Position? cell) => throw new NotImplementedException();

    public void ProcessCellSide(Position cell, LevelGridCellSide side) => throw new NotImplementedException();

    /// <summary>Gives the mist tool a level above every mist on the tier, so each stroke is one of its own.</summary>
    public void ResetMistToolLevel() => throw new NotImplementedException();
}
