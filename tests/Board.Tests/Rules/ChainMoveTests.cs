using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class ChainMoveTests
{
    [Fact]
    public void A_chain_of_three_is_hit_one_by_one_and_scores_180()
    {
        using var board = Play("R R R G|G B Y B");

        board.Chain((0, 0), (0, 1), (0, 2));

        // Each score is shown as its hit lands, one damage time after the hit.
        float first = board.Screen.ScoresShown[0].Delay;
        Assert.Equal(
            [0f, 0.1f, 0.195f],
            board.Screen.ScoresShown.Select(score => score.Delay - first),
            (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.Equal(180, board.Screen.Score);
    }

    [Theory]
    [InlineData(5, "bomb2")]
    [InlineData(7, "bomb3")]
    [InlineData(9, "bomb4")]
    public void A_long_chain_leaves_a_bomb_of_its_length_where_it_ends(int length, string bonus)
    {
        string reds = string.Join(' ', Enumerable.Repeat("R", length));
        using var board = Play($"{reds} G|{string.Join(' ', Enumerable.Range(0, length + 1).Select(i => "GBYP"[i % 4]))}");

        board.Chain([.. Enumerable.Range(0, length).Select(col => (0, col))]);

        Assert.Equal(bonus, Notation.Write(board[0, length - 1]));
    }

    private static BoardFixture Play(string rows) =>
        BoardFixture.Play(new TestTier(rows) { Refill = false }, MatchStrategyType.Line);
}
