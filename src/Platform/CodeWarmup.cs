using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform;

/// <summary>
/// Compiles the game's methods on a background thread while the loading screen shows, so that the first move, the
/// first bonus and the first popup do not stall a frame while the runtime compiles what they call. It also finds
/// out which hooks each component type overrides, which would otherwise be looked up when the type first starts, and
/// makes the cached delegates of the types that hold nothing else, which the first move would otherwise make in its frame.
/// </summary>
public static class CodeWarmup
{
    private static int running;

    /// <summary>Whether a warm-up is still compiling, for the benchmark's account of a slow frame.</summary>
    public static bool IsRunning => Volatile.Read(ref running) > 0;

    /// <summary>Starts on the assemblies and on those that they reach whose names begin with the prefix.</summary>
    public static void Start(string prefix, params Assembly[] first)
    {
        var assemblies = Reach(first, prefix);
        Interlocked.Increment(ref running);
        var thread = new Thread(() =>
        {
            try
            {
                Warm(assemblies);
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = nameof(CodeWarmup),
        };
        thread.Start();
    }

    private static List<Assembly> Reach(Assembly[] first, string prefix)
    {
        var found = new List<Assembly>();
        var waiting = new Stack<Assembly>(first);
        while (waiting.TryPop(out var assembly))
        {
            if (found.Contains(assembly))
            {
                continue;
            }

            found.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (name.Name?.StartsWith(prefix, StringComparison.Ordinal) == true)
                {
                    waiting.Push(Assembly.Load(name));
                }
            }
        }

        return found;
    }

    private static void Warm(List<Assembly> assemblies)
    {
        List<Type> types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())];

        // First, as it is quick: the first spawn of a view or an effect would otherwise look up its hooks.
        Lifecycle.LearnHooks(types);
        InitializeDelegateHolders(types);
        DrawFromSeededSource();
        StoreIntoGrid();
        Warm([.. OwnMethods(types)]);
    }

    // The rules' source of random numbers is seeded, and the first refill of a level makes it and first draws from it,
    // as does a host's seeded source of seeds; the runtime's code for a seeded source would be looked up then. This
    // source is thrown away, and drawing from it takes nothing from the game's own sources or their seeds.
    private static void DrawFromSeededSource()
    {
        var source = new Random(0);
        _ = source.Next();
        _ = source.Next(0, 2);
        _ = source.NextDouble();
    }

    /// <summary>
    /// Runs the static initialisers of the types that keep nothing in static fields but delegates made once, such as a
    /// state-taking callback or the compiler's cache of lambdas. Making a delegate changes nothing that the game can see,
    /// so these may run early and on this thread. A type with a static constructor of its own, an event or any other
    /// static state is left to initialise itself when the game first uses it, in the order and on the thread that the
    /// game gives; so is an initialiser of a delegate field that does more than make it, which this cannot tell apart.
    /// </summary>
    internal static void InitializeDelegateHolders(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (HoldsOnlyDelegates(type))
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
        }
    }

    private static bool HoldsOnlyDelegates(Type type)
    {
        // Without its own static constructor a type is marked to initialise at any time before its fields are read.
        if (type.ContainsGenericParameters || type.TypeInitializer is null || !type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit))
        {
            return false;
        }

        var fields = type.GetFields(BindingFlags.DeclaredOnly | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsLiteral)
            .ToList();

        // The compiler's cache of lambdas holds its one instance, and the delegates that its callers make on first use.
        var isLambdaCache = type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
        return fields.Count > 0 && fields.All(field => isLambdaCache
            ? field.FieldType == type || typeof(Delegate).IsAssignableFrom(field.FieldType)
            : field.IsInitOnly && typeof(Delegate).IsAssignableFrom(field.FieldType));
    }

    // A store into a two-dimensional array whose element type is not the stored object's own, as the board's grids
    // take, checks the type through runtime code that would otherwise be looked up at the first such store in play.
    private static void StoreIntoGrid()
    {
        var grid = new IComparable[1, 1];
        grid[0, 0] = string.Empty;
        GC.KeepAlive(grid);
    }

    /// <summary>Compiles the methods, and then the generic code that they reach.</summary>
    internal static void Warm(List<MethodBase> methods)
    {
        methods.ForEach(method => Prepare(method, []));

        // Then what they call of generic code, with the types that they give it.
        foreach (var method in GenericReach.From(methods))
        {
            Prepare(method, GenericReach.Instantiation(method));
        }
    }

    /// <summary>The methods with bodies that the types declare, where they need no type arguments.</summary>
    internal static IEnumerable<MethodBase> OwnMethods(IEnumerable<Type> types)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
        {
            // Open generic code is compiled for each type that it is used with, which is known only then.
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                {
                    yield return method;
                }
            }
        }
    }

    internal static void Prepare(MethodBase method, RuntimeTypeHandle[] instantiation)
    {
        try
        {
            if (method.IsVirtual)
            {
                // Under tiered compilation a virtual method, such as an interface's implementation or an iterator's
                // MoveNext, is left uncompiled by PrepareMethod until something has asked for its address.
                _ = method.MethodHandle.GetFunctionPointer();
            }

            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception e) when (e is BadImageFormatException or InvalidProgramException or TypeLoadException
            or ArgumentException or NotSupportedException)
        {
            // What cannot be compiled ahead is compiled when it is first called, as it would have been anyway.
        }
    }
}
