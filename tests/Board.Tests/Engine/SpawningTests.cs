using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class SpawningTests
{
    // A column of red under a spawner of level 1. Two chains of three at its foot leave the first red at the bottom and
    // the six spawned elements above it, the first spawned lowest.
    private const string Column = """
        G B R+spawn1 B Y
        B Y R Y G
        Y G R G B
        G B R B Y
        B Y R Y G
        Y G R G B
        G B R B Y
        """;

    [Theory]
    [InlineData(M3SpawnKind.Box1, 1, 2, "Marble Marble Marble Box Marble Marble")]
    [InlineData(M3SpawnKind.Box1, -1, 2, "Box Marble Marble Box Marble Marble")]
    [InlineData(M3SpawnKind.Souvenir, 1, 2, "Marble Marble Marble Souvenir Marble Marble")]
    [InlineData(M3SpawnKind.Souvenir, -1, 2, "Marble Marble Marble Marble Marble Marble")]
    [InlineData(M3SpawnKind.GlassSouvenir2, 2, 0, "Marble Marble Marble Marble Souvenir Souvenir")]
    public void A_spawner_drops_its_element_after_each_run_of_marbles_while_its_count_lasts(
        M3SpawnKind kind, int count, int rate, string fromTop)
    {
        using var board = BoardFixture.Play(
            new TestTier(Column) { Refill = false, Spawners = [new M3SpawnHolder(kind, M3SpawnKind.None, count, rate)] },
            MatchStrategyType.Line);

        board.Chain((4, 2), (5, 2), (6, 2));
        board.Chain((4, 2), (5, 2), (6, 2));

        Assert.Equal(fromTop, string.Join(' ', Enumerable.Range(0, 6).Select(row => board[row, 2]!.kind)));
        BoardInvariants.Check(board.Engine);
    }

    // A roll is drawn over the sum of the weights; rounding may put it at the sum itself or a hair past what the
    // weights leave once the earlier ones are taken off.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(3f, 1)]
    [InlineData(6f, 2)]
    [InlineData(6.0001f, 2)]
    public void A_drawn_colour_is_the_one_whose_share_of_the_weights_the_roll_falls_in(float roll, int colour)
    {
        Assert.Equal(colour, WeightedPick.IndexOf([1f, 2f, 3f], roll));
    }
}
