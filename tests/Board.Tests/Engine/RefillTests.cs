/*
 * Checks how gaps are filled after a move: straight falls, slides past obstacles, portals and the
 * cap on drop cycles. Most tests switch the refill from above off, so that a gap stays visible
 * unless a piece already on the board moves into it. The shovel often digs in a column away from
 * the gap, only to set the falling going.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class RefillTests
{
    [Fact]
    public void A_refill_cut_short_by_the_cycle_cap_still_colours_its_marbles_and_plays_out()
    {
        // The chain below empties three cells of one column, more than two drop cycles can fill,
        // so the cap is sure to be reached.
        using var board = new BoardFixture(MatchStrategyType.Line, configure: engine => engine.MaxDropCycleCount = 2);
        board.Open(new TestTier("""
            G B R B
            B Y R G
            Y G R B
            G B R Y
            """));
        board.Host.ExpectError("Max Drop Cycle Error");

        board.Chain((1, 2), (2, 2), (3, 2));

        Assert.True(board.IsPlayerTurn);
        // New marbles enter with the colour Random and get their real one later. Stopping early
        // must not leave any of them uncoloured, nor keep the turn from coming back to the player.
        Assert.DoesNotContain(board.Engine.EnumerateElements(), element => element.color == M3Color.Random);
    }

    [Theory]
    [InlineData("box", M3ElementKind.Box)]
    [InlineData("R+chain", M3ElementKind.Marble)]
    public void What_may_not_slide_waits_above_a_gap_that_nothing_else_can_fill(string piece, M3ElementKind kind)
    {
        // Nothing falls into the gap under the granite; a marble beside it would slide in.
        using var board = BoardFixture.Play(new TestTier($"""
            G {piece} staticgranite3 staticgranite3
            B Y . G
            Y G B Y
            G B Y B
            """) { Refill = false }, MatchStrategyType.Line);

        board.UseBooster(M3BoosterKind.Shovel, 3, 0);

        // The gap at (1, 2) lies diagonally below the piece at (0, 1). It must stay empty and the
        // piece must stay put, though the same layout lets a free marble slide.
        Assert.Null(board[1, 2]);
        Assert.Equal(kind, board[0, 1]?.kind);
    }

    [Fact]
    public void A_marble_slides_around_an_obstacle_into_the_gap_beneath_it()
    {
        using var board = BoardFixture.Play(new TestTier("""
            G R staticgranite3 staticgranite3
            B Y . G
            Y G B Y
            G B Y B
            """) { Refill = false }, MatchStrategyType.Line);

        board.UseBooster(M3BoosterKind.Shovel, 3, 0);

        // The red marble moves diagonally from (0, 1) to (1, 2), and with no refill its old cell
        // stays empty.
        Assert.Equal((M3ElementKind.Marble, null), (board[1, 2]?.kind, board[0, 1]?.kind));
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void An_element_passes_through_a_portal_into_the_emptied_exit_and_the_one_above_it_follows()
    {
        using var board = BoardFixture.Play(new TestTier("""
            G R B Y
            B+in1 Y G B
            # G B Y
            P+out1 B Y G
            Y G R B
            """) { Refill = false }, MatchStrategyType.Line);
        // Both are held by reference, since the positions checked afterwards are those of these
        // very elements and not of whatever stands in the cells.
        var (traveller, follower) = (board[1, 0]!, board[0, 0]!);

        board.UseBooster(M3BoosterKind.Shovel, 3, 0);

        // Digging out (3, 0) empties the portal's exit. The blue marble jumps there from (1, 0),
        // over the hole in row 2, and the green one drops from (0, 0) into the entrance.
        Assert.Equal((new Position(3, 0), new Position(1, 0)), (traveller.Position, follower.Position));
        BoardInvariants.Check(board.Engine);
    }

    [Theory]
    [InlineData("G R staticgranite3 staticgranite3|B Y . G|Y G B Y|G B Y B", 0, 0, 1, 0, 0)]
    [InlineData("R G B Y|G staticgranite3 Y B|B P G R|G P Y Y", 1, 2, 2, 1, 1)]
    [InlineData("G R B Y|B+in1 Y G B|# G B Y|P+out1 B Y G|Y G R B", 1, 0, 3, 0, 0)]
    public void An_element_without_a_view_still_falls_slides_and_passes_portals(
        string rows, int row, int col, int toRow, int toCol, int dug)
    {
        // The rows cover a slide into a gap that is there from the start, a slide into one that
        // the digging opens under granite, and a portal. `dug` is the column of row 3 that the
        // shovel hits.
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false }, MatchStrategyType.Line);
        var element = board[row, col]!;
        // Only the view goes; the element stays in the model, so its move has nothing to animate
        // and must still be completed, with a warning.
        board.Engine.Visualizer.TryRemoveM3ElementViewForElem(element);

        board.UseBooster(M3BoosterKind.Shovel, 3, dug);

        Assert.Same(element, board[toRow, toCol]);
        Assert.Equal(new Position(toRow, toCol), element.Position);
        Assert.Contains("No view for element move tween", board.Host.Warnings);
        Assert.True(board.IsPlayerTurn);
    }
}
