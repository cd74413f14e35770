using System.Collections.Concurrent;
using System.Reflection;

namespace Quillbrook.Platform.Scenes;

/// <summary>Calls the frame hooks of running components, and destroys what was condemned during the frame.</summary>
internal static class Lifecycle
{
    private static readonly Hook[] FrameHooks = [Hook.FixedStep, Hook.Update, Hook.LateUpdate];
    private static readonly int FrameHookBits = FrameHooks.Sum(Bit);

    // A node that moves tells its whole tree, and only a few classes listen, so the others are skipped; so is any
    // hook that the class leaves as it is, which most do for most hooks, and views taken from a pool run several.
    private static readonly Hook[] CheckedHooks = Enum.GetValues<Hook>();

    // By the hook's number: every enabling and every frame looks a list up.
    private static readonly List<Component>[] Listeners =
        [.. Enum.GetValues<Hook>().Select(hook => FrameHooks.Contains(hook) ? new List<Component>() : null!)];

    // Filled ahead by the warm-up thread too, so that a type's first start in a busy frame does no reflection.
    private static readonly ConcurrentDictionary<Type, int> OverriddenHooks = [];
    private static readonly Queue<Component> Newcomers = [];
    private static readonly Queue<Node> CondemnedNodes = [];
    private static readonly Queue<Component> CondemnedComponents = [];

    static Lifecycle() => StaticState.OnReset(() =>
    {
        Array.ForEach(FrameHooks, hook => Listeners[(int)hook].Clear());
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
        var missing = component.ClassHooks & FrameHookBits & ~component.Enlistments & ~component.SkippedHooks;
        component.Enlistments |= missing;
        foreach (var hook in FrameHooks)
        {
            if ((missing & Bit(hook)) != 0)
            {
                Listeners[(int)hook].Add(component);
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
        var listeners = Listeners[(int)hook];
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

    /// <summary>Finds out which hooks each concrete component type among these overrides.</summary>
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

    /// <summary>One bit for each hook whose method the class overrides.</summary>
    public static int HooksOf(Type type) =>
        OverriddenHooks.TryGetValue(type, out var hooks) ? hooks : OverriddenHooks.GetOrAdd(type, FindOverriddenHooks(type));

    private static int FindOverriddenHooks(Type type) => CheckedHooks
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, ParametersOf(hook))?.DeclaringType
            != typeof(Component))
        .Sum(Bit);

    private static Type[] ParametersOf(Hook hook) => hook == Hook.FocusChanged ? [typeof(bool)] : [];
}
