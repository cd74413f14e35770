/*
 * Checks how bushes and vines spread after a turn in which none was cut, and what they must leave
 * alone. Each board puts the plants under the Top rows, fenced in by granite or boxes so that the
 * cells they could take are known. Swapping (0, 2) with (1, 2) spends a turn far from them, and
 * the tests then count plants or inspect the cells beside them. BoardInvariants checks in addition
 * that the board is still consistent.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class GrowthTests
{
    // Swapping the green at (0, 2) down makes a red line in the top row, far from the plants.
    private const string Top = """
        R R G R Y
        G B R Y P
        Y P B G R
        """;

    [Fact]
    public void A_bush_or_a_vine_leaves_the_parts_of_bigger_pieces_alone()
    {
        // The bush at (4, 2) and the vine at (5, 3) touch just boxes and cells of the two bigger
        // pieces, so neither may spread.
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            bigsouvenir & box2 matcharoundwhole3 &
            & & bush & &
            box2 granite3 box2 R+vine box2
            """) { Refill = false });

        board.Swap(0, 2, 1, 2);

        Assert.Equal(1, board.Count(M3ElementKind.Bush));
        Assert.Single(board.Engine.vines);
        // A vine shows up as a blocker on its cell, so a part of a big piece with a blocker would
        // mean that it had been overgrown.
        Assert.DoesNotContain(board.Engine.EnumerateElements(), element => element.kind.IsMulticellKind() && element.blocker != null);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_bush_turned_into_a_bonus_by_the_makers_key_grows_no_more()
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            granite3 granite3 granite3 granite3 granite3
            granite3 bush G granite3 granite3
            """) { Refill = false });

        // The bush becomes a spring without being destroyed by a hit. If it were still listed as a
        // bush, it would spread to the green at (4, 2) on the next turn.
        board.Engine.CheatBonus(board[4, 1], M3ElementKind.Spring);
        board.Settle();
        board.Swap(0, 2, 1, 2);

        Assert.Equal(M3ElementKind.Marble, board[4, 2]?.kind);
        Assert.Empty(board.Host.Errors);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void An_ice_bomb_that_a_bush_gives_back_counts_on_from_where_it_stopped()
    {
        // The first swap makes a line of three and so no bonus, which the next move could fire into the granite.
        using var board = BoardFixture.Play(new TestTier("""
            R R G Y B P
            G B R P Y G
            Y P B G R B
            B Y G R P Y
            granite3 granite3 granite3 granite3 granite3 granite3
            granite3 bush icebomb+R+timer2 granite3 granite3 granite3
            granite3 granite3 granite3 granite3 granite3 granite3
            """) { Goals = "R:99" });
        // The object is kept because the bush will hide it: afterwards the cell returns the bush,
        // and the bomb's timer can only be read through this reference.
        var bomb = board[5, 2]!;

        board.Swap(0, 2, 1, 2);
        // The turn took the timer from 2 to 1 before the bush covered the bomb.
        Assert.Equal((M3ElementKind.Bush, 1), (board[5, 2]!.kind, bomb.timerValue));
        // Digging up the bush brings back the same bomb object and puts it on the engine's list
        // again, with 1 still to go.
        board.UseBooster(M3BoosterKind.Shovel, 5, 2);
        Assert.Same(bomb, board[5, 2]);
        Assert.Contains(bomb, board.Engine.iceBombs);
        // Takes a move whose cells and hits are all plain marbles, so that it just passes a turn
        // and leaves the bomb's surroundings alone.
        board.Play(new MoveFinder(board.Engine).FindAll().First(move =>
            board.Engine.ElementsAt([.. move.Cells, .. move.Hits]).All(marble => marble.kind == M3ElementKind.Marble)));

        // The timer ran from 1 to 0: the bomb has gone off, leaving an iced marble in its place.
        // Had the count started over at 2, the bomb would still be there.
        Assert.Equal((M3ElementKind.Marble, M3ElementBlockerKind.Ice), (board[5, 2]!.kind, board[5, 2]!.blocker?.elemBlockerKind));
        Assert.DoesNotContain(bomb, board.Engine.iceBombs);
    }

    [Theory]
    [InlineData("R+vine")]
    [InlineData("bush")]
    public void A_plant_takes_an_ordinary_neighbour_before_a_bonus(string plant)
    {
        // The plant at (4, 1) has two neighbours that are not granite: the kite above it and the
        // green to its right.
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            granite3 kite granite3 granite3 granite3
            granite3 {plant} G granite3 granite3
            """) { Refill = false });

        board.Swap(0, 2, 1, 2);

        // A bush replaces the piece it takes, while a vine covers it with a blocker, so success is
        // read differently for each.
        var taken = plant == "bush" ? board[4, 2]!.kind == M3ElementKind.Bush : board[4, 2]!.blocker != null;
        Assert.True(taken, board.Rows);
        Assert.Equal(M3ElementKind.Kite, board[3, 1]?.kind);
        Assert.Null(board[3, 1]!.blocker);
    }

    [Fact]
    public void A_new_tier_grows_its_plants_whatever_was_cut_on_the_board_before_it()
    {
        // Both flags are set before opening, as if plants had been cut on an earlier board. Left
        // standing, they would hold back the growth of the first turn.
        using var board = new BoardFixture();
        (board.Engine.bushDestroyedThisTurn, board.Engine.vineDestroyedThisTurn) = (true, true);
        board.Open(new TestTier($"""
            {Top}
            B G bush Y G+vine
            """) { Goals = "R:30" });

        board.Swap(0, 2, 1, 2);

        // One bush and one vine at the start become two of each after a single turn.
        Assert.Equal((2, 2), (board.Count(M3ElementKind.Bush), board.Engine.vines.Count));
    }
}
