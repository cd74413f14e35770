/*
 * Wins small levels and checks the final blow, in which the moves left over turn marbles into
 * bonuses before the victory is shown. Most tests set the strategy in the fixture's config before
 * opening a level, play until the goal is met, and then read the move limit, the moves shown on
 * the screen and the number of victories. Two tests skip the play and ask the engine directly for
 * its targets.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowFinalBlowTests
{
    /// <summary>
    /// Swapping (0, 2) with (0, 3) turns the first row into R R R G, which meets a goal of R:3 in
    /// one move.
    /// </summary>
    private const string ThreeReds = "R R G R|G B Y B|Y P B P";

    /// <summary>
    /// The cases cover a level limited by time, one limited by moves, and one with neither limit.
    /// Each has to end in a win with at least one bonus blown, even where no moves are left to pay
    /// for it.
    /// </summary>
    [Theory]
    [InlineData(0, 30, FinalBlowStrategyType.UseLevelLimits, FirefliesStrategyType.FinalBlow)]
    [InlineData(0, 30, FinalBlowStrategyType.UseLevelLimits, FirefliesStrategyType.None)]
    [InlineData(6, 0, FinalBlowStrategyType.UseConstant, FirefliesStrategyType.FinalBlow)]
    [InlineData(6, 0, FinalBlowStrategyType.UseConstant, FirefliesStrategyType.None)]
    [InlineData(0, 0, FinalBlowStrategyType.UseLevelLimits, FirefliesStrategyType.None)]
    public void The_final_blow_ends_whatever_the_limit(
        int moves, int seconds, FinalBlowStrategyType strategy, FirefliesStrategyType fireflies)
    {
        using var board = new BoardFixture();
        (board.Config.FinalBlowStrategy, board.Config.FirefliesStrategy) = (strategy, fireflies);
        board.Config.FinalBlowBonusCount = 3;
        board.Open(new TestTier(ThreeReds) { Goals = "R:3", Moves = moves, Edit = tier => tier.timeLimit = seconds });

        // With 6 moves this swap leaves 5, and the constant grant of 3 bonuses does not draw on
        // them. In the other cases the level has no moves to begin with and has to end at 0.
        board.Swap(0, 2, 0, 3);

        Assert.True(board.IsWon);
        Assert.Equal(1, board.Screen.Victories);
        Assert.True(board.Engine.BlownBonusesAfterWin > 0);

        // A constant grant leaves the moves alone.
        Assert.Equal(strategy == FinalBlowStrategyType.UseConstant ? moves - 1 : 0, board.Engine.GetTurnLimit);
    }

    [Theory]
    [InlineData(FirefliesStrategyType.FinalBlow)]
    [InlineData(FirefliesStrategyType.None)]
    public void Moves_that_find_no_marble_to_become_a_bonus_end_the_level_and_never_count_below_zero(
        FirefliesStrategyType fireflies)
    {
        using var board = new BoardFixture();
        board.Config.FirefliesStrategy = fireflies;
        // After the three reds are cleared the green is the one marble left among the boxes, while
        // 5 of the 6 moves remain. The final blow therefore runs out of marbles before it runs out
        // of moves.
        board.Open(new TestTier("R R G R|box box box box|box box box box") { Goals = "R:3", Moves = 6, Refill = false });

        board.Swap(0, 2, 0, 3);

        Assert.True(board.IsWon);
        // The lowest number ever shown is checked, not just the last, because a dip below zero
        // could be covered by a later update. The message lists the whole sequence.
        Assert.True(board.Screen.MovesShown.Min() >= 0, string.Join(", ", board.Screen.MovesShown));
        // An upper bound of 4 means that at least one of the 5 remaining moves was spent.
        Assert.InRange(board.Engine.GetTurnLimit, 0, 4);

        // The same fixture opens a second level, which must inherit neither targets from the
        // unfinished blow nor its move count. The 30 is what a tier gets when it names no moves.
        board.Open(new TestTier(ThreeReds) { Goals = "R:3" });
        Assert.Empty(board.Engine.FinalBlowTargetsData);
        Assert.Equal(30, board.Engine.GetTurnLimit);
    }

    /// <summary>
    /// The length of the array is the number of targets expected. Its first entry is the fixed
    /// power 9, while the 0 merely holds a place for a power that is drawn.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 9 })]
    [InlineData(2, new[] { 9, 0 })]
    public void The_moves_left_decide_the_power_of_the_simple_final_blow(int movesLeft, int[] powers)
    {
        using var board = new BoardFixture();
        board.Config.FirefliesStrategy = FirefliesStrategyType.None;
        board.Open(new TestTier(ThreeReds) { Goals = "R:30", Moves = 10 });
        // The limit is set by hand and the targets are created directly, so no win is needed; the
        // goal R:30 is still open.
        board.Engine.SetTurnLimit(movesLeft);

        board.Engine.CreateSimpleFinalBlowTargets();

        int[] drawn = [.. board.Engine.FinalBlowTargetsData.Select(data => data.Power)];
        Assert.Equal(powers.Length, drawn.Length);
        Assert.Equal(9, drawn[0]);
        // Targets after the first may have either power, so the test accepts 7 or 5 and does not
        // depend on the draw.
        Assert.All(drawn[1..], power => Assert.Contains(power, new[] { 7, 5 }));
    }

    [Theory]
    [InlineData(MatchStrategyType.Swap, FirefliesStrategyType.FinalBlow, true)]
    [InlineData(MatchStrategyType.Swap, FirefliesStrategyType.FinalBlow, false)]
    [InlineData(MatchStrategyType.Swap, FirefliesStrategyType.None, false)]
    [InlineData(MatchStrategyType.Line, FirefliesStrategyType.FinalBlow, true)]
    [InlineData(MatchStrategyType.Tap2, FirefliesStrategyType.FinalBlow, true)]
    public void Every_move_left_becomes_a_bonus_and_the_counter_ends_at_zero(
        MatchStrategyType mode, FirefliesStrategyType fireflies, bool countedByFlyingBonuses)
    {
        using var board = new BoardFixture(mode);
        (board.Config.FirefliesStrategy, board.Config.UseFlyingObjectForFinalBlow) = (fireflies, countedByFlyingBonuses);
        board.Open(new TestTier("R R G R G|G B Y B Y|Y P B P B|B Y P Y P|G P Y G R") { Goals = "R:3", Moves = 12 });

        // Each round plays the move that hits the most red marbles, so the goal of three is
        // reached well within 12 moves in each mode. A loss also ends the loop, and the assertion
        // after it reports that.
        while (!board.IsWon && !board.IsLost)
        {
            board.Play(new MoveFinder(board.Engine).FindAll().MaxBy(move => move.Hits.Count(IsRed))!);
        }

        Assert.True(board.IsWon);
        Assert.Equal(1, board.Screen.Victories);
        Assert.Equal(0, board.Engine.GetTurnLimit);
        // The engine's limit and the counter on the screen are checked apart, since flying bonuses
        // may be what counts the moves down on the screen.
        Assert.Equal(0, board.Screen.MovesShown[^1]);
        Assert.True(board.Screen.MovesShown.Min() >= 0, string.Join(", ", board.Screen.MovesShown));

        bool IsRed(Position at) => board.Engine.GetElementAt(at)?.color == Notation.ColorOf("R");
    }

    [Fact]
    public void The_marbles_that_the_final_blow_may_turn_into_bonuses_are_the_bare_ones_read_row_by_row()
    {
        // Draws from this list pick the cells, so a replay needs its order: on a board wider than it is high, a walk
        // column by column lists the same marbles in another order.
        using var board = new BoardFixture();
        board.Open("R bomb3 G Y|B+chain P box G");

        var targets = board.Engine.GatherFirefliesTargets;

        // The bomb at (0, 1), the chained marble at (1, 0) and the box at (1, 2) are left out. A
        // walk by columns would give (0, 0), (1, 1), (0, 2), (0, 3), (1, 3), so this comparison
        // fails if the order changes.
        Assert.Equal([(0, 0), (0, 2), (0, 3), (1, 1), (1, 3)], targets.Select(marble => (marble.row, marble.col)));
    }
}
