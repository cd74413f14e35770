/*
 * Plays shipped levels in every MatchStrategyType, notes which pieces appear, and asks TierCheck
 * whether a goal for each would be accepted. GoalsFor turns a piece into the goals it could serve,
 * and the notes are kept per tier because the check is made on the tier where the piece was seen.
 * After the play, each noted goal is put alone on a tier rebuilt from the played one, and the
 * problems found are gathered for one message at the end.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>
/// What really comes onto a shipped board while it is played, in every way of moving, may be asked for by a goal of
/// its tier: the tier check, which refuses a goal of what nothing brings, must never refuse one of those.
/// </summary>
public sealed class PackGoalSourceTests
{
    private const int MovesLooked = 40;

    private static readonly M3ElementKind[] PieceGoals =
        [M3ElementKind.Box, M3ElementKind.Trash, M3ElementKind.Granite, M3ElementKind.Fireworks, M3ElementKind.ColorizedBlocker];

    public static TheoryData<string, int> Levels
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

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_goal_of_anything_that_comes_onto_the_board_in_play_is_not_refused(string set, int index)
    {
        var (_, kind, records) = PackGame.Sets.Single(entry => entry.Set == set);
        var tiers = M3EngineLine.PlayedTiers(PackGame.Build(records[index]));
        // A set, so that a goal seen on many moves and in several modes is checked once for its
        // tier.
        var seen = new HashSet<(int Tier, M3TaskKind Goal, M3Color Color)>();
        foreach (var mode in Enum.GetValues<MatchStrategyType>())
        {
            PackGame.Play(set, index, mode, seed: 1, MovesLooked, takeTurn: board =>
            {
                foreach (var element in board.Engine.EnumerateElements())
                {
                    foreach (var goal in GoalsFor(element))
                    {
                        seen.Add((M3EngineLine.TierIndex, goal.Kind, goal.Color));
                    }
                }

                // False leaves the move to the bot; this callback only looks.
                return false;
            });
        }

        List<string> refused = [];
        foreach (var (tier, goal, color) in seen)
        {
            var asked = new M3Tier();
            asked.Config(tiers[tier].ToModel());

            // Only this goal, and for a marble a shape of its colour as well.
            (asked.task1, asked.task2, asked.task3) = (new M3TaskHolder(goal, color, 1), new M3TaskHolder(), new M3TaskHolder());
            (asked.tetrisSCount, asked.tetrisTCount, asked.tetrisSquareCount, asked.tetrisGCount) = (0, 0, 0, 0);
            (asked.tetrisLineCount, asked.tetrisLineColor) = goal == M3TaskKind.MarbleOne ? (1, color) : (0, M3Color.Random);
            // Null means that the tier is accepted.
            if (TierCheck.FindProblem(asked, kind) is { } problem)
            {
                refused.Add($"tier {tier + 1}, a goal {goal} {color}: {problem}");
            }
        }

        Assert.True(refused.Count == 0, $"{set} {index + 1}:\n{string.Join('\n', refused)}");
    }

    private static IEnumerable<(M3TaskKind Kind, M3Color Color)> GoalsFor(M3Element element)
    {
        // Marbles of a colour that no marble goal can take are passed over.
        if (element is { kind: M3ElementKind.Marble } && M3TaskHolder.IsColorForMarbleTask(element.color))
        {
            yield return (M3TaskKind.MarbleOne, element.color);
        }

        if (PieceGoals.Contains(element.kind))
        {
            yield return (element.kind.ToTaskKind(), M3Color.None);
        }

        // Ice is either a piece of its own or a blocker on another, so a marble under ice can give
        // two goals: MarbleOne in its own colour and Ice with M3Color.None.
        if (element.kind == M3ElementKind.IceCube || element.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice)
        {
            yield return (M3TaskKind.Ice, M3Color.None);
        }
    }
}
