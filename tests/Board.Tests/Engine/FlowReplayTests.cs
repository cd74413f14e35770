/*
 * Plays the same seeded level twice with a bot, at 30 and at 240 frames a second, and demands
 * identical records. Level, fixture and bot all take the same seed, so a difference points to play
 * that depends on frame timing.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowReplayTests
{
    private const int Moves = 12;

    [Theory]
    [InlineData(MatchStrategyType.Swap, 3)]
    [InlineData(MatchStrategyType.Tap2, 4)]
    [InlineData(MatchStrategyType.Line, 5)]
    public void The_same_seed_and_moves_give_the_same_boards_whatever_the_frame_rate(MatchStrategyType mode, int seed)
    {
        var slow = PlayBoards(mode, seed, frameRate: 30);
        var fast = PlayBoards(mode, seed, frameRate: 240);

        // A record holding just the opening board would be equal in both runs without proving
        // anything, so at least one move must have been added.
        Assert.True(slow.Count > 1);
        Assert.Equal(slow, fast);
    }

    /// <summary>The board after each move, up to the win, whose final blow is not meant to repeat.</summary>
    private static List<string> PlayBoards(MatchStrategyType mode, int seed, int frameRate)
    {
        using var board = new BoardFixture(mode, seed, frameRate);
        board.Open(MixedBoards.Create(seed));
        var bot = new Bot(board, BotStyle.Random, seed);
        List<string> boards = [board.Rows];
        // Besides the 12 moves, a lost level or a win ends the run early.
        for (int i = 0; i < Moves && board.IsPlayerTurn && !board.Engine.LastLevelResultIsWin; i++)
        {
            bot.MakeMove();
            // Checked again after the move, because that move may be the winning one, and the
            // board it leaves already bears the final blow.
            if (!board.Engine.LastLevelResultIsWin)
            {
                // Moves left and score go in with the cells, so two runs that reach the same board
                // by different counts are told apart.
                boards.Add($"{board.Rows} {board.Engine.GetTurnLimit} {board.Engine.playerScore}");
            }
        }

        return boards;
    }
}
