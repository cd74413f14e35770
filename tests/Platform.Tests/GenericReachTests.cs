using System.Reflection;

namespace Quillbrook.Platform.Tests;

public sealed class GenericReachTests
{
    [Theory]
    [InlineData(nameof(Fixture.ReversesCells), "Fixture.Inner<Cell>", true)]
    [InlineData(nameof(Fixture.ReversesCells), "List<Cell>.Reverse", true)]
    [InlineData(nameof(Fixture.BuildsABox), "Box<Cell>.Name", true)]
    [InlineData(nameof(Fixture.BuildsABox), "Box<Cell>.Unused", false)]
    [InlineData(nameof(Fixture.ListsWords), "List<String>.Add", false)]
    public void FollowsGenericCodeWithTheTypesThatItIsGiven(string caller, string member, bool isReached)
    {
        var method = typeof(Fixture).GetMethod(caller, BindingFlags.Public | BindingFlags.Static)!;

        var reached = GenericReach.From([method]).Select(Describe).ToList();

        Assert.Equal(isReached, reached.Contains(member));
    }

    [Fact]
    public void GivesTheRuntimeTheArgumentsOfTheClassAndThenOfTheMethod()
    {
        var method = typeof(Box<Cell>).GetMethod(nameof(Box<>.Convert))!.MakeGenericMethod(typeof(int));

        Assert.Equal([typeof(Cell).TypeHandle, typeof(int).TypeHandle], GenericReach.Instantiation(method));
    }

    private static string Describe(MethodBase method)
    {
        static string Name(Type type) => type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(",", type.GetGenericArguments().Select(Name))}>"
            : type.Name;
        var arguments = method.IsGenericMethod ? $"<{string.Join(",", method.GetGenericArguments().Select(Name))}>" : "";
        return $"{Name(method.DeclaringType!)}.{method.Name}{arguments}";
    }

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

    public static class Fixture
    {
        public static void ReversesCells() => Outer(new Cell());

        public static string BuildsABox() => Describe(new Box<Cell>());

        public static int ListsWords() => new List<string> { "word" }.Count;

        private static void Outer<T>(T value) => Inner(value);

        private static void Inner<T>(T value) => new List<T> { value }.Reverse();

        private static string Describe(Shape shape) => shape.Name();
    }
}
