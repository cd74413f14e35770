/*
 * Checks how a mold's counter reacts to pieces destroyed next to it, using the shovel booster to
 * destroy one chosen piece at a time.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class MoldTests
{
    [Theory]
    [InlineData("jellycube")]
    [InlineData("R+jelly")]
    [InlineData("matcharoundwhole &")]
    public void What_feeds_no_mold_leaves_its_counter_as_it_was(string piece)
    {
        using var board = BoardFixture.Play($"""
            R G B Y
            {piece} G B
            mold+wantsBox2 mold Y R
            B R G Y
            """);
        // The counter stands directly below the piece that is dug up, and it wants two boxes.
        var counter = (M3MoldElem)board[2, 0]!;

        board.UseBooster(M3BoosterKind.Shovel, 1, 0);

        Assert.Equal(2, counter.targetCount);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_counter_counts_down_what_it_wants_and_takes_its_whole_patch_at_zero()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B Y
            box box G B
            mold+wantsBox2 mold Y R
            B R G Y
            """) { Goals = "mold:1 R:30" });
        // Collected before the first hit, with the counter cell first.
        var patch = board.Engine.EnumerateElements().Where(element => element.kind == M3ElementKind.Mold).ToList();

        board.UseBooster(M3BoosterKind.Shovel, 1, 0);
        Assert.Equal(1, ((M3MoldElem)patch[0]).targetCount);

        // The second box brings the counter to 0. Both mold cells vanish but count as one towards
        // the goal, while R:30 keeps the level open.
        board.UseBooster(M3BoosterKind.Shovel, 1, 1);
        Assert.Equal(0, board.Count(M3ElementKind.Mold));
        Assert.Equal(1, board.Progress(M3TaskKind.Mold));
    }
}
