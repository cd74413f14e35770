/*
 * Plays short moves on small text boards to check how pieces that cover two by two cells, a root
 * and three `&` parts, take hits, fall and leave, with one single-cell souvenir for the exit rule.
 * Each test lays out its board, sets off one shovel and then compares the result. Where the shovel
 * lands on an hspring, the ray along that row does the hitting. Pieces whose lives are checked are
 * fetched before the shovel, because the move may shift or remove them.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class MulticellTests
{
    [Fact]
    public void A_ray_through_a_big_souvenir_passes_on_from_each_cell_it_reaches()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y R
            hspring G bigsouvenir & B
            Y B & & Y
            G R Y B G
            """) { Refill = false });
        var root = board[1, 2]!;
        var beyond = board[1, 4]!;

        board.UseBooster(M3BoosterKind.Shovel, 1, 0);

        Assert.Equal(0, beyond.lives);
        // The root's position is read after the move, so this holds wherever the souvenir came to
        // rest: the cell to its right must still lead back to the same root.
        Assert.Same(root, board.Engine.FindRootSouvenirElement(board[root.row, root.col + 1]));
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_hit_on_a_covered_part_of_a_big_souvenir_breaks_that_cover()
    {
        using var board = BoardFixture.Play("""
            R G B Y
            G bigsouvenir B R
            hspring &+ice2 Y B
            B R G Y
            """);
        var part = board[2, 1]!;

        board.UseBooster(M3BoosterKind.Shovel, 2, 0);

        // The ray along row 2 meets the iced part once, taking the ice from 2 to 1. The cover
        // belongs to the part itself, not to the root in row 1.
        Assert.Equal(1, part.blocker?.lives);
        BoardInvariants.Check(board.Engine);
    }

    /// <remarks>A ray strikes each cell once, and a shovel a dozen times.</remarks>
    [Fact]
    public void A_hit_on_a_part_of_a_whole_match_around_counts_against_its_root()
    {
        using var board = BoardFixture.Play("""
            R G B Y
            G matcharoundwhole4 & R
            hspring & & B
            B R G Y
            """);
        var root = board[1, 1]!;

        board.UseBooster(M3BoosterKind.Shovel, 2, 0);

        // The ray in row 2 never touches the root's own cell in row 1, but crosses two of its
        // parts, so the root goes from 4 lives to 2.
        Assert.Equal(2, root.lives);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_big_souvenir_that_falls_into_a_cell_waiting_for_a_slide_is_not_overwritten()
    {
        // The left half of the gap under the souvenir waits for a slide from the red marble; the yellow marble then
        // falls out of the right half, and the souvenir drops into both. The shovel only sets the refill going.
        using var board = BoardFixture.Play(new TestTier("""
            G bigsouvenir & B
            R & & Y
            P . Y G
            B G . R
            Y Y B Y
            B G Y R
            """) { Refill = false });

        board.UseBooster(M3BoosterKind.Shovel, 3, 3);

        // The root started at (0, 1), so it has dropped one row and its lower parts fill (2, 1)
        // and (2, 2). The red marble must still be at (1, 0), its slide having lost the cell.
        Assert.Equal(M3ElementKind.BigSouvenir, board[1, 1]?.kind);
        Assert.Equal("R", Notation.Write(board[1, 0]));
        BoardInvariants.Check(board.Engine);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_souvenir_on_an_exit_leaves_once_its_cover_is_gone(int ice, int left)
    {
        using var board = BoardFixture.Play(new TestTier($"""
            R G B Y
            G B Y R
            Y R G B
            hspring souvenir+ice{ice}+exit B G
            """) { Goals = "R:30" });

        board.UseBooster(M3BoosterKind.Shovel, 3, 0);

        // One strike removes ice of one layer, so the souvenir is collected (1, 0); with two
        // layers a cover remains and it stays (0, 1).
        Assert.Equal((left, 1 - left), (board.Progress(M3TaskKind.Souvenir), board.Count(M3ElementKind.Souvenir)));
    }

    [Theory]
    [InlineData("&+exit", 1)]
    [InlineData("&", 0)]
    public void A_big_souvenir_leaves_only_when_every_part_that_rests_on_nothing_stands_on_an_exit(
        string lowerRight, int left)
    {
        using var board = BoardFixture.Play(new TestTier($"""
            R G B Y
            G B Y R
            hspring bigsouvenir & B
            Y &+exit {lowerRight} G
            """) { Goals = "R:30" });

        board.UseBooster(M3BoosterKind.Shovel, 2, 0);

        // The lower parts at (3, 1) and (3, 2) are the ones resting on nothing. With both on exits
        // the root and its three fillers go together, giving (1, 0, 0); with one exit missing all
        // stay, giving (0, 1, 3).
        Assert.Equal(
            (left, 1 - left, 3 * (1 - left)),
            (board.Progress(M3TaskKind.Souvenir), board.Count(M3ElementKind.BigSouvenir),
                board.Count(M3ElementKind.BigSouvenirFiller)));
        BoardInvariants.Check(board.Engine);
    }
}
