using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Scenes;

/// <summary>
/// An object of a scene: a placement, ordered children and ordered components. A new node is detached and runs no
/// hooks until it joins a scene, so a tree can be assembled at leisure and a prototype is a tree that never joins one.
/// </summary>
public sealed partial class Node(string name = "Node")
{
    private readonly List<Node> children = [];

    // Drawing and hit tests walk the tree every frame, and most children of a board's cells are switched off. An
    // array rather than a list spares that walk a read from memory at every node.
    private Node[] activeChildren = [];
    private int activeChildCount;
    private bool areActiveChildrenStale;
    private bool active = true;
    private bool isBeingDestroyed;

    // The components on this node and below it, active or not, whose class hears a parent change: a move tells none
    // of a tree that holds none, as the views that a pool hands out do not.
    private int parentListeners;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The live list: copy it before reparenting its members in a loop.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The live list, for walks that change nothing while they read it.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The children whose own switch is on, in their order; rebuilt after a change, so do not keep it.</summary>
    internal ReadOnlySpan<Node> ActiveChildren
    {
        get
        {
            if (areActiveChildrenStale)
            {
                ListActiveChildren();
            }

            // A node whose children are all switched off is common, and its array need not be read at all.
            return activeChildCount == 0 ? default : activeChildren.AsSpan(0, activeChildCount);
        }
    }

    /// <summary>Null while the node is detached.</summary>
    public Scene? Scene { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this node, joined with "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own switch; its ancestors may still keep it inactive.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                Parent?.ForgetActiveChildren();
                RefreshActivity();
            }
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Set by the pool that made the node, for its own use. Kept on the node rather than in a table of the pool's, as
    /// a busy frame takes hundreds of views and each look-up in such a table reads memory that nothing else does.
    /// </summary>
    internal PoolTicket? PoolTicket { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>From the start of <see cref="DestroyNow"/>, while its components are still being told.</summary>
    public bool IsBeingDestroyed => isBeingDestroyed;

    /// <summary>The place among the parent's children, or the scene's roots. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings is { } siblings ? PlaceIn(siblings) : 0;
        set
        {
            if (Siblings is { } siblings && LeaveSiblings())
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent?.ForgetActiveChildren();
            }
        }
    }

    private List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    // By reference and from the end: a pool hands back the instance that it put away last, and a child is added
    // after its siblings, so what is taken out again is mostly found at once.
    private int PlaceIn(List<Node> siblings)
    {
        var all = CollectionsMarshal.AsSpan(siblings);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (ReferenceEquals(all[i], this))
            {
                return i;
            }
        }

        return -1;
    }

    private bool LeaveSiblings()
    {
        if (Siblings is { } siblings && PlaceIn(siblings) is >= 0 and var place)
        {
            siblings.RemoveAt(place);
            return true;
        }

        return false;
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Adopts <paramref name="child"/>, keeping its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/> or, with null, a root of its present scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent != Parent)
        {
            Attach(parent, parent is null ? Scene : parent.Scene, keepWorld);
        }
    }

    /// <summary>True for the node itself, too.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Finds a descendant, active or not, by names joined with "/".</summary>
    public Node? Find(string path)
    {
        // Views bind their clips by path as they are made, many in the frame that refills a board: no split, no closure.
        Node? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            node = node.ChildNamed(path.AsSpan()[range]);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// A deep copy under <paramref name="parent"/> or, with null, in the active scene. It keeps its local placement, and
    /// its components are created and enabled before the call returns. References into the tree lead into the copy;
    /// other nodes and every <see cref="IAsset"/> are shared.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var copy = CloneDetached();
        return parent is null ? Stage.Active.Add(copy) : parent.AddChild(copy);
    }

    /// <summary>A deep copy that runs no hooks yet, so that it can be adjusted first or serve as a prototype.</summary>
    public Node CloneDetached() => Cloner.Clone(this);

    /// <summary>Destroys the node and its descendants at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Condemn(this);

    /// <summary>Disables the whole tree, then destroys it.</summary>
    public void DestroyNow()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
            {
                child.DestroyNow();
            }
        }

        LeaveSiblings();
        Parent?.ForgetActiveChildren();
        LeaveCounts();
        Parent = null;
        Scene = null;
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    internal void Attach(Node? parent, Scene? scene, bool keepWorld)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"Cannot put \"{this}\" under \"{parent}\": one of them is destroyed.");
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"Cannot put \"{this}\" inside itself.");
        }

        var world = keepWorld ? (Position, Rotation, WorldScale) : default;
        LeaveSiblings();
        Parent?.ForgetActiveChildren();
        LeaveCounts();
        Parent = parent;
        JoinScene(scene);
        Siblings?.Add(this);
        Parent?.ForgetActiveChildren();
        JoinCounts();
        InvalidateMatrix();
        if (keepWorld)
        {
            (Position, Rotation, WorldScale) = world;
        }

        OwnBox?.OnReparented(keepWorld);
        NotifyParentChanged();
        RefreshActivity();
    }

    /// <summary>For two fresh, detached nodes, where there is nobody to tell.</summary>
    internal void AdoptSilently(Node child)
    {
        child.Parent = this;
        children.Add(child);
        ForgetActiveChildren();
        child.JoinCounts();
        child.InvalidateMatrix();
    }

    /// <summary>Sets the flags of the whole tree first, so that every hook sees the finished state.</summary>
    internal void RefreshActivity()
    {
        using var affected = new ScratchList<Component>();
        SpreadActivity(Parent?.ActiveInHierarchy ?? Scene?.IsLoaded ?? false, affected.Items);
        foreach (var component in affected.Items)
        {
            component.FollowNode();
        }
    }

    private void SpreadActivity(bool isParentActive, List<Component> affected)
    {
        var isActive = isParentActive && active && !isBeingDestroyed;
        if (isActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = isActive;

        // One at a time: a view taken from a pool turns on a few nodes of a few components each, for which a list's
        // copy of a whole collection costs more than it moves.
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            affected.Add(component);
        }

        foreach (var child in children)
        {
            child.SpreadActivity(isActive, affected);
        }
    }

    private void ForgetActiveChildren()
    {
        areActiveChildrenStale = true;
        ForgetDrawnChildren();
    }

    private void ListActiveChildren()
    {
        areActiveChildrenStale = false;
        if (activeChildren.Length < children.Count)
        {
            activeChildren = new Node[children.Count];
        }

        activeChildCount = 0;
        foreach (var child in children)
        {
            if (child.active)
            {
                activeChildren[activeChildCount++] = child;
            }
        }

        // Nor may the array keep a node that has left alive.
        Array.Clear(activeChildren, activeChildCount, activeChildren.Length - activeChildCount);
    }

    private void JoinScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in children)
        {
            child.JoinScene(scene);
        }
    }

    private void NotifyParentChanged()
    {
        if (parentListeners == 0)
        {
            return;
        }

        using var listeners = new ScratchList<Component>();
        GatherParentListeners(listeners.Items);
        foreach (var component in listeners.Items)
        {
            component.Invoke(Hook.ParentChanged);
        }
    }

    /// <summary>The components of the tree, active or not, that hear a parent change, parents before their children.</summary>
    private void GatherParentListeners(List<Component> listeners)
    {
        foreach (var component in components)
        {
            if (component.HearsParentChanged)
            {
                listeners.Add(component);
            }
        }

        foreach (var child in children)
        {
            if (child.parentListeners > 0)
            {
                child.GatherParentListeners(listeners);
            }
        }
    }

    /// <summary>Follows a component that hears parent changes as it joins or leaves this node.</summary>
    private void CountParentListener(Component component, int change)
    {
        if (component.HearsParentChanged)
        {
            AddParentListeners(change);
        }
    }

    private void AddParentListeners(int change)
    {
        for (var node = this; node is not null && change != 0; node = node.Parent)
        {
            node.parentListeners += change;
        }
    }

    /// <summary>Takes this subtree out of the counts kept above it, before it leaves its parent.</summary>
    private void LeaveCounts()
    {
        LeaveRendererCounts();
        Parent?.AddParentListeners(-parentListeners);
    }

    /// <summary>Adds this subtree to the counts kept above it, once it has joined its parent.</summary>
    private void JoinCounts()
    {
        JoinRendererCounts();
        Parent?.AddParentListeners(parentListeners);
    }
}
