/*
 * Plays small boards into unusual obstacle states and checks both the rules and the views that
 * draw them. Each test lays out a board as text, reads pieces by row and column from the top left,
 * hits them with the shovel booster or a swap, and then looks at lives, counts and sprites. All
 * three end by requiring that the host logged no warnings and that the board's invariants hold.
 */
using Quillbrook.Board.Views;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>States that the rules reach and that the shipped views must draw without complaint.</summary>
public sealed class ObstacleStageTests
{
    /// <remarks>Spawners drop marbles under ice up to five thick.</remarks>
    [Fact]
    public void Ice_of_every_thickness_shows_its_own_stage_and_thins_when_hit()
    {
        using var board = BoardFixture.Play("""
            R R G R P
            vspring P B G B
            G+ice5 B+ice4 Y+ice3 R+ice2 P+ice
            """);
        var thickest = board[2, 0]!;
        board.Host.Screenshot("board-ice-stages");
        Assert.Equal(
            ["ice_5", "ice_4", "ice_3", "ice_2", "ice_1"],
            Enumerable.Range(0, 5).Select(col => IceOf(board, board[2, col]!).Front.Sprite?.Name));

        // The shovel hits the vertical spring at (1, 0), and the ice below it in the same column
        // loses one layer, from 5 to 4.
        board.UseBooster(M3BoosterKind.Shovel, 1, 0);

        Assert.Equal(4, thickest.blocker?.lives);
        Assert.Equal("ice_4", IceOf(board, thickest).Front.Sprite?.Name);
        Assert.Empty(board.Host.Warnings);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_match_around_block_draws_each_quarter_and_goes_as_one()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y
            G matcharound2 matcharound R
            Y matcharound matcharound B
            B R G Y
            """) { Refill = false, Goals = "matcharound:1" });
        // Single also fails if a quarter has no direction or more than one.
        Assert.Equal(
            [M3Direction.UpLeft, M3Direction.UpRight, M3Direction.DownLeft, M3Direction.DownRight],
            new[] { board[1, 1], board[1, 2], board[2, 1], board[2, 2] }
                .Select(piece => ((MatchAroundElement)piece!).connectDirections.directions.Single()));

        board.UseBooster(M3BoosterKind.Shovel, 1, 1);
        // A quarter that has been hit stays on the board until the whole block goes. The quarter
        // at (1, 1) is hit here and once more in the loop, the others once.
        Assert.Equal(4, board.Count(M3ElementKind.MatchAround));
        foreach (var (row, col) in new[] { (1, 1), (1, 2), (2, 1), (2, 2) })
        {
            board.UseBooster(M3BoosterKind.Shovel, row, col);
        }

        Assert.Equal(0, board.Count(M3ElementKind.MatchAround));
        // Four pieces vanish, but the goal counts the block as one.
        Assert.Equal(1, board.Progress(M3TaskKind.MatchAround));
        Assert.Empty(board.Host.Warnings);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void An_ice_bomb_freezes_a_spent_match_around_quarter_with_its_picture_inside()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R R G R Y
            G B R Y P
            Y P B G R
            G matcharound matcharound icebomb+R+timer1 B
            Y matcharound matcharound B G
            B R G Y B
            """) { Goals = "matcharound:1" });
        var spent = board[3, 2]!;
        // Spends the top right quarter, which lies next to the ice bomb at (3, 3), before the bomb
        // goes off.
        board.UseBooster(M3BoosterKind.Shovel, 3, 2);

        // A red line in the top row; the bomb goes off in the turn that follows.
        board.Swap(0, 2, 1, 2);

        board.Host.Screenshot("board-frozen-match-around");
        Assert.Equal((0, M3ElementBlockerKind.Ice), (spent.lives, spent.blocker?.elemBlockerKind));
        Assert.NotNull(IceOf(board, spent).Element.Sprite);
        Assert.Empty(board.Host.Warnings);
        BoardInvariants.Check(board.Engine);
    }

    /// <summary>
    /// The cast makes a test fail when the element is covered by something other than ice, and the
    /// element must have a cover at all.
    /// </summary>
    private static JornBoard.M3NativeIce IceOf(BoardFixture board, M3Element element) =>
        (JornBoard.M3NativeIce)board.Engine.Visualizer.GetElementView(element)!.BlockerView!;
}
