/*
 * Checks the scores by which a kite's targets are ranked, on a settled board with a given top row
 * above two fixed rows. KitePriorityCalculator is asked directly, and the Line strategy through
 * CalcPriorityForKite.
 */
using Quillbrook.Board.Rules.Shared;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class KitePriorityTests
{
    private const string Rest = "|G B Y P|B Y P G";

    /// <summary>
    /// A plain marble scores 5. A goal for its colour adds 100 while ten are wanted, and 120 when a
    /// single one is left.
    /// </summary>
    [Theory]
    [InlineData("R Y B G", "", 0, 0, 5)]
    [InlineData("R Y B G", "R:10", 0, 0, 105)]
    [InlineData("R Y B G", "R:1", 0, 0, 125)]
    [InlineData("box Y B G", "box:1", 0, 0, 140)]
    [InlineData("granite+chain Y B G", "", 0, 0, 100)]
    [InlineData("granite+chain Y B G", "granite:5", 0, 0, 200)]
    public void A_kite_scores_what_an_element_is_what_covers_it_and_which_goals_it_serves(
        string top, string goals, int row, int col, int score)
    {
        using var board = BoardFixture.Play(new TestTier(top + Rest) { Goals = goals });
        var calculator = new KitePriorityCalculator(board.Engine);

        Assert.Equal(score, calculator.Calculate(board[row, col]!, hasHoney: false));
    }

    [Fact]
    public void In_the_chain_mode_every_second_honey_pot_is_the_kites_favourite()
    {
        using var board = BoardFixture.Play(
            new TestTier("honeypot R honeypot G" + Rest) { Refill = false }, MatchStrategyType.Line);
        var strategy = board.Engine.GetStartegy;

        int[] scores = [strategy.CalcPriorityForKite(board[0, 0]!, false), strategy.CalcPriorityForKite(board[0, 2]!, false)];

        // Sorted, so either pot may be the favourite.
        Assert.Equal([5, 210], scores.Order());
    }
}
