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
        IEnumerator steps = Spark.Flicker();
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
