namespace Quillbrook.Board.Views.Cells;

// The views that a cell hosts. Others spawn them and hand them over; the cell returns them.
public partial class BaseCellView
{
    public virtual M3TopazView? topazView { get; set; }

    public virtual M3BaseView? blockerView { get; set; }

    public virtual M3BaseView? dynamicBlockerView { get; set; }

    /// <summary>The parent for the element shown on a custom spawner.</summary>
    public virtual Node? customSpawnerContainer { get; set; }

    public virtual M3ElementView? customSpawnerElementView { get; set; }

    public virtual void SetTopazView(M3TopazView view) { }

    public virtual void SetBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) { }

    public virtual void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) { }

    public virtual void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder) { }

    /// <summary>
    /// Hangs a custom spawner's hood, and the sample under it, past the cell's edge against the fall, or on the cell
    /// when a playing cell lies behind it there. Called before the sample is set.
    /// </summary>
    public virtual void HangCustomSpawner(bool pastCell) { }

    public virtual void RemoveBlockerView() { }

    public virtual void RemoveDynamicBlockerView() { }

    /// <summary>Drops the element shown on a custom spawner.</summary>
    public virtual void ResetSpawner() { }

    /// <summary>Makes a view an active child of the cell, and returns it.</summary>
    protected T Host<T>(T view, Vector2 position, Vector2 scale, int? sortOrder = null)
        where T : M3BaseView
    {
        view.Node.SetParent(Node);
        view.Node.LocalPosition = position;
        view.Node.LocalScale = scale;
        view.Node.Active = true;
        if (sortOrder is { } order)
        {
            view.SetSortOrder(order);
        }

        return view;
    }

    /// <summary>Keeps and shows the element of a custom spawner, in the middle of its parent.</summary>
    protected void HostSpawnerElement(M3ElementView view, int sortOrder)
    {
        customSpawnerElementView = view;
        view.Node.ResetPlacement();
        view.SetSortOrder(sortOrder);
        view.Show(true);
    }

    protected void ReturnSpawnerElement()
    {
        ViewPool.Return(customSpawnerElementView);
        customSpawnerElementView = null;
    }

    protected void ReturnBlockersAndTopaz()
    {
        ViewPool.Return(blockerView);
        ViewPool.Return(dynamicBlockerView);
        ViewPool.Return(topazView);
        (blockerView, dynamicBlockerView, topazView) = (null, null, null);
    }
}
