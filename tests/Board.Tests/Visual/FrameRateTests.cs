using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>The timeline decides when things happen, never the length of a frame.</summary>
public sealed class FrameRateTests
{
    private const int Moves = 6;

    [Theory]
    [InlineData(MatchStrategyType.Swap, 11)]
    [InlineData(MatchStrategyType.Tap2, 12)]
    [InlineData(MatchStrategyType.Line, 13)]
    public void The_same_seed_and_moves_give_the_same_board_at_any_frame_rate(MatchStrategyType mode, int seed)
    {
        var at60 = Play(mode, seed, 60);

        Assert.NotEmpty(at60);
        Assert.Equal(at60, Play(mode, seed, 30));
        Assert.Equal(at60, Play(mode, seed, 240));
    }

    /// <summary>The board after each move, up to the final blow, whose order is not seeded.</summary>
    private static List<string> Play(MatchStrategyType mode, int seed, int frameRate)
    {
        using var board = new BoardFixture(mode, seed, frameRate);
        board.Open(MixedBoards.Create(seed));
        var bot = new Bot(board, BotStyle.GoalSeeking, seed);
        List<string> boards = [board.Rows];
        for (int i = 0; i < Moves && board.IsPlayerTurn; i++)
        {
            bot.MakeMove();
            if (board.IsPlayerTurn)
            {
                boards.Add($"{board.Rows} moves {board.Engine.GetTurnLimit}");
            }
        }

        return boards;
    }
}
