using System.Collections.Concurrent;
using System.Reflection;

namespace Quillbrook.Platform.Scenes;

/// <summary>Calls the frame hooks of running components, and destroys what was condemned during the frame.</summary>
internal static class Lifecycle
{
    private static readonly Hook[] FrameHooks = [Hook.FixedStep, Hook.Update, Hook.LateUpdate];
    private static readonly int FrameHookBits = FrameHooks.Sum(Bit);

    // A node that moves tells its whole tree, and only a few classes listen, so the others are skipped.
    private static readonly Hook[] CheckedHooks = [.. FrameHooks, Hook.ParentChanged];
    private static readonly Dictionary<Hook, List<Component>> Listeners =
        FrameHooks.ToDictionary(hook => hook, _ => new List<Component>());

    // Filled ahead by the warm-up thread too, so that a type's first start in a busy frame does no reflection.
    private static readonly ConcurrentDictionary<Type, int> OverriddenHooks = [];
    private static readonly Queue<Component> Newcomers = [];
    private static readonly Queue<Node> CondemnedNodes = [];
    private static readonly Queue<Component> CondemnedComponents = [];

    static Lifecycle() => StaticState.OnReset(() =>
    {
        Array.ForEach(FrameHooks, hook => Listeners[hook].Clear());
        Newcomers.Clear();
        CondemnedNodes.Clear();
        CondemnedComponents.Clear();
    });

    public static void Enlist(Component component)
    {
        if (!component.IsStarted)
        {
            Newcomers.Enqueue(component);
        }

        EnlistHooks(component);
    }

    /// <summary>Adds the component to the lists of the hooks that it needs and is not on yet.</summary>
    public static void EnlistHooks(Component component)
    {
        var missing = HooksOf(component.GetType()) & FrameHookBits & ~component.Enlistments & ~component.SkippedHooks;
        component.Enlistments |= missing;
        foreach (var hook in FrameHooks)
        {
            if ((missing & Bit(hook)) != 0)
            {
                Listeners[hook].Add(component);
            }
        }
    }

    public static void StartNewcomers()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    /// <summary>
    /// Runs one frame hook. Components that have stopped, or skip the hook, leave the list here, which keeps disabling
    /// cheap.
    /// </summary>
    public static void Run(Hook hook)
    {
        StartNewcomers();
        var listeners = Listeners[hook];
        var count = listeners.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = listeners[i];
            if (!component.IsActiveAndEnabled || (component.SkippedHooks & Bit(hook)) != 0)
            {
                component.Enlistments &= ~Bit(hook);
                continue;
            }

            listeners[kept++] = component;
            if (component.IsStarted)
            {
                component.Invoke(hook);
            }
        }

        listeners.RemoveRange(kept, count - kept);
    }

    public static void Broadcast(Hook hook)
    {
        foreach (var component in Stage.FindAllOfType<Component>())
        {
            component.Invoke(hook);
        }
    }

    public static void Condemn(Node node) => CondemnedNodes.Enqueue(node);

    public static void Condemn(Component component) => CondemnedComponents.Enqueue(component);

    public static void DestroyCondemned()
    {
        while (CondemnedNodes.Count + CondemnedComponents.Count > 0)
        {
            if (CondemnedComponents.TryDequeue(out var component))
            {
                component.Node.Remove(component);
            }
            else
            {
                CondemnedNodes.Dequeue().DestroyNow();
            }
        }
    }

    public static int Bit(Hook hook) => 1 << (int)hook;

    /// <summary>Whether the class overrides a frame hook or <see cref="Hook.ParentChanged"/>; false for any other hook.</summary>
    public static bool Overrides(Type type, Hook hook) => (HooksOf(type) & Bit(hook)) != 0;

    /// <summary>Finds out which frame hooks, and whether the parent-change hook, each concrete component type among these overrides.</summary>
    public static void LearnHooks(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component)))
            {
                _ = HooksOf(type);
            }
        }
    }

    private static int HooksOf(Type type) =>
        OverriddenHooks.TryGetValue(type, out var hooks) ? hooks : OverriddenHooks.GetOrAdd(type, FindOverriddenHooks(type));

    private static int FindOverriddenHooks(Type type) => CheckedHooks
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component))
        .Sum(Bit);
}
