using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Scenes;

// Searches take a component's class or any interface of it. They always look at this node, active or not.
public sealed partial class Node
{
    private readonly List<Component> components = [];

    // Layouts are brought up to date below every canvas in every frame, and few nodes hold an arranger.
    private IArranger? arranger;
    private bool isArrangerStale = true;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The live list, for walks that change nothing while they read it.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The first component that sizes boxes, as <see cref="Get{T}"/> would find it.</summary>
    internal IArranger? Arranger
    {
        get
        {
            if (isArrangerStale)
            {
                arranger = Get<IArranger>();
                isArrangerStale = false;
            }

            return arranger;
        }
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>On an active node the component is created and enabled at once, so set its fields before.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component} cannot also be added to \"{this}\".");
        }

        component.Node = this;
        components.Add(component);
        CountParentListener(component, 1);
        isArrangerStale = true;
        AddToDrawing(component);

        if (component is Box box)
        {
            Adopt(box);
        }

        component.FollowNode();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every match on this node and below it, parents before their children.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                results.Add(found);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.GetAllInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParent<T>(bool includeInactive = true)
        where T : class
    {
        var found = Get<T>();
        for (var node = Parent; found is null && node is not null; node = node.Parent)
        {
            found = includeInactive || node.ActiveInHierarchy ? node.Get<T>() : null;
        }

        return found;
    }

    internal void Remove(Component component)
    {
        component.DestroyNow();
        if (components.Remove(component))
        {
            CountParentListener(component, -1);
        }

        isArrangerStale = true;
        RemoveFromDrawing(component);
    }
}
