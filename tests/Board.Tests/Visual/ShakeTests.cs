/*
 * Checks that the shaker moves the board node and brings it back to where it stood. The tests
 * start a shake, run the host for part of its time and measure the node's distance from Home,
 * which is not the origin, so a return to zero would be noticed.
 */
using Quillbrook.Board.Visual;

namespace Quillbrook.Board.Tests.Visual;

public sealed class ShakeTests : IDisposable
{
    private static readonly Vector2 Home = new(3, 2);

    private readonly TestHost host = new(frameRate: 240);
    private readonly Node board = new("Board") { LocalPosition = Home };
    private readonly MatchShaker shaker;

    public ShakeTests() => shaker = new Node("Shaker").Add(new MatchShaker { Board = board });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_shake_asked_for_during_another_is_dropped_and_the_board_comes_home_when_it_ends()
    {
        shaker.Animate(ShakeReason.Kite);
        host.Run(0.3f);
        Assert.True(Vector2.Distance(Home, board.LocalPosition) > 1e-3f);

        // This request comes while the first shake still runs. Had it been queued or restarted the
        // shake, the board would still be moving at the checks that follow.
        shaker.Animate(ShakeReason.Combo);
        host.Run(0.25f);

        AssertHome();
        host.Run(0.1f);
        AssertHome();
    }

    [Fact]
    public void A_shake_cut_short_leaves_the_board_where_it_was_and_the_next_one_starts_afresh()
    {
        shaker.Animate(ShakeReason.Evobomb3);
        host.Run(0.1f);
        shaker.ResetShake();
        AssertHome();

        shaker.Animate(ShakeReason.Spring);
        host.Run(0.1f);
        Assert.True(Vector2.Distance(Home, board.LocalPosition) > 1e-3f);
    }

    private void AssertHome() => Assert.True(
        Vector2.Distance(Home, board.LocalPosition) < 1e-4f, $"The board stands at {board.LocalPosition}.");
}
