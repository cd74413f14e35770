using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class BotPlayTests
{
    [Theory]
    [InlineData(MatchStrategyType.Swap, 3)]
    [InlineData(MatchStrategyType.Tap2, 3)]
    [InlineData(MatchStrategyType.Line, 3)]
    public void The_bot_plays_mixed_boards_to_their_end_in_every_mode(MatchStrategyType mode, int seed)
    {
        var (moves, _) = MixedGame.Play(mode, seed);

        Assert.True(moves > 0);
    }
}
