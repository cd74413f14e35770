/*
 * Checks when a move from LendLocalMove may be reused. It comes back as the same object only after
 * ending together with a sequence that has played; in the three endings of the enum a fresh one
 * must be lent. Reuse is judged by object identity, and by the second node's motion, which must
 * show nothing of the first move's settings, target or callbacks.
 */
namespace Quillbrook.Platform.Tests.Tweening;

public sealed class LentMoveTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly Node node = new();
    private readonly Node other = new();

    public enum Ending
    {
        KilledWhileItsSequencePlays,
        KilledWithASequenceThatTheRootsStillList,
        CompletedAsARoot,
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_move_killed_with_its_sequence_is_lent_again_as_new_without_its_old_callbacks()
    {
        var first = node.LendLocalMove(new Vector2(10, 0), 0.1f).SetDelay(0.2f).SetEase(Ease.Linear).SetLoops(2)
            .OnStart(() => heard.Add("start")).OnComplete(() => heard.Add("done")).OnKill(() => heard.Add("killed"));
        Tweens.Sequence().Insert(0, first);
        host.StepBy(0.01f);
        // Well past the 0.2 delay and two loops of 0.1, so the sequence completes and kills the
        // move with it.
        host.StepBy(1);
        Assert.Equal("start done killed", string.Join(' ', heard));
        heard.Clear();

        var again = other.LendLocalMove(new Vector2(0, 8), 0.2f);
        var sequence = Tweens.Sequence().Insert(0, again);
        host.StepBy(0.1f);

        // No delay, one loop, the tweens' own ease and the other node's start: halfway out-quad is three quarters.
        Assert.Same(first, again);
        Assert.Equal((new Vector2(0, 6), 0.2f), (other.LocalPosition, sequence.Duration()));
        host.StepBy(0.2f);
        // The first node staying at (10, 0) shows that the reused move no longer drives it.
        Assert.Equal((new Vector2(10, 0), new Vector2(0, 8)), (node.LocalPosition, other.LocalPosition));
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(Ending.KilledWhileItsSequencePlays)]
    [InlineData(Ending.KilledWithASequenceThatTheRootsStillList)]
    [InlineData(Ending.CompletedAsARoot)]
    public void A_move_that_something_may_still_hold_is_never_lent_again(Ending ending)
    {
        var move = node.LendLocalMove(new Vector2(10, 0), 0.1f).OnKill(() => heard.Add("killed"));
        switch (ending)
        {
            case Ending.KilledWhileItsSequencePlays:
                // The interval keeps the sequence playing after the move is killed, so the
                // sequence still holds it.
                var playing = Tweens.Sequence().Insert(0, move).AppendInterval(1);
                host.StepBy(0.01f);
                move.Kill();
                playing.Kill();
                break;
            case Ending.KilledWithASequenceThatTheRootsStillList:
                // Killed before any step, so no update has yet dropped the sequence from the list
                // of roots.
                Tweens.Sequence().Insert(0, move).Kill();
                break;
            case Ending.CompletedAsARoot:
                // Here the move plays outside any sequence and completes by itself.
                host.StepBy(1);
                break;
        }

        var next = other.LendLocalMove(new Vector2(0, 8), 0.1f);
        Tweens.Sequence().Insert(0, next);
        host.StepBy(1);

        Assert.NotSame(move, next);
        // One "killed" shows that the old callback did not fire again when the second move ended.
        Assert.Equal(["killed"], heard);
        Assert.Equal((false, new Vector2(0, 8)), (move.IsActive, other.LocalPosition));
    }
}
