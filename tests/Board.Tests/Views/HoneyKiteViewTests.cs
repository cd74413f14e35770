/*
 * Opens a tier with two honey kites and checks that the missing view is reported a single time
 * while both pieces still get an empty view on the board.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Views;

public sealed class HoneyKiteViewTests
{
    [Fact]
    public void A_honey_kite_that_a_tier_holds_says_once_that_it_has_no_view_and_is_drawn_as_nothing()
    {
        using var board = new BoardFixture();
        // The expected error is announced before the tier opens, because opening and running it is
        // what logs the message.
        board.Host.ExpectError("HoneyKite");

        board.Open(new TestTier("honeykite R G R|G B R B|Y P B P|R honeykite B Y") { Refill = false });
        board.Host.Run(0.5f);
        board.Host.Screenshot("honey-kites-on-a-tier");

        var problems = board.Host.Logged.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);
        // Two kites, one message: the comparison with a one-item list fails on a repeat.
        Assert.Equal(["An element of kind HoneyKite has no view of its own and is drawn as nothing"], problems);
        var kites = board.Engine.Visualizer.ElementViews.Where(pair => pair.Key.kind == M3ElementKind.HoneyKite).ToList();
        Assert.Equal(2, kites.Count);
        Assert.All(kites, pair => Assert.Empty(pair.Value.GetElemView!.Node.Children));
    }
}
