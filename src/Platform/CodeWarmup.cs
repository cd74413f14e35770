using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform;

/// <summary>
/// Compiles the game's methods on a background thread while the loading screen shows, so that the first move, the
/// first bonus and the first popup do not stall a frame while the runtime compiles what they call. It also finds
/// out which hooks each component type overrides, which would otherwise be looked up when the type first starts.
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
        Warm([.. OwnMethods(types)]);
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
