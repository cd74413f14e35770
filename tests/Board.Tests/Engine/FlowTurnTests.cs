/*
 * Checks how a level moves from turn to turn and how it ends: by win, loss, shuffle or quit. Each
 * test opens a small board whose moves, goals or level kind lead to one outcome, makes a move or
 * asks to quit, and reads the result from the engine, the screen and the manager. The manager
 * records which exit was taken and which analytics calls were made. Most of the boards have a
 * known first move: swapping (0, 2) with (0, 3) lines up three reds.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;
using static Quillbrook.Board.Engine.M3EngineLine;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowTurnTests
{
    // No swap on it lines three up, and nothing falls in.
    private static readonly TestTier Stuck = new("R G B|G B R|B R G") { Refill = false, Colors = "RGB" };

    [Theory]
    [InlineData("R:3", M3GameState.Win)]
    [InlineData("R:30", M3GameState.Lose)]
    public void The_last_move_wins_when_it_meets_the_goals_and_loses_otherwise(string goals, M3GameState end)
    {
        // The single move clears three reds, which meets R:3 but not R:30. Both cases end with no
        // moves left, so the goals alone decide.
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = goals, Moves = 1 });

        board.Swap(0, 2, 0, 3);

        Assert.Equal(end == M3GameState.Win, board.IsWon);
        Assert.Equal(end == M3GameState.Lose, board.IsLost);
        Assert.Equal(end == M3GameState.Lose ? M3LoseReasone.OutOfLimit : M3LoseReasone.None, board.Engine.loseReasone);
        Assert.Equal(0, board.Engine.GetTurnLimit);
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_before_the_first_move_for_free()
    {
        // The with expression makes a copy, so the shared Stuck tier keeps its own settings for
        // the other test.
        using var board = BoardFixture.Play(Stuck with { Moves = 10 });

        Assert.True(board.IsPlayerTurn);
        Assert.Equal(1, board.Screen.NoMovesNotices);
        Assert.Equal((0, 10), (board.Engine.turnsMaked, board.Engine.GetTurnLimit));
        // The last number shown must still be the full 10: the shuffle takes no move.
        Assert.Equal(10, board.Screen.MovesShown[^1]);
        Assert.True(board.Engine.matchStrategy.HasTurn());
    }

    [Fact]
    public void A_puzzle_without_a_move_is_lost_and_not_shuffled()
    {
        using var board = new BoardFixture();
        // Set before opening, because the check for available moves already runs then. The same
        // stuck board would be shuffled at any other kind used here.
        board.Manager.LevelKind = M3LevelKind.Puzzle;
        board.Open(Stuck);

        Assert.True(board.IsLost);
        Assert.Equal(M3LoseReasone.NoTurnsAvailable, board.Engine.loseReasone);
        Assert.Equal(0, board.Screen.NoMovesNotices);
    }

    [Fact]
    public void A_tier_without_goals_takes_moves_and_the_quit_and_is_lost_when_it_runs_out_of_moves()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Moves = 1 });
        Assert.Empty(board.Engine.Tasks);
        // An empty goal list must not count as goals already met, or the level would accept no
        // move.
        Assert.True(board.Engine.CanStartNextTurnForElement(board[0, 2]));

        board.Swap(0, 2, 0, 3);

        Assert.Equal(1, board.Engine.turnsMaked);
        Assert.True(board.IsLost);
        Assert.False(board.IsWon);

        // The first board has ended, so the quit needs a new one. Without a move made, quitting is
        // free.
        using var other = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P"));
        Assert.True(other.Engine.RequestLevelQuit());
        Assert.Equal(nameof(DummyManager.FreeExitLevel), other.Manager.Exit);
    }

    [Fact]
    public void A_quit_after_a_move_asks_first_and_then_loses_without_reporting_how_close_the_goals_came()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:30" });
        board.Swap(0, 2, 0, 3);

        // The plain screen accepts at once.
        Assert.True(board.Engine.RequestLevelQuit());

        Assert.Equal(nameof(DummyManager.ExitLoseLevel), board.Manager.Exit);
        // Comparing the whole list shows that the loss is the single call made, with no further
        // report beside it.
        Assert.Equal([MatchAnalyticsCall.LevelLose], board.Manager.Analytics.Select(entry => entry.Call));
    }

    [Fact]
    public void The_quit_is_refused_while_the_goals_are_met()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:3", Moves = 5 });
        // The drag is followed by running only until the win is recorded, which catches the moment
        // between meeting the goals and leaving the level. The quit must be refused there and
        // record no exit.
        board.Drag((0, 2), (0, 3));
        board.Host.RunUntil(() => board.Engine.LastLevelResultIsWin);

        Assert.False(board.Engine.RequestLevelQuit());
        Assert.Null(board.Manager.Exit);
    }

    /// <summary>
    /// The first number is the count before the tier and the second the count after it: 0 becomes
    /// 1, 2 becomes 3, and 3 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Few_moves_left_raise_the_warning_count_once_a_tier_and_never_above_three(
        int warnedBefore, int warnedAfter)
    {
        using var board = new BoardFixture();
        board.Manager.FiveMovesShowed = warnedBefore;
        board.Open(new TestTier("? ? ? ? ?|? ? ? ? ?|? ? ? ? ?|? ? ? ? ?") { Goals = "R:90", Moves = 7 });
        var finder = new MoveFinder(board.Engine);

        for (int i = 0; i < 4; i++)
        {
            // The moves are searched anew on each pass, since the previous one has changed the
            // board.
            board.Play(finder.FindAll()[0]);
        }

        // Four moves take the limit from 7 to 3, so several turns lie at or below five, yet the
        // count rises by one at most.
        Assert.Equal(3, board.Engine.GetTurnLimit);
        Assert.Equal(warnedAfter, board.Manager.FiveMovesShowed);
    }
}
