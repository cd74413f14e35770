using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Pooling;

/// <summary>
/// Hands out clones of prototypes and takes them back for reuse. An instance is known by what it was cloned from,
/// whatever it is renamed to; instances that are destroyed, as with their scene, are simply forgotten.
/// </summary>
public sealed class Pool : IAsset
{
    private const string ContainerName = "-= Pool =-";
    private const string UnusedName = "-= Unused =-";

    private static readonly Dictionary<string, Pool> Pools = [];

    private readonly Dictionary<string, Lazy<Node>> prototypes = [];
    private readonly ConditionalWeakTable<Node, Stack<Node>> idleByPrototype = [];
    private Node? container;
    private Node? unused;

    static Pool() => StaticState.OnReset(Pools.Clear);

    private Pool(string name) => Name = name;

    public string Name { get; }

    /// <summary>The parent of instances that are given no other. Unless set, it is made in the active scene.</summary>
    public Node Container
    {
        get => container.IsAlive() ? container : container = Stage.Create(ContainerName);
        set => container = value;
    }

    public IReadOnlyCollection<string> Names => prototypes.Keys;

    /// <summary>
    /// Parks instances under the node until the scope ends, those given back and those cloned ahead in its scene, and
    /// then the places of before, or none, come back: what was parked meanwhile goes with the node, and once the node
    /// is destroyed the pool forgets it as the scope ends.
    /// </summary>
    public ContainerScope ParkUnder(Node node)
    {
        var kept = new ContainerScope(this, container, unused);
        container = node;
        unused = node.AddChild(new Node(UnusedName) { Active = false });
        return kept;
    }

    /// <summary>The pool of that name, made on first use.</summary>
    public static Pool Named(string name) => Find(name) ?? (Pools[name] = new Pool(name));

    public static Pool? Find(string name) => Pools.GetValueOrDefault(name);

    /// <summary>Gives a prototype a name, replacing an earlier one of that name.</summary>
    public void Register(string name, Node prototype) => prototypes[name] = new Lazy<Node>(prototype);

    /// <summary>Names a prototype that is built when it is first spawned.</summary>
    public void Register(string name, Func<Node> build) => prototypes[name] = new Lazy<Node>(build);

    public bool Knows([NotNullWhen(true)] string? name) => name is not null && prototypes.ContainsKey(name);

    /// <summary>Whether the node is an instance that this pool has handed out and not yet taken back.</summary>
    public bool IsSpawned([NotNullWhen(true)] Node? node) =>
        node.IsAlive() && node.PoolTicket is { IsOut: true } ticket && ticket.Owner == this;

    /// <summary>
    /// Clones the prototype ahead, at a calm moment such as a level's loading, until this many of its instances wait to
    /// be spawned, so that spawning them later copies nothing and makes no ticket. Such an instance waits in a switched-off node of the
    /// scene, and dies with it, and so runs no hooks: when it is spawned, it starts as a new clone would.
    /// </summary>
    public void Fill(Node prototype, int count, Scene scene)
    {
        var idle = IdleOf(prototype);

        // Those of a closed scene are dropped, or they would be counted, and kept, for ever. New ones go beneath
        // those that have been out before, so that they are taken only when a clone would have been made.
        List<Node> returned = [.. idle.Where(instance => instance.IsAlive()).Reverse()];
        idle.Clear();
        for (var waiting = returned.Count; waiting < count; waiting++)
        {
            var instance = prototype.CloneDetached();
            PoolNotices.SendClonedAhead(instance);
            instance.SetParent(UnusedIn(scene));
            instance.PoolTicket = new PoolTicket(this, idle);
            idle.Push(instance);
        }

        returned.ForEach(idle.Push);
    }

    /// <summary>How many instances of the prototype wait to be spawned, so many spawns that copy nothing.</summary>
    public int Waiting(Node prototype)
    {
        var waiting = 0;
        foreach (var instance in IdleOf(prototype))
        {
            waiting += instance.IsAlive() ? 1 : 0;
        }

        return waiting;
    }

    /// <summary>The prototype of that name, built now if it is built on first use; null for an unknown name.</summary>
    public Node? Prototype(string name) => prototypes.TryGetValue(name, out var prototype) ? prototype.Value : null;

    /// <summary>An unknown name is reported as a missing asset and gives null.</summary>
    public Node? Spawn(string name, Node? parent = null)
    {
        if (!TrySpawn(name, out var instance, parent))
        {
            Log.MissingAsset("prototype", name);
        }

        return instance;
    }

    public bool TrySpawn(string? name, [NotNullWhen(true)] out Node? instance, Node? parent = null)
    {
        instance = Knows(name) ? Spawn(prototypes[name].Value, parent) : null;
        return instance is not null;
    }

    /// <summary>Spawns the component's node and returns the component's twin.</summary>
    public T Spawn<T>(T prototype, Node? parent = null)
        where T : Component
    {
        int index = 0;
        while (prototype.Node.Components[index] != prototype)
        {
            index++;
        }

        return (T)Spawn(prototype.Node, parent).Components[index];
    }

    /// <summary>An active instance with the prototype's local placement.</summary>
    public Node Spawn(Node prototype, Node? parent = null)
    {
        var idle = IdleOf(prototype);
        var instance = TakeIdle(idle) ?? prototype.CloneDetached();
        var ticket = instance.PoolTicket ??= new PoolTicket(this, idle);
        ticket.IsOut = true;

        instance.LocalPosition = prototype.LocalPosition;
        instance.LocalRotation = prototype.LocalRotation;
        instance.LocalScale = prototype.LocalScale;
        if (instance.OwnBox is { } box && prototype.OwnBox is { } model)
        {
            box.MeasureLike(model);
        }

        // Adoption puts it after its new siblings; only one that waited under the same parent has to be moved there.
        var home = parent ?? Container;
        if (instance.Parent == home)
        {
            instance.MoveToLast();
        }
        else
        {
            instance.SetParent(home);
        }

        instance.Active = true;
        PoolNotices.Send(instance, spawned: true);
        return instance;
    }

    /// <summary>
    /// Takes an instance back at once and parks it, inactive, under <paramref name="parent"/> or the container.
    /// Returns false, and does nothing, for a node that is not out of this pool.
    /// </summary>
    public bool Despawn(Node? instance, Node? parent = null)
    {
        if (!IsSpawned(instance))
        {
            return false;
        }

        var ticket = instance.PoolTicket!;
        ticket.IsOut = false;
        ticket.PendingReturn?.Kill();
        ticket.PendingReturn = null;
        PoolNotices.Send(instance, spawned: false);
        if (instance.IsAlive())
        {
            instance.Active = false;
            instance.SetParent(parent.IsAlive() ? parent : Container);
            ticket.Idle.Push(instance);
        }

        return true;
    }

    /// <summary>Takes an instance back after scaled seconds, unless it has come back earlier.</summary>
    public void DespawnAfter(Node instance, float seconds, Node? parent = null)
    {
        if (IsSpawned(instance) && instance.PoolTicket is { } ticket)
        {
            ticket.PendingReturn?.Kill();
            ticket.PendingReturn = Tweens.Delay(seconds, () => Despawn(instance, parent));
        }
    }

    private static Node? TakeIdle(Stack<Node> idle)
    {
        while (idle.TryPop(out var instance))
        {
            if (instance.IsAlive())
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>Switched off, so that what waits in it for its first spawn has not yet started.</summary>
    private Node UnusedIn(Scene scene)
    {
        if (!unused.IsAlive() || unused.Scene != scene)
        {
            unused = scene.Add(new Node(UnusedName) { Active = false });
        }

        return unused;
    }

    private Stack<Node> IdleOf(Node prototype) => idleByPrototype.GetOrAdd(prototype, static _ => []);

    // A destroyed instance is skipped when a spawn comes to it, but until then its stack holds its whole tree, and
    // those of a parking node lie below what the pool is given afterwards.
    private void ForgetDestroyedIdle()
    {
        foreach (var (_, idle) in idleByPrototype)
        {
            if (idle.Any(instance => !instance.IsAlive()))
            {
                var alive = idle.Where(instance => instance.IsAlive()).ToArray();
                idle.Clear();
                for (var i = alive.Length - 1; i >= 0; i--)
                {
                    idle.Push(alive[i]);
                }
            }
        }
    }

    /// <summary>Ends a <see cref="ParkUnder"/>.</summary>
    public readonly struct ContainerScope(Pool pool, Node? container, Node? unused) : IDisposable
    {
        public void Dispose()
        {
            (pool.container, pool.unused) = (container, unused);
            pool.ForgetDestroyedIdle();
        }
    }
}
