/*
 * Checks when a relative move from LendLocalMoveBy is reused. Unlike the moves of LendLocalMove,
 * it comes back after playing alone, once an update has dropped it from the list of running
 * tweens; having been in a sequence rules it out. The first test looks for leftovers of the old
 * settings, the second compares the three endings.
 */
namespace Quillbrook.Platform.Tests.Tweening;

public sealed class LentShoveTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly Node node = new();
    private readonly Node other = new();

    public enum Ending
    {
        KilledAndDroppedByTheNextUpdate,
        KilledButStillListed,
        InsertedIntoASequence,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_shove_that_completed_alone_is_lent_again_as_new_without_its_old_callbacks()
    {
        var first = node.LendLocalMoveBy(new Vector2(10, 0), 0.1f).SetDelay(0.2f).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .OnStart(() => heard.Add("start")).OnComplete(() => heard.Add("done")).OnKill(() => heard.Add("killed"));
        host.StepBy(0.01f);
        // Covers the 0.2 delay and both loops; the yoyo goes out by 10 and back, so the node ends
        // at zero.
        host.StepBy(1);
        Assert.Equal("start done killed", string.Join(' ', heard));
        Assert.Equal(Vector2.Zero, node.LocalPosition);
        heard.Clear();

        other.LocalPosition = new Vector2(1, 1);
        var again = other.LendLocalMoveBy(new Vector2(0, 8), 0.2f);
        host.StepBy(0.1f);

        // No delay, one loop, the tweens' own ease and added to where the other node stood.
        Assert.Same(first, again);
        // Three quarters of 8 is 6, added to the start at (1, 1), gives (1, 7).
        Assert.Equal((new Vector2(1, 7), 0.2f), (other.LocalPosition, again.Duration()));
        other.KillTweens();
        // Nothing may move after the kill: the second node stays at (1, 7), short of its end at
        // (1, 9).
        host.StepBy(0.2f);
        Assert.Equal((Vector2.Zero, new Vector2(1, 7)), (node.LocalPosition, other.LocalPosition));
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(Ending.KilledAndDroppedByTheNextUpdate, true)]
    [InlineData(Ending.KilledButStillListed, false)]
    [InlineData(Ending.InsertedIntoASequence, false)]
    public void A_shove_comes_back_only_once_nothing_holds_it(Ending ending, bool comesBack)
    {
        var shove = node.LendLocalMoveBy(new Vector2(10, 0), 1).OnKill(() => heard.Add("killed"));
        switch (ending)
        {
            case Ending.KilledAndDroppedByTheNextUpdate:
                host.StepBy(0.01f);
                shove.Kill();
                // This update drops the killed shove from the list, which frees it to be lent
                // again. The next case leaves the step out and must get a new object.
                host.StepBy(0.01f);
                break;
            case Ending.KilledButStillListed:
                host.StepBy(0.01f);
                shove.Kill();
                break;
            case Ending.InsertedIntoASequence:
                Tweens.Sequence().Insert(0, shove);
                // Long enough for the shove to complete within its sequence, yet it must not come
                // back.
                host.StepBy(2);
                break;
        }

        var next = other.LendLocalMoveBy(new Vector2(0, 8), 0.1f);
        host.StepBy(1);

        Assert.Equal(comesBack, ReferenceEquals(shove, next));
        Assert.Equal(["killed"], heard);
        Assert.Equal((false, new Vector2(0, 8)), (shove.IsActive, other.LocalPosition));
    }
}
