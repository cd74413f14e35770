/*
 * Checks how hard pieces bounce when they land, which tween slot and sounds they use, and what
 * planning a landing costs. The constructor puts recorders in the two fall bounce slots before a
 * board is opened. A recorder notes slot, element and force in bounces at the moment its tween is
 * created, and the tests read that list after a swap or after AnimateFallEnd and a run of the main
 * flow.
 */
using Quillbrook.Board.Views;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Tweening;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class LandingTests : IDisposable
{
    private readonly BoardFixture board = new();
    private readonly List<(string Slot, M3Element? Element, Vector2 Force)> bounces = [];

    public LandingTests()
    {
        var factories = board.Config.TweenFactories;
        factories.FallBounce = new Recorder("marble", this);
        factories.BlockerFallBounce = new Recorder("blocker", this);
    }

    public void Dispose() => board.Dispose();

    [Fact]
    public void A_landing_hits_harder_with_each_cell_fallen_up_to_the_cap_and_a_box_lands_as_a_blocker()
    {
        board.Open("Y+spawn G+spawn B+spawn|box3 B Y|R G B|R B G|G R Y");
        var (marble, box) = (board[0, 0]!, board[1, 0]!);
        board.Engine.Visualizer.MaxCellsMultiplier = 2;
        board.Host.SoundsPlayed.Clear();

        // Moves a red into column 0 under two others, and the match of three drops both the box
        // and the marble above it by three cells. The marble's force stops at the cap of 2, while
        // the box is expected to land with 1.
        board.Swap(4, 0, 4, 1);

        Assert.Contains(("marble", marble, new Vector2(0, -2)), bounces);
        Assert.Contains(("blocker", box, new Vector2(0, -1)), bounces);
        Assert.DoesNotContain(bounces, bounce => bounce.Element == box && bounce.Slot == "marble");
        Assert.Contains("blocker_fall_bounce", board.Host.SoundsPlayed);
        Assert.Contains(board.Host.SoundsPlayed, clip => clip is "marble_fall_bounce_1" or "marble_fall_bounce_2"
            or "marble_fall_bounce_3");
    }

    [Fact]
    public void Planning_a_landing_makes_one_callback_since_a_whole_board_is_planned_in_one_frame()
    {
        board.Open("Y G B|R G B|R B G|G R Y");
        var (first, second) = (board[0, 0]!, board[0, 1]!);
        first.cellsDropped = second.cellsDropped = 2;
        // A first landing is planned outside the measurement, so that one-time costs such as
        // compiling the method don't count against the second.
        board.Engine.Visualizer.AnimateFallEnd(first);

        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Engine.Visualizer.AnimateFallEnd(second);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A closure, its delegate and a step on the timeline.
        Assert.True(allocated < 256, $"Planning the landing made {allocated} bytes.");
    }

    [Fact]
    public void A_landing_that_has_shown_serves_the_next_piece_and_lands_the_first_no_more()
    {
        board.Open("Y G B|R G B|R B G|G R Y");
        var (first, second) = (board[0, 0]!, board[0, 1]!);
        (first.cellsDropped, second.cellsDropped) = (1, 2);

        foreach (var piece in (M3Element[])[first, second])
        {
            board.Engine.Visualizer.AnimateFallEnd(piece);
            board.Engine.StartMainFlow();
            board.Host.Run(0.5f);
        }

        // Comparing the whole list, and not just looking for entries, also proves that the second
        // round did not land the first piece again.
        Assert.Equal([("marble", first, new Vector2(0, -1)), ("marble", second, new Vector2(0, -2))], bounces);
    }

    private sealed class Recorder(string slot, LandingTests test) : TweenFactory_ElementView_Vector3
    {
        public override Tween Create(M3ElementView target, Vector2 value)
        {
            test.bounces.Add((slot, target.ElemData, value));
            return Tweens.Delay(0, () => { });
        }

        public override float GetDuration() => 0;
    }
}
