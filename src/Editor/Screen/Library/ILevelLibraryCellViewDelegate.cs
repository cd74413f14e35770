namespace Quillbrook.Editor.Screen;

/// <summary>Hears what the designer does with a cell of the library.</summary>
public interface ILevelLibraryCellViewDelegate
{
    /// <summary>A double click.</summary>
    void TryToOpenLevelAtIndex(int index);

    /// <summary>The cell's delete button; nothing asks first.</summary>
    void TryToDeleteLevelAtInde(int index);

    bool LevelCellCanBeDragged(int index);

    void LevelCellDragStarted(int index, Vector2 position);

    void LevelCellDragged(int index, Vector2 position);

    void LevelCellDragFinished(int index, Vector2 position, Node? lastEnteredObject);
}
