/*
 * Sets off springs, bombs, lightnings and kites on small boards written out cell by cell, and
 * checks lives, goal counts and what is left. Apart from the first test, which taps, each digs the
 * bonus up with the shovel, so it fires alone and no match is needed. Refill is off in those
 * tests, so no new marbles blur the final count.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class BonusTests
{
    [Fact]
    public void A_vine_on_a_bonus_used_up_in_a_tapped_combination_is_cut_and_counted()
    {
        using var board = BoardFixture.Play(
            new TestTier("""
                R G B Y P
                G hspring B R Y
                Y vspring+vine P G R
                B R G Y P
                P Y R+vine B G
                """) { Goals = "vine:2 R:30" },
            MatchStrategyType.Tap2);

        // The tap is on the hspring, and the vspring below it fires along with it. The marble with
        // a vine at (4, 2) is on neither the row nor the column of the tap, so just one of the two
        // vines is cut.
        board.Tap(1, 1);

        Assert.Equal(1, board.Progress(M3TaskKind.Vine));
        // The vine cut from the vspring must also leave the engine's own list; a vine still listed
        // on a piece that is no marble would be that one.
        Assert.DoesNotContain(board.Engine.vines, element => element.kind != M3ElementKind.Marble);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_bomb_strikes_each_cell_of_its_blast_once()
    {
        using var board = BoardFixture.Play(new TestTier("""
            staticgranite2 staticgranite2 staticgranite2 staticgranite2 staticgranite2
            staticgranite2 staticgranite2 staticgranite2 staticgranite2 staticgranite2
            staticgranite2 staticgranite2 bomb2 staticgranite2 staticgranite2
            staticgranite2 staticgranite2 staticgranite2 staticgranite2 staticgranite2
            R R G R Y
            G B R Y P
            """) { Refill = false });

        board.UseBooster(M3BoosterKind.Shovel, 2, 2);

        var granite = board.Engine.EnumerateElements().Where(element => element.kind == M3ElementKind.StaticGranite);
        // Four rows of five less the bomb make 19. A cell struck twice would lose both its lives
        // and vanish, so the full count together with one life left on the inner ring proves
        // single hits.
        Assert.Equal(19, granite.Count());
        Assert.All(
            granite.Where(element => Math.Max(Math.Abs(element.row - 2), Math.Abs(element.col - 2)) == 1),
            element => Assert.Equal(1, element.lives));
    }

    [Fact]
    public void A_lightning_strikes_every_marble_of_the_colour_that_a_goal_wants()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y
            G lightning R B
            Y B G R
            R Y B G
            """) { Refill = false, Goals = "R:30" });

        board.UseBooster(M3BoosterKind.Shovel, 1, 1);

        // The reds lie at (0, 0), (1, 2), (2, 3) and (3, 0).
        Assert.Equal(4, board.Progress(M3TaskKind.MarbleOne));
        Assert.DoesNotContain("R", board.Rows.Split('|', ' '));
    }

    // Greens are the commonest here: a goal's colour wins over them while the board shows it, and only then.
    [Theory]
    [InlineData("B:30", "B", "G")]
    [InlineData("P:30", "G", "B")]
    public void A_lightning_without_a_wanted_colour_on_the_board_strikes_the_commonest(
        string goals, string struck, string spared)
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y
            G lightning G B
            Y G R G
            R Y B G
            """) { Refill = false, Goals = goals });

        // There are six greens to three blues. With the goal B:30 the blues go all the same; with
        // P:30 no such marble is on the board, so the greens go.
        board.UseBooster(M3BoosterKind.Shovel, 1, 1);

        var left = board.Rows.Split('|', ' ');
        Assert.DoesNotContain(struck, left);
        Assert.Contains(spared, left);
    }

    [Fact]
    public void A_kite_strikes_its_four_neighbours_and_flies_to_what_a_goal_wants()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y P
            G kite B R Y
            Y B G Y B
            B G Y B box
            """) { Refill = false, Goals = "box:1" });
        // The pieces are fetched before the dig, because afterwards these cells may be empty or
        // hold other pieces.
        var neighbours = new[] { board[0, 1]!, board[1, 0]!, board[1, 2]!, board[2, 1]! };

        board.UseBooster(M3BoosterKind.Shovel, 1, 1);

        Assert.All(neighbours, element => Assert.Equal(0, element.lives));
        // The goal is a single box, so striking it may already have won the game.
        Assert.True(board.IsWon || board.Progress(M3TaskKind.Box) == 1);
    }
}
