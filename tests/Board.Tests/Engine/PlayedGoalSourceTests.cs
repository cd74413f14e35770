using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>
/// What really comes onto a board while it is played, in every way of moving, may be asked for by a goal of its tier:
/// the tier check, which refuses a goal of what nothing on the tier brings, must never refuse one of those.
/// </summary>
public sealed class PlayedGoalSourceTests
{
    private const int MovesLooked = 40;

    private static readonly M3ElementKind[] PieceGoals =
        [M3ElementKind.Box, M3ElementKind.Trash, M3ElementKind.Granite, M3ElementKind.Fireworks, M3ElementKind.ColorizedBlocker];

    public static TheoryData<string, int> ShippedLevels
    {
        get
        {
            var levels = new TheoryData<string, int>();
            foreach (var (set, _, records) in PackGame.Sets.Where(set => set.Kind != M3LevelKind.Roulette))
            {
                foreach (int index in Enumerable.Range(0, records.Length))
                {
                    levels.Add(set, index);
                }
            }

            return levels;
        }
    }

    // Each stamps only some of the mechanics, and every spawner kind, onto its board.
    public static TheoryData<int> MixedSeeds => [.. Enumerable.Range(1, 16)];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_goal_of_anything_that_comes_onto_a_shipped_board_in_play_is_not_refused(string set, int index)
    {
        var (_, kind, records) = PackGame.Sets.Single(entry => entry.Set == set);
        var seen = new Sightings();
        foreach (var mode in Enum.GetValues<MatchStrategyType>())
        {
            PackGame.Play(set, index, mode, seed: 1, MovesLooked, takeTurn: board =>
            {
                seen.Look(board.Engine);
                return false;
            });
        }

        var refused = seen.Refusals(PackGame.Build(records[index]), kind);
        Assert.True(refused.Count == 0, $"{set} {index + 1}:\n{string.Join('\n', refused)}");
    }

    [Theory]
    [MemberData(nameof(MixedSeeds))]
    public void A_goal_of_anything_that_comes_onto_a_mixed_board_in_play_is_not_refused(int seed)
    {
        var seen = new Sightings();
        foreach (var mode in Enum.GetValues<MatchStrategyType>())
        {
            using var board = new BoardFixture(mode, seed, frameRate: 10).Open(MixedBoards.Create(seed));
            var bot = new Bot(board, BotStyle.GoalSeeking, seed);
            for (int moves = 0; moves < MovesLooked && !board.IsWon && !board.IsLost; moves++)
            {
                seen.Look(board.Engine);
                bot.MakeMove();
            }
        }

        var refused = seen.Refusals(TestTier.ToLevel(MixedBoards.Create(seed)), M3LevelKind.Main);
        Assert.True(refused.Count == 0, $"Seed {seed}:\n{string.Join('\n', refused)}");
    }

    /// <summary>The goals that what stood on each tier's board could serve.</summary>
    private sealed class Sightings
    {
        private readonly HashSet<(int Tier, M3TaskKind Goal, M3Color Color)> seen = [];

        public void Look(M3EngineLine engine)
        {
            foreach (var element in engine.EnumerateElements())
            {
                if (element is { kind: M3ElementKind.Marble } && M3TaskHolder.IsColorForMarbleTask(element.color))
                {
                    seen.Add((M3EngineLine.TierIndex, M3TaskKind.MarbleOne, element.color));
                }

                if (PieceGoals.Contains(element.kind))
                {
                    seen.Add((M3EngineLine.TierIndex, element.kind.ToTaskKind(), M3Color.None));
                }

                if (element.kind == M3ElementKind.IceCube || element.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice)
                {
                    seen.Add((M3EngineLine.TierIndex, M3TaskKind.Ice, M3Color.None));
                }
            }
        }

        /// <summary>Each goal seen, asked alone of its tier, with a shape of its colour for a marble, that is refused.</summary>
        public List<string> Refusals(M3Level level, M3LevelKind kind)
        {
            var tiers = M3EngineLine.PlayedTiers(level);
            List<string> refused = [];
            foreach (var (tier, goal, color) in seen)
            {
                var asked = new M3Tier();
                asked.Config(tiers[tier].ToModel());
                (asked.task1, asked.task2, asked.task3) = (new M3TaskHolder(goal, color, 1), new M3TaskHolder(), new M3TaskHolder());
                (asked.tetrisSCount, asked.tetrisTCount, asked.tetrisSquareCount, asked.tetrisGCount) = (0, 0, 0, 0);
                (asked.tetrisLineCount, asked.tetrisLineColor) = goal == M3TaskKind.MarbleOne ? (1, color) : (0, M3Color.Random);
                if (TierCheck.FindProblem(asked, kind) is { } problem)
                {
                    refused.Add($"tier {tier + 1}, a goal {goal} {color}: {problem}");
                }
            }

            return refused;
        }
    }
}
