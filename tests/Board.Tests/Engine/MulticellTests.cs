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
        Assert.Same(root, board.Engine.FindRootSouvenirElement(board[root.row, root.col + 1]));
        BoardInvariants.Check(board.Engine);
    }
}
