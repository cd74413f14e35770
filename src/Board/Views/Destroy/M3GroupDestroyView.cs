namespace Quillbrook.Board.Views.Destroy;

/// <summary>Gathers the views of a mold or a cupcake, so that the visualiser can move and fade them as one.</summary>
public sealed class M3GroupDestroyView : Component
{
    public List<Node> destroyViews { get; } = [];

    /// <summary>The view keeps its local placement.</summary>
    public void AddViewTransform(Node trans)
    {
        destroyViews.Add(trans);
        trans.SetParent(Node);
    }
}
