/*
 * Waits for operations, searches node trees for components, measures sprites and calls methods by
 * name. The searches for all components recurse downwards and fill one shared list, while the
 * upward message climbs from a node through its parents until a component answers. The bounds are
 * found by taking sprite corners to world space and from there into the space of the chosen
 * parent.
 */
using System.Collections;
using System.Reflection;

namespace Quorvi.Shared;

/// <summary>Random picks, and searches of the scene tree.</summary>
public static partial class Toolbox
{
    /// <summary>
    /// Checks before it yields, so a null or finished operation costs no frame.
    /// </summary>
    public static IEnumerator Wait(IWaitable? operation)
    {
        while (operation is { IsDone: false })
        {
            yield return null;
        }
    }

    /// <summary>
    /// The root's own component is not included, and a node adds at most one entry.
    /// </summary>
    public static List<T> FindAllObjectsWithComponent<T>(Node root)
        where T : class
    {
        var result = new List<T>();
        FindAllObjectsWithComponent(root, result);
        return result;
    }

    /// <summary>Appends what lies below the root, active or not, descendants before their parent.</summary>
    public static void FindAllObjectsWithComponent<T>(Node root, List<T> result)
        where T : class
    {
        foreach (var child in root.Children)
        {
            FindAllObjectsWithComponent(child, result);
            if (child.Get<T>() is { } found)
            {
                result.Add(found);
            }
        }
    }

    /// <summary>
    /// Roots are searched lazily, in order: the first hit ends the search, and inactive roots are
    /// skipped.
    /// </summary>
    public static T? FindObjectOfTypeInScene<T>(Scene scene)
        where T : class => scene.Roots
            .Where(root => root.Active)
            .Select(root => root.GetInChildren<T>())
            .FirstOrDefault(found => found is not null);

    /// <summary>The box, in the space of <paramref name="parent"/>, around the active sprites of a tree.</summary>
    public static Rect CalcMeshBounds(Node node, Node parent, Rect defaultBounds)
    {
        var corners = node.GetAllInChildren<SpriteRenderer>().SelectMany(WorldCorners).Select(parent.ToLocal).ToList();
        return corners.Count == 0
            ? defaultBounds
            : Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Calls the public method of that name, if the component has one.</summary>
    public static bool SendMessage(Component behaviour, string message, params object?[] args)
    {
        // Looks up by name alone, so an overloaded name throws AmbiguousMatchException. What the
        // method itself throws reaches the caller unwrapped.
        var method = behaviour.GetType().GetMethod(message);
        method?.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
        return method is not null;
    }

    /// <summary>
    /// The result tells that a method was found, whatever that method returned. The first component
    /// that has it ends the climb.
    /// </summary>
    public static bool SendMessageUpwardsUntilFoundReciever(Node? node, string message, params object?[] args) =>
        node is not null
        && (node.Components.Any(component => SendMessage(component, message, args))
            || SendMessageUpwardsUntilFoundReciever(node.Parent, message, args));

    /// <summary>
    /// All four corners are needed: once a sprite is rotated, its minimum and maximum alone no
    /// longer span its box.
    /// </summary>
    private static IEnumerable<Vector2> WorldCorners(SpriteRenderer sprite)
    {
        var area = sprite.LocalBounds;
        return new[] { area.Min, area.Max, new(area.X, area.YMax), new(area.XMax, area.Y) }.Select(sprite.Node.ToWorld);
    }
}
