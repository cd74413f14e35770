/*
 * Checks which methods GenericReach finds from a starting method, with type parameters replaced by
 * the types in use, and that warming code ahead leaves the JIT nothing to compile. Fixture's
 * methods are only starting points: the tests look them up by reflection and compare the names
 * that Describe gives to what was reached. The methods of Uses are really run, between two
 * readings of the current thread's count of compiled methods.
 */
using System.Reflection;
using System.Runtime;

namespace Quillbrook.Platform.Tests;

public sealed class GenericReachTests
{
    /// <summary>
    /// Each row names a caller, a member in the form that Describe writes, and whether it must be
    /// found. List&lt;String&gt;.Add is left out though ListsWords calls it, while
    /// List&lt;Shape&gt;.Sort is wanted, so holding a class is not by itself what excludes a list.
    /// KeysBySuit names no comparer; the dictionary chooses it inside. The Random rows show that
    /// plain methods count too.
    /// </summary>
    [Theory]
    [InlineData(nameof(Fixture.ReversesCells), "Fixture.Inner<Cell>", true)]
    [InlineData(nameof(Fixture.ReversesCells), "List<Cell>.Reverse", true)]
    [InlineData(nameof(Fixture.BuildsABox), "Box<Cell>.Name", true)]
    [InlineData(nameof(Fixture.BuildsABox), "Box<Cell>.Unused", false)]
    [InlineData(nameof(Fixture.ListsWords), "List<String>.Add", false)]
    [InlineData(nameof(Fixture.KeysBySuit), "EnumEqualityComparer<Suit>.Equals", true)]
    [InlineData(nameof(Fixture.SortsShapes), "List<Shape>.Sort", true)]
    [InlineData(nameof(Fixture.SortsShapes), "ArraySortHelper<Shape>.Sort", true)]
    [InlineData(nameof(Fixture.RollsADie), "Random.get_Shared", true)]
    [InlineData(nameof(Fixture.RollsADie), "Random.Next", true)]
    public void FollowsGenericCodeWithTheTypesThatItIsGiven(string caller, string member, bool isReached)
    {
        var method = typeof(Fixture).GetMethod(caller, BindingFlags.Public | BindingFlags.Static)!;

        var reached = GenericReach.From([method]).Select(Describe).ToList();

        Assert.Equal(isReached, reached.Contains(member));
    }

    [Fact]
    public void GivesTheRuntimeTheArgumentsOfTheClassAndThenOfTheMethod()
    {
        // Box<Cell>.Convert<int> has one type argument from its class and one of its own, so a
        // wrong order would show.
        var method = typeof(Box<Cell>).GetMethod(nameof(Box<>.Convert))!.MakeGenericMethod(typeof(int));

        Assert.Equal([typeof(Cell).TypeHandle, typeof(int).TypeHandle], GenericReach.Instantiation(method));
    }

    [Theory]
    [InlineData(nameof(Uses.NumbersCells))]
    [InlineData(nameof(Uses.AddsUpKeys))]
    [InlineData(nameof(Uses.CountsMarks))]
    public void Code_that_a_warmed_method_reaches_compiles_nothing_when_it_first_runs(string name)
    {
        // The delegate is made before the count is read, so the work of reflection is not
        // measured.
        var run = typeof(Uses).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<Func<int>>();
        // The non-public nested types hold the bodies of the iterator and the lambda in Uses; the
        // structures bring their own methods, such as equality.
        CodeWarmup.Warm([.. CodeWarmup.OwnMethods(
            typeof(Uses).GetNestedTypes(BindingFlags.NonPublic).Concat([typeof(Uses), typeof(Pair), typeof(Spot), typeof(Mark)]))]);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = run();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
    }

    private static string Describe(MethodBase method)
    {
        // Cuts the arity mark off and writes the arguments by the same rule, so Box`1 over Cell
        // becomes Box<Cell>. An enclosing class is not written, hence Fixture and not
        // GenericReachTests.Fixture.
        static string Name(Type type) => type.IsGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(",", type.GetGenericArguments().Select(Name))}>"
            : type.Name;
        var arguments = method.IsGenericMethod ? $"<{string.Join(",", method.GetGenericArguments().Select(Name))}>" : "";
        return $"{Name(method.DeclaringType!)}.{method.Name}{arguments}";
    }

    /// <summary>
    /// A structure, because the runtime compiles generic code separately for each value type
    /// instead of sharing it as it does between classes.
    /// </summary>
    public struct Cell
    {
        public int Row;
    }

    public abstract class Shape
    {
        public abstract string Name();
    }

    public sealed class Box<T> : Shape
    {
        public override string Name() => typeof(T).Name;

        public string Unused() => "";

        public TOut? Convert<TOut>() => default;
    }

    public enum Suit
    {
        Hearts,
    }

    public record struct Pair(int A, int B);

    public record struct Spot(int Row);

    public record struct Mark(int Row);

    /// <summary>Each meets its own types here only, so that no other test warms them first.</summary>
    public static class Uses
    {
        /// <summary>An iterator class nested in a generic method, over a structure.</summary>
        public static int NumbersCells() => Spots().Index().Sum(entry => entry.Index * entry.Item.Row);

        /// <summary>A structure's enumerator, disposed through its interface.</summary>
        public static int AddsUpKeys()
        {
            // The only key is (1, 2), so the sum is 1.
            var sum = 0;
            foreach (var key in new SortedDictionary<Pair, int> { [new(1, 2)] = 3 }.Keys)
            {
                sum += key.A;
            }

            return sum;
        }

        /// <summary>A list and an array of structures, read and copied through the interfaces that both implement.</summary>
        public static int CountsMarks()
        {
            var marks = new List<Mark> { new(1), new(2) };
            // The list gives 1 + 2, the array 3 and the copy's count 2, so the result is 8.
            return Total(marks) + Total(new[] { new Mark(3) }) + new List<Mark>(marks).Count;
        }

        /// <summary>
        /// Takes the interface, so that Count and the indexer are interface calls for the list and
        /// the array alike.
        /// </summary>
        private static int Total(IReadOnlyList<Mark> marks)
        {
            var sum = 0;
            for (var i = 0; i < marks.Count; i++)
            {
                sum += marks[i].Row;
            }

            return sum;
        }

        /// <summary>
        /// Numbered from 0, the rows 2 and 3 give NumbersCells 0 * 2 + 1 * 3 = 3.
        /// </summary>
        private static IEnumerable<Spot> Spots()
        {
            yield return new Spot(2);
            yield return new Spot(3);
        }
    }

    public static class Fixture
    {
        public static void ReversesCells() => Outer(new Cell());

        public static string BuildsABox() => Describe(new Box<Cell>());

        public static int ListsWords() => new List<string> { "word" }.Count;

        public static bool KeysBySuit() => new Dictionary<Suit, string>().TryAdd(Suit.Hearts, "red");

        public static void SortsShapes() => new List<Shape>().Sort((one, other) => 0);

        public static int RollsADie() => Random.Shared.Next(6);

        /// <summary>
        /// Passes its own T on, so Inner&lt;Cell&gt; is found only if Cell is carried through both
        /// calls.
        /// </summary>
        private static void Outer<T>(T value) => Inner(value);

        private static void Inner<T>(T value) => new List<T> { value }.Reverse();

        /// <summary>
        /// Calls through the base class; that Box&lt;Cell&gt;.Name is meant follows only from the
        /// box built in BuildsABox.
        /// </summary>
        private static string Describe(Shape shape) => shape.Name();
    }
}
