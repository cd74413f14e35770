/*
 * Plays the shipped levels through PackGame.Play, which gives back the moves made and whether the
 * level was won. The main levels are played to the end in the swap mode, with a GuidedPlay taking
 * the turns of the lesson and the bot the others; the other modes and sets get only a few moves. A
 * main level must be won on its pinned seed and show as many steps as TutorialPrototypes holds for
 * it.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Visual.Tutorial.Prototypes;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>The shipped levels, played by the bot through the pointer as a player would.</summary>
public sealed class PackPlayTests
{
    private const int SmokeMoves = 6;

    // A game that breaks an invariant, warns or hangs throws from the bot or the host.

    /// <summary>A seed on which the bot wins each main level, by its place in the set.</summary>
    private static readonly int[] WinningSeeds = [1, 1, 1, 2, 1, 1, 1, 1, 3, 1, 1, 1, 1, 3, 1, 4, 1, 1, 1, 2, 1, 3, 3, 3, 1, 5, 2, 1, 3, 2, 2, 2, 2, 1, 1, 5];

    /// <summary>
    /// The index counts from zero: index 3 gives seed 2. Past the end of the list
    /// ElementAtOrDefault gives 0, which is not above zero, so a level without a pinned seed is
    /// played on seed 1.
    /// </summary>
    private static int WinningSeed(int index) => WinningSeeds.ElementAtOrDefault(index) is var pinned and > 0 ? pinned : 1;

    public static TheoryData<int> MainLevels => [.. Enumerable.Range(0, PackGame.Pack.Default.Length)];

    public static TheoryData<string, int> OtherLevels
    {
        get
        {
            var levels = new TheoryData<string, int>();
            // The default set is left out, as MainLevels covers it.
            foreach (var (set, _, records) in PackGame.Sets.Where(set => set.Set != "default"))
            {
                foreach (int index in Enumerable.Range(0, records.Length))
                {
                    levels.Add(set, index);
                }
            }

            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(MainLevels))]
    public void Each_main_level_is_won_by_real_moves_following_its_tutorial(int index)
    {
        int seed = WinningSeed(index);
        var guided = new GuidedPlay();

        var (moves, isWon) = PackGame.Play(
            "default", index, MatchStrategyType.Swap, seed, configure: guided.Attach, takeTurn: guided.TakeTurn);

        Assert.True(isWon, $"Level {index + 1} was lost after {moves} moves on seed {seed}.");
        Assert.Equal(ShippedSteps(index), guided.StepsShown.Count);
    }

    [Theory]
    [MemberData(nameof(MainLevels))]
    public void Each_main_level_plays_in_the_other_two_ways_of_moving(int index)
    {
        foreach (var mode in new[] { MatchStrategyType.Tap2, MatchStrategyType.Line })
        {
            var guided = new GuidedPlay();

            var (moves, _) = PackGame.Play("default", index, mode, seed: 1, SmokeMoves, guided.Attach, guided.TakeTurn);

            Assert.True(moves > 0, $"No move was made in {mode}.");
            // Lessons belong to the swap mode, so the attached guide must stay silent here.
            Assert.Empty(guided.StepsShown);
        }
    }

    private static int ShippedSteps(int index) =>
        TutorialPrototypes.LoadTutorials().TryGetTierTutorialSequence(index, 0, out var steps) ? steps.Count : 0;

    [Theory]
    [MemberData(nameof(OtherLevels))]
    public void The_levels_of_the_other_sets_play_under_their_own_kind(string set, int index)
    {
        var (moves, _) = PackGame.Play(set, index, MatchStrategyType.Swap, seed: 1, SmokeMoves);

        Assert.True(moves > 0, "No move was made.");
    }
}
