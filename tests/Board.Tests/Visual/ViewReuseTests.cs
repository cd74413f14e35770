/*
 * Checks that views are cleared away and reused without leftovers from an earlier game. One test
 * resets a board that holds a node from outside the pool, and the other opens the same layout
 * twice so that the second game can draw on the first one's views.
 */
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Tweening;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ViewReuseTests
{
    [Fact]
    public void A_reset_sets_aside_what_the_pool_never_gave_out()
    {
        using var board = BoardFixture.Play("R G B|G B R|B R G");
        var visualizer = board.Engine.Visualizer;
        var stray = visualizer.elementsContainer.AddChild("Stray");

        board.Host.Run(visualizer.ResetViews(), maxSeconds: 2);

        Assert.Empty(visualizer.elementsContainer.Children);
        Assert.NotEqual(visualizer.elementsContainer, stray.Parent);
    }

    [Fact]
    public void Cupcakes_that_come_back_from_the_pool_after_their_fall_are_drawn_whole()
    {
        const string Cupcakes = "cupcake cupcake G Y|R R B R|G B Y P|Y P G B";
        using var board = BoardFixture.Play(new TestTier(Cupcakes) { Goals = "cupcake:2" });
        // Completes a line of reds right under both cupcakes, after which neither is left on the
        // board.
        board.Swap(1, 2, 1, 3);
        Assert.Equal(0, board.Count(M3ElementKind.Cupcake));

        board.Open(new TestTier(Cupcakes) { Goals = "cupcake:2" });

        var cupcakes = board.Engine.Visualizer.ElementViews
            .Where(pair => pair.Key.kind == M3ElementKind.Cupcake).Select(pair => pair.Value).ToList();
        // Guards the check below, which would pass on an empty list.
        Assert.Equal(2, cupcakes.Count);
        Assert.All(
            cupcakes.SelectMany(view => view.Node.GetAllInChildren<ITintable>(includeInactive: true)),
            part => Assert.Equal(1, part.Color.A));
    }
}
