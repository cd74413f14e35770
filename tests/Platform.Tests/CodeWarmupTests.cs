/*
 * Checks that methods prepared ahead leave the JIT nothing to do at their first call, and that few
 * types have their static initialisers run early. The first test compares the runtime's count of
 * methods compiled on the current thread before and after two interface calls. The second reads
 * Made.Names, to which Make adds a name whenever one of the four holder types is initialised.
 */
using System.Collections;
using System.Reflection;
using System.Runtime;

namespace Quillbrook.Platform.Tests;

public sealed class CodeWarmupTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private interface IPooled
    {
        int OnSpawned();
    }

    [Fact]
    public void Warmed_methods_compile_nothing_when_they_are_first_called_through_an_interface()
    {
        IPooled pooled = new Spark();
        // Calling an iterator method only builds its object; the body first runs at MoveNext,
        // inside the measured stretch.
        IEnumerator steps = Spark.Flicker();
        // The iterator's body sits in the MoveNext of a nested class, so going through Spark's own
        // methods alone would miss it.
        foreach (var type in typeof(Spark).GetNestedTypes(Declared).Prepend(typeof(Spark)))
        {
            foreach (var method in type.GetMethods(Declared))
            {
                CodeWarmup.Prepare(method, []);
            }
        }

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = pooled.OnSpawned();
        _ = steps.MoveNext();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    [Fact]
    public void Only_types_that_keep_nothing_but_delegates_made_once_are_initialised_ahead()
    {
        CodeWarmup.InitializeDelegateHolders([typeof(Callbacks), typeof(CallbacksAndState), typeof(CallbacksAndEvent), typeof(CallbacksAndConstructor)]);

        Assert.Equal(["Callbacks"], Made.Names);
    }

    private static class Callbacks
    {
        public static readonly Action<int> Show = Make(nameof(Callbacks));
    }

    private static class CallbacksAndState
    {
        public static readonly Action<int> Show = Make(nameof(CallbacksAndState));
        public static readonly List<int> Shown = [];
    }

    private static class CallbacksAndEvent
    {
        public static readonly Action<int> Show = Make(nameof(CallbacksAndEvent));

        /// <summary>
        /// Subscribing replaces the delegate held here, so this type's state can change after
        /// initialisation.
        /// </summary>
        public static event Action? Shown;

        public static void Tell() => Shown?.Invoke();
    }

    private static class CallbacksAndConstructor
    {
        public static readonly Action<int> Show;

        /// <summary>
        /// Holds the same single delegate as Callbacks, but an explicit static constructor makes
        /// it, and the type must then be left alone.
        /// </summary>
        static CallbacksAndConstructor() => Show = Make(nameof(CallbacksAndConstructor));
    }

    // Apart from the types above, since touching a static field of theirs would run their initialisers.
    private static class Made
    {
        public static readonly List<string> Names = [];
    }

    private static Action<int> Make(string name)
    {
        Made.Names.Add(name);
        return static _ => { };
    }

    private sealed class Spark : IPooled
    {
        private int lives;

        public static IEnumerator Flicker()
        {
            yield return null;
        }

        public int OnSpawned() => ++lives;
    }
}
