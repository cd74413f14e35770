using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>A few levels that throw every mechanic together, played to their end; the benchmark plays thousands.</summary>
public sealed class MixedBoardTests
{
    [Theory]
    [InlineData(MatchStrategyType.Line, 3)]
    [InlineData(MatchStrategyType.Line, 6)]
    [InlineData(MatchStrategyType.Tap2, 4)]
    [InlineData(MatchStrategyType.Tap2, 7)]
    [InlineData(MatchStrategyType.Swap, 5)]
    [InlineData(MatchStrategyType.Swap, 8)]
    public void The_bot_plays_a_mixed_board_to_its_end_without_breaking_it(MatchStrategyType mode, int seed)
    {
        var (moves, _) = MixedGame.Play(mode, seed);

        Assert.True(moves > 0);
    }
}
