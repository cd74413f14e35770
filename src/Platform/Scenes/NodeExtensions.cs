using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Scenes;

public static class NodeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Clones the component's node, as <see cref="Node.Clone"/> does, and returns the component's twin.</summary>
    public static T CloneNode<T>(this T prototype, Node? parent = null)
        where T : Component => TwinIn(prototype.Node.Clone(parent), prototype);

    /// <summary>
    /// Clones the component's node without running its hooks, as <see cref="Node.CloneDetached"/> does, and returns the
    /// component's twin; the hooks run once the copy is put under a node of a scene.
    /// </summary>
    public static T CloneDetached<T>(this T prototype)
        where T : Component => TwinIn(prototype.Node.CloneDetached(), prototype);

    /// <summary>Adds a child that carries <paramref name="component"/>, and returns the component.</summary>
    public static T AddChild<T>(this Node parent, string name, T component)
        where T : Component
    {
        var child = new Node(name);
        child.Add(component);
        parent.AddChild(child);
        return component;
    }

    private static T TwinIn<T>(Node copy, T prototype)
        where T : Component => (T)copy.Components[prototype.Node.GetAll<Component>().IndexOf(prototype)];
}
