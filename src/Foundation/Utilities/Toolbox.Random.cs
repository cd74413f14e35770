using Range = Quorvi.Shared.Types.Range;

namespace Quorvi.Shared;

// Recorded games are replayed from a seed, so the number of draws that each pick takes must never change.
// Without a generator, a pick uses the one for looks.
public static partial class Toolbox
{
    private static Random SharedRandom => Quillbrook.Platform.Rand.Source;

    public static int Rand(Random? random = null) => (random ?? SharedRandom).Next(int.MinValue, int.MaxValue);

    public static float RandomFloat(float min, float max, Random? random = null) =>
        (random ?? SharedRandom).NextFloat(min, max);

    /// <summary>One draw. Rounding can make the result equal <paramref name="max"/>.</summary>
    public static float NextFloat(this Random random, float min, float max) =>
        (float)(min + (random.NextDouble() * (max - min)));

    /// <summary>Draws nothing when the two limits are equal.</summary>
    public static float Random(this Range range, Random? random = null) =>
        range.Min == range.Max ? range.Min : RandomFloat(range.Min, range.Max, random);

    /// <summary>Draws nothing when there is only one item.</summary>
    public static T Random<T>(this IReadOnlyList<T> items, Random? random = null) =>
        items[items.Count < 2 ? 0 : (random ?? SharedRandom).Next(0, items.Count)];

    /// <summary>Picks a key.</summary>
    public static TKey Random<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, Random? random = null)
        where TKey : notnull => dictionary.Keys.ToArray().Random(random);

    /// <summary>Always draws, also when there is only one item.</summary>
    public static T RemoveRandom<T>(this IList<T> items, Random? random = null)
    {
        var index = (random ?? SharedRandom).Next(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>One draw. An item of weight 0 is never chosen, so at least one weight must be positive.</summary>
    public static T WeightedRandom<T, TWeight>(IReadOnlyList<T> items, IReadOnlyList<TWeight> weights, Random? random = null)
        where TWeight : INumber<TWeight>
    {
        var count = Math.Max(items.Count, weights.Count);
        if (count == 0)
        {
            throw new ArgumentException("Collection could not be empty.");
        }

        var rest = weights.Sum(double.CreateChecked) * (random ?? SharedRandom).NextDouble();
        for (var i = 0; i < count; i++)
        {
            var weight = double.CreateChecked(weights[i]);
            if (rest < weight)
            {
                return items[i];
            }

            rest -= weight;
        }

        throw new InvalidOperationException();
    }
}
