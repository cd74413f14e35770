using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Scenes;

public static class NodeExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Clones the component's node, as <see cref="Node.Clone"/> does, and returns the component's twin.</summary>
    public static T CloneNode<T>(this T prototype, Node? parent = null)
        where T : Component
    {
        var index = prototype.Node.GetAll<Component>().IndexOf(prototype);
        return (T)prototype.Node.Clone(parent).Components[index];
    }

    /// <summary>Adds a child that carries <paramref name="component"/>, and returns the component.</summary>
    public static T AddChild<T>(this Node parent, string name, T component)
        where T : Component
    {
        var child = new Node(name);
        child.Add(component);
        parent.AddChild(child);
        return component;
    }
}
