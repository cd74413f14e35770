namespace Quillbrook.Platform.Scenes;

/// <summary>A named set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being assembled; until then none of its nodes runs a hook.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public Node Add(string name) => Add(new Node(name));

    /// <summary>Makes the node the last root of this scene, wherever it was before.</summary>
    public Node Add(Node node)
    {
        node.Attach(null, this, keepWorld: node.Parent is not null);
        return node;
    }

    public override string ToString() => Name;

    internal void Open()
    {
        IsLoaded = true;
        foreach (var root in RootList.ToArray())
        {
            root.RefreshActivity();
        }
    }

    /// <summary>Disables everything before anything is destroyed, so no component meets a dead neighbour there.</summary>
    internal void Close()
    {
        Deactivate();
        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }
    }

    internal void Deactivate()
    {
        IsLoaded = false;
        foreach (var root in RootList.ToArray())
        {
            root.RefreshActivity();
        }
    }
}
