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

        board.Tap(1, 1);

        Assert.Equal(1, board.Progress(M3TaskKind.Vine));
        Assert.DoesNotContain(board.Engine.vines, element => element.kind != M3ElementKind.Marble);
        BoardInvariants.Check(board.Engine);
    }
}
