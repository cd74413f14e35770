namespace Quillbrook.Editor.Screen;

/// <summary>Feeds a <see cref="DynamicGridView"/> its cells.</summary>
public interface IDynamicGridViewDataSource
{
    int GetNumberOfItemsForGridView(DynamicGridView view);

    int GetColumnCountForGridView(DynamicGridView view);

    /// <summary>Canvas units.</summary>
    Vector2 GetSizeForCellInGridView(DynamicGridView view);

    /// <summary>A cell set up for the item; the grid places it.</summary>
    LevelLibraryCellView? GetCellForIndexInGridView(DynamicGridView view, int index);
}
