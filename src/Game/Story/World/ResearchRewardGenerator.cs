using Velmor.UI;
using Content = Velmor.UI.Content;

namespace Velmor.Meta.Models;

/// <summary>
/// Draws the one or two items that a finished research pays, from a weighted table, never two of one kind of
/// reward.
/// </summary>
public sealed class ResearchRewardGenerator
{
    private static readonly List<RewardRecord> RewardMap =
    [
        new(0.24, 0, Content.InfinityLives, 0, 900),
        new(0.12, 0, Content.InfinityLives, 0, 1200),
        new(0.04, 0, Content.InfinityLives, 0, 1800),
        new(0.085, 4, Content.Shovel, 1, 0),
        new(0.01, 4, Content.Shovel, 3, 0),
        new(0.005, 4, Content.EndlessShovel, 0, 900),
        new(0.051, 5, Content.Lightning, 1, 0),
        new(0.006, 5, Content.Lightning, 3, 0),
        new(0.003, 5, Content.EndlessLightning, 0, 900),
        new(0.034, 6, Content.Cross, 1, 0),
        new(0.004, 6, Content.Cross, 3, 0),
        new(0.002, 6, Content.EndlessCross, 0, 900),
    ];

    private static readonly double[] ItemCountWeights = [0.75, 0.25];

    private readonly Random rand;

    public ResearchRewardGenerator()
        : this(Rand.NewSeed())
    {
    }

    /// <summary>One seed, one draw.</summary>
    public ResearchRewardGenerator(int seed) => rand = new Random(seed);

    /// <summary>One or two items, in the order drawn.</summary>
    public PackContent[] Generate()
    {
        var candidates = new List<RewardRecord>(RewardMap);
        var count = Toolbox.WeightedRandom([1, 2], ItemCountWeights, rand);
        var result = new List<PackContent>(count);
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var drawn = Toolbox.WeightedRandom(candidates, [.. candidates.Select(record => record.Chance)], rand);
            candidates.RemoveAll(record => record.Category == drawn.Category);
            result.Add(drawn.GetPack());
        }

        return [.. result];
    }

    /// <param name="Category">Items of one category are never paid together.</param>
    /// <param name="Duration">Seconds.</param>
    public readonly record struct RewardRecord(double Chance, int Category, Content Content, int Count, int Duration)
    {
        public PackContent GetPack() => new() { Content = Content, Count = Count, Duration = Duration };
    }
}
