/*
 * Checks what a ray or a kite, set off by one shovel, does to the cells it reaches, by comparing
 * lives before and after on boards without refill.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class RayTests
{
    [Fact]
    public void A_ray_passes_over_mist_without_harm_and_ends_at_a_mold()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y P O
            hspring R+mist1 G mold B P
            Y B P G R Y
            B G Y B P G
            """) { Refill = false, Goals = "R:30 G:30" });
        var (misted, struck, spared) = (board[1, 1]!, board[1, 2]!, board[1, 4]!);

        board.UseBooster(M3BoosterKind.Shovel, 1, 0);

        // Only the green marble between mist and mold loses its life; the blue one behind the mold
        // keeps its own, which shows that the ray stopped there.
        Assert.Equal((1, 0, 1), (misted.lives, struck.lives, spared.lives));
        Assert.Equal(M3ElementKind.Mold, board[1, 3]?.kind);
    }

    /// <remarks>In the chain mode a part on snow is worth a kite of its own.</remarks>
    [Theory]
    [InlineData(MatchStrategyType.Swap)]
    [InlineData(MatchStrategyType.Line)]
    public void A_kite_that_aims_at_any_part_of_a_whole_match_around_strikes_its_root(MatchStrategyType mode)
    {
        using var board = new BoardFixture(mode);
        board.Open(new TestTier("""
            R P B Y P
            Y kite B R Y
            Y B P Y B
            B P Y matcharoundwhole4 &
            P Y R & &+snow
            """) { Refill = false, Goals = "G:30" });
        var root = board[3, 3]!;

        board.UseBooster(M3BoosterKind.Shovel, 1, 1);

        // Which part the kite picks is left open. Whichever it is, the root must lose exactly one
        // of its 4 lives.
        Assert.Equal(3, root.lives);
        BoardInvariants.Check(board.Engine);
    }
}
