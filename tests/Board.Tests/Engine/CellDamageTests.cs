/*
 * Follows damage to what lies on or around a cell: slime over a topaz, snow, honey, a wall and a
 * honey pot. Each test sets up a board in text, makes one or more moves, then compares lives or
 * blockers with the goal's progress. Coordinates are row first, then column, both from zero.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class CellDamageTests
{
    [Fact]
    public void Clearing_slime_counts_a_topaz_only_once_the_whole_stone_is_uncovered()
    {
        using var board = BoardFixture.Play("""
            R G B Y
            ?+slime ?+slime+topaz2x1 ?+slime G
            B R ?+slime+topaz Y
            G Y R B
            """);

        board.UseBooster(M3BoosterKind.Shovel, 1, 0);
        // The wide topaz lies under (1, 1) and (1, 2), so this dig bares only half of it and the
        // count must stay at 0. The smaller one at (2, 2) is never dug and adds nothing.
        board.UseBooster(M3BoosterKind.Shovel, 1, 1);
        Assert.Equal(0, board.Progress(M3TaskKind.Topaz));

        board.UseBooster(M3BoosterKind.Shovel, 1, 2);
        Assert.Equal(1, board.Progress(M3TaskKind.Topaz));
        Assert.Null(board.Cell(1, 1).topaz);
    }

    [Fact]
    public void Snow_loses_a_life_to_each_hit_and_counts_its_goal_when_gone()
    {
        using var board = BoardFixture.Play("""
            R G B Y
            G hspring ?+snow2 B
            B R Y G
            G Y R B
            """);

        // The shovel hits the hspring, which fires along its row and takes the first of the snow's
        // two lives.
        board.UseBooster(M3BoosterKind.Shovel, 1, 1);
        Assert.Equal((1, 0), (board.Cell(1, 2).blocker?.lives, board.Progress(M3TaskKind.Snow)));

        board.UseBooster(M3BoosterKind.Shovel, 1, 2);
        // A blocker that is gone reads as null here, not as zero lives.
        Assert.Equal((null, 1), (board.Cell(1, 2).blocker?.lives, board.Progress(M3TaskKind.Snow)));
    }

    [Fact]
    public void Honey_follows_a_chain_that_starts_on_it_from_cell_to_cell()
    {
        using var board = BoardFixture.Play(
            new TestTier("""
                G B Y P
                R+honey R R B
                Y G B Y
                B Y G P
                """) { Goals = "honey:16" },
            MatchStrategyType.Line);

        // Honey starts on the first cell alone; the chain carries it to the other two, and the
        // blue at the end of the row stays bare.
        board.Chain((1, 0), (1, 1), (1, 2));

        Assert.Equal(
            [true, true, true, false],
            Enumerable.Range(0, 4).Select(col => board.Cell(1, col).blocker?.cellBlockerKind == M3CellBlockerKind.Honey));
        // The honey that the board starts with counts as well.
        Assert.Equal(3, board.Progress(M3TaskKind.Honey));
    }

    [Fact]
    public void A_wall_shields_the_neighbour_behind_it_from_a_match_and_takes_no_harm()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R R G R Y
            box2 box2+walltop R Y P
            Y P B G R
            G B Y P G
            """) { Refill = false, Goals = "box:2" });

        // This brings the red up into row 0 and completes a line right above both boxes. The left
        // box drops from 2 lives to 1, while the one with the wall on its top edge keeps both.
        board.Swap(0, 2, 1, 2);

        Assert.Equal((1, 2), (board[1, 0]!.lives, board[1, 1]!.lives));
        Assert.NotNull(board.Engine.GetWallAt(1, 1, horizontal: true, leftUp: true));
    }

    [Fact]
    public void A_honey_pot_hit_by_a_match_sends_two_kites_that_each_put_honey_on_a_bare_cell()
    {
        // The match is off the honey and hits the pot once, from beside it.
        using var board = BoardFixture.Play(new TestTier("""
            R+honey G B Y
            G B Y R
            Y honeypot3 G B
            R Y R B
            G R G Y
            """) { Goals = "B:30", Refill = false });
        // Honey laid out with the board can count already, so only the difference is compared.
        int before = board.Progress(M3TaskKind.Honey);

        // Puts a red at (3, 1), which completes three reds in row 3 directly below the pot.
        board.Swap(3, 1, 4, 1);

        Assert.Equal(before + 2, board.Progress(M3TaskKind.Honey));
        BoardInvariants.Check(board.Engine);
    }
}
