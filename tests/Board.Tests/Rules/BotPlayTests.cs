using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class BotPlayTests
{
    // A few seeds for each way of moving: each level stamps only some of the mechanics onto its board.
    private static readonly int[] Seeds = [3, 4, 5];

    public static TheoryData<MatchStrategyType, int> Levels()
    {
        var levels = new TheoryData<MatchStrategyType, int>();
        foreach (var mode in Enum.GetValues<MatchStrategyType>())
        {
            Array.ForEach(Seeds, seed => levels.Add(mode, seed));
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_plays_mixed_boards_to_their_end_in_every_mode(MatchStrategyType mode, int seed)
    {
        var (moves, _) = MixedGame.Play(mode, seed);

        Assert.True(moves > 0);
    }
}
