using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FinalBlowViewsTests
{
    // The swap of the first row's middle pieces meets the goal, with eleven moves left to become bonuses.
    private const string FiveByFive = "R R G R G|G B Y B Y|Y P B P B|B Y P Y P|G P Y G R";

    [Fact]
    public void Every_view_that_the_final_blow_places_waits_in_the_pool_before_the_frame_that_places_it()
    {
        using var board = FireflyBoard();
        board.Open(new TestTier(FiveByFive) { Goals = "R:3", Moves = 12 });
        board.Host.Run(board.Engine.Visualizer.FillPool());
        var pool = board.Engine.Visualizer.Match3Pool;
        var wanted = board.Engine.FinalBlowViews(11);

        board.Drag((0, 2), (0, 3));
        for (var frame = 0; frame < 600; frame++)
        {
            var waiting = wanted.Keys.ToDictionary(prototype => prototype, pool.Waiting);
            board.Host.Step();

            // The frame that starts the final blow sends out its fireflies and leaves the engine won, placing the
            // bonuses that they bring in the next.
            if (board.Engine.GameState == M3EngineLine.M3GameState.Win)
            {
                Assert.All(wanted, want => Assert.InRange(waiting[want.Key], want.Value, int.MaxValue));
                board.Settle();
                Assert.True(board.IsWon);
                return;
            }
        }

        throw new InvalidOperationException("The final blow never placed its bonuses.");
    }

    [Fact]
    public void Each_bonus_of_the_final_blow_calls_for_a_firefly_and_a_spawn_effect_and_each_kind_for_half_of_them()
    {
        using var board = FireflyBoard();
        board.Open(new TestTier(FiveByFive) { Goals = "R:3", Moves = 12 });

        var counts = board.Engine.FinalBlowViews(11).Values.Order().ToList();

        Assert.Equal([11, 11], counts[^2..]);
        Assert.NotEmpty(counts[..^2]);
        Assert.All(counts[..^2], count => Assert.Equal(6, count));
        Assert.Empty(board.Engine.FinalBlowViews(0));
    }

    // Nine pieces: each may glow and be replaced, and with a lightning be struck; then each bonus's own effects.
    [Theory]
    [InlineData("R G B|G B R|B R G", new int[0])]
    [InlineData("R G B|G bomb2 R|B R G", new[] { 1, 9, 9 })]
    [InlineData("R G B|G hspring R|B R G", new[] { 2, 9, 9 })]
    [InlineData("R G B|G lightning R|B R G", new[] { 1, 1, 9, 9, 9 })]
    public void Bonuses_fired_together_call_for_a_glow_and_a_new_piece_for_every_piece_and_their_own_effects(
        string rows, int[] counts)
    {
        using var board = FireflyBoard();
        board.Open(new TestTier(rows) { Goals = "R:30", Refill = false });

        Assert.Equal(counts, board.Engine.FinalBlowAftermath().Values.Order());
    }

    private static BoardFixture FireflyBoard()
    {
        var board = new BoardFixture();
        board.Config.FirefliesStrategy = FirefliesStrategyType.FinalBlow;
        return board;
    }
}
