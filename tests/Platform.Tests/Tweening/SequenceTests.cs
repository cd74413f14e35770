/*
 * Checks in which order sequences run their callbacks and nested tweens, and what becomes of those
 * steps after a jump, a loop, a kill or a late insertion. The tests build timelines through the
 * static Tweens class, let time pass through the host, and then compare a single string of words.
 * Callbacks made by Say add those words to one list, and tweens made by MoveTo move one node, so
 * order and position can be checked together. StepBy passes its whole time in one frame, which is
 * how several steps are made to fall due at once.
 */
namespace Quillbrook.Platform.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so the list and the node start out empty
    /// and at rest even between the rows of one theory.
    /// </summary>
    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly Node node = new();

    private string Heard => string.Join(' ', heard);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.004f)]
    [InlineData(1 / 30f)]
    [InlineData(0.25f)]
    public void Callbacks_come_in_time_order_and_see_the_same_values_whatever_the_frame_length(float frame)
    {
        // Steps are added out of order on purpose. A nested sequence counts from its own place: a1
        // is due at 0.01 + 0.01 = 0.02, b1 at 0.04 and a2 at 0.06. At 0.15 the second move is
        // halfway from 10 to 20, hence x=15. At 0.2 the tween that ends there reports before both
        // ties, although tie1 was added first, and the ties keep the order of their insertion. The
        // negative time counts as the start.
        Tweens.Sequence()
            .InsertCallback(0.2f, Say("tie1"))
            .Insert(0.1f, MoveTo(20, 0.1f).OnComplete(Say("second")))
            .Insert(0, MoveTo(10, 0.1f).OnComplete(Say("first")))
            .InsertCallback(0.2f, Say("tie2"))
            .InsertCallback(0.15f, () => heard.Add($"x={node.LocalPosition.X:0}"))
            .Insert(0.01f, Tweens.Sequence().InsertCallback(0.01f, Say("a1")).InsertCallback(0.05f, Say("a2")))
            .Insert(0.01f, Tweens.Sequence().InsertCallback(0.03f, Say("b1")).AppendInterval(0.1f))
            .InsertCallback(-3, Say("start"))
            .OnComplete(Say("end"));

        // The longest frame, 0.25, covers the whole timeline of 0.2 seconds in one step; the
        // shortest needs about fifty. The words must come out the same.
        while (Tweens.ActiveCount > 0)
        {
            host.StepBy(frame);
        }

        Assert.Equal("start a1 b1 a2 first x=15 second tie1 tie2 end", Heard);
    }

    [Theory]
    [InlineData(LoopType.Restart, "a b a b a b", 1)]
    [InlineData(LoopType.Yoyo, "a b b a a b", 1)]
    [InlineData(LoopType.Incremental, "a b a b a b", 3)]
    public void Each_loop_runs_each_callback_once(LoopType type, string expected, float x)
    {
        // One pass lasts 0.05 seconds, so three take 0.15 and the single step of 0.2 crosses them
        // all. Yoyo plays the second pass backwards, which gives "a b", "b a", "a b" and ends at
        // 1; Incremental starts a pass where the last one ended, so x reaches 3.
        Tweens.Sequence()
            .AppendCallback(Say("a"))
            .Append(node.TweenLocalMoveBy(Vector2.UnitX, 0.05f))
            .AppendCallback(Say("b"))
            .SetLoops(3, type);

        host.StepBy(0.2f);

        Assert.Equal(expected, Heard);
        Assert.Equal(x, node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Jumps_skip_inserted_callbacks_but_not_those_of_nested_tweens()
    {
        var sequence = Tweens.Sequence()
            .InsertCallback(0.2f, Say("skipped"))
            .InsertCallback(0.6f, Say("played"))
            .InsertCallback(1, Say("skipped"))
            .Insert(0, MoveTo(10, 1).OnComplete(Say("nested")))
            .OnComplete(Say("end"));

        // Goto without andPlay leaves the sequence standing: a second later x is still 5, and the
        // callback at 0.6 has not run.
        sequence.Goto(0.5f);
        host.Run(1);
        Assert.Equal(5, node.LocalPosition.X);

        sequence.Play();
        host.Run(0.2f);
        // Playing on from 0.5 for 0.2 seconds has passed the callback at 0.6. Complete then jumps
        // over the one at 1, yet the nested move still reaches 10 and reports its own completion.
        sequence.Complete();
        Assert.Equal(("played nested end", 10f, false), (Heard, node.LocalPosition.X, sequence.IsActive));
    }

    [Fact]
    public void Steps_can_be_added_while_playing_even_behind_the_head_or_from_the_last_callback()
    {
        var sequence = Tweens.Sequence().OnComplete(Say("end"));
        // This callback is the last step, so the sequence would end at 0.1 if its length were not
        // taken anew after the insertions. The two steps placed at 0 lie behind the head and are
        // still played, the move right to its end.
        sequence.InsertCallback(0.1f, () => sequence
            .InsertCallback(0.3f, Say("later"))
            .InsertCallback(0, Say("behind"))
            .Insert(0, MoveTo(4, 0.05f)));

        host.Run(0.2f);
        Assert.Equal(("behind", 4f), (Heard, node.LocalPosition.X));
        host.Run(0.2f);
        Assert.Equal("behind later end", Heard);
    }

    [Fact]
    public void A_step_placed_behind_the_head_keeps_its_place_in_later_loops_and_those_placed_after_it_follow()
    {
        var (starts, middles) = (0, 0);
        var sequence = Tweens.Sequence().SetLoops(2, LoopType.Restart);
        sequence
            .InsertCallback(0, () =>
            {
                heard.Add("z");
                if (++starts == 2)
                {
                    // Added in the second pass with the head at 0. Its time is earlier than that
                    // of "i", yet it is heard last, because it lines up after "b", which was
                    // placed before it.
                    sequence.InsertCallback(0.15f, Say("d"));
                }
            })
            .InsertCallback(0.1f, Say("a"))
            .InsertCallback(0.2f, () =>
            {
                heard.Add("i");
                if (++middles == 1)
                {
                    // Added at 0.2 for 0.05, so it runs straight after "i". In the second pass it
                    // is heard after "i" again, not between "z" and "a" as its time alone would
                    // suggest.
                    sequence.InsertCallback(0.05f, Say("b"));
                }
            });

        host.Run(1);

        Assert.Equal("z a i b z a i b d", Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_callback_may_kill_and_replace_its_own_sequence(bool killAll)
    {
        var sequence = Tweens.Sequence();
        // The kill at 0.1 must silence the other callback due at that same time and the
        // completion, while the kill handlers of child and sequence still run. With KillAll the
        // replacement is made while that call is at work, and has to outlive it.
        sequence
            .Insert(0, MoveTo(1, 1).OnKill(Say("child")))
            .InsertCallback(0.1f, killAll ? () => Tweens.KillAll() : () => sequence.Kill())
            .InsertCallback(0.1f, Say("never"))
            .OnComplete(Say("never"))
            .OnKill(() => Tweens.Sequence().OnComplete(Say("replacement")));

        host.StepBy(0.25f);
        host.Step();

        Assert.Equal("child replacement", Heard);
    }

    [Fact]
    public void Killing_by_target_spares_sequences_and_a_destroyed_target_ends_only_its_own_tweens()
    {
        var doomed = Stage.Create("Doomed");
        var loose = node.TweenScale(2, 1);
        Tweens.Sequence().Append(MoveTo(3, 0.5f)).Join(doomed.TweenScale(0, 0.5f).OnComplete(Say("never")));

        // Ends the loose scale tween before it has changed anything, but not the move inside the
        // sequence, though both act on this node. Destroying the other target then drops its scale
        // tween without a completion, and the sequence carries the move on to 3.
        Tweens.Kill(node);
        doomed.Destroy();
        host.Run(1);

        Assert.Equal((false, 3f, 1f, ""), (loose.IsActive, node.LocalPosition.X, node.LocalScale.X, Heard));
    }

    [Theory]
    [InlineData("play", "start a nested b end", 0.5f)]
    [InlineData("kill", "", 0f)]
    [InlineData("complete", "start nested end", 0.5f)]
    [InlineData("goto end", "start nested end", 0.5f)]
    [InlineData("goto middle", "start nested b end", 0.5f)]
    public void A_paused_timeline_runs_only_what_its_way_of_ending_allows(string ending, string expected, float elapsed)
    {
        // The length is 0.5, set by the last callback, since the move ends at 0.3. Jumps leave out
        // the callbacks they pass but not the nested completion, and a jump beyond the end stops
        // at 0.5. A kill before the first play does not even run the start handler.
        var timeline = Tweens.Sequence().Pause().SetAutoKill()
            .InsertCallback(0.1f, Say("a"))
            .Insert(0, MoveTo(3, 0.3f).OnComplete(Say("nested")))
            .InsertCallback(0.5f, Say("b"))
            .OnStart(Say("start"))
            .OnComplete(Say("end"));
        Assert.Equal(0.5f, timeline.Duration());

        switch (ending)
        {
            case "play": timeline.Play(); break;
            case "kill": timeline.Kill(); break;
            case "complete": timeline.Complete(); break;
            case "goto end": timeline.Goto(timeline.Duration() + 1); break;
            case "goto middle": timeline.Goto(0.2f, andPlay: true); break;
        }

        host.Run(1);
        Assert.Equal((expected, elapsed, false), (Heard, timeline.Elapsed(), timeline.IsActive));
    }

    [Fact]
    public void Empty_and_callback_only_sequences_complete_by_themselves()
    {
        Tweens.Sequence().OnComplete(Say("empty"));
        Tweens.Sequence().InsertCallback(0, Say("now")).InsertCallback(0.05f, Say("soon")).OnComplete(Say("done"));

        host.StepBy(0.1f);

        Assert.Equal(("empty now soon done", 0), (Heard, Tweens.ActiveCount));
    }

    [Fact]
    public void Steps_added_by_a_callback_come_in_order_within_one_long_frame()
    {
        var sequence = Tweens.Sequence().OnComplete(Say("end"));
        sequence.Insert(0, MoveTo(8, 0.4f));
        sequence.InsertCallback(0.1f, () =>
        {
            heard.Add("first");
            // Added before "next" but due after it, so the steps must be sorted by time even while
            // one frame is being played. At 0.3 the move has covered three quarters of its way to
            // 8, hence x=6.
            sequence.InsertCallback(0.3f, () => heard.Add($"later x={node.LocalPosition.X:0}"));
            sequence.InsertCallback(0.15f, Say("next"));
            // Ends at 0.2 + 0.3 = 0.5 and so stretches the sequence beyond the move's 0.4.
            sequence.Insert(0.2f, Tweens.Delay(0.3f, Say("inserted tween")));
        });

        host.StepBy(2);

        Assert.Equal("first next later x=6 inserted tween end", Heard);
        Assert.Equal(0.5f, sequence.Duration(), 0.0001f);
    }

    [Fact]
    public void An_overshooting_ease_over_a_sequence_runs_a_callback_once()
    {
        // OutElastic swings past 1 and back before it settles, so the eased head can cross 0.95
        // more than once.
        Tweens.Sequence().Append(MoveTo(1, 1)).InsertCallback(0.95f, Say("once")).SetEase(Ease.OutElastic);

        host.Run(1.1f);

        Assert.Equal(("once", 1f), (Heard, node.LocalPosition.X));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_rest_still_runs()
    {
        Tweens.Sequence().AppendCallback(() => throw new InvalidOperationException("Oops")).OnComplete(Say("end"));

        GameLoop.Step(0.1f);

        host.ExpectError("Oops");
        Assert.Equal("end", Heard);
    }

    [Fact]
    public void A_callback_with_a_state_keeps_its_place_among_the_others_and_no_later_sequence_sees_that_state()
    {
        var first = Tweens.Sequence()
            .InsertCallback(0.1f, static heard => heard.Add("state b"), heard)
            .InsertCallback(0.05f, Say("a"))
            .InsertCallback(0.1f, Say("c"))
            .InsertCallback(0.1f, static heard => heard.Add("state d"), heard);
        host.Run(0.2f);
        first.Kill();

        Tweens.Sequence().InsertCallback(0.05f, Say("plain")).InsertCallback(0.1f, Say("last"));
        host.Run(0.2f);

        Assert.Equal("a state b c state d plain last", Heard);
    }

    [Fact]
    public void A_killed_sequence_plays_none_of_its_steps_once_a_new_sequence_has_taken_them_over()
    {
        var child = MoveTo(10, 0.1f).OnComplete(Say("old move"));
        var killed = Tweens.Sequence().InsertCallback(0.1f, Say("old")).Insert(0, child).InsertCallback(0.3f, Say("old end"));
        killed.Kill();

        var taking = Tweens.Sequence().InsertCallback(0.05f, Say("new")).InsertCallback(0.2f, Say("new end"));
        // These three calls go to handles that are already dead. They must not reach the new
        // sequence, whose length stays 0.2 and whose words stay its own.
        child.SetDelay(1);
        killed.InsertCallback(0.1f, Say("late"));
        killed.Restart();
        host.Run(0.5f);

        Assert.Equal(("new new end", 0.2f, 0f), (Heard, taking.Duration(), node.LocalPosition.X));
    }

    [Fact]
    public void A_nested_callback_that_kills_its_timeline_and_builds_the_next_one_hands_the_steps_over_cleanly()
    {
        // The new timeline is made from inside the old one's play, out of the steps and lists that the kill gave back,
        // while the old one's play head is still walking them.
        Sequence? outer = null, next = null;
        var inner = Tweens.Sequence().InsertCallback(0.05f, Say("inner a")).InsertCallback(0.1f, () =>
        {
            heard.Add("inner b");
            // The lambda runs only once time passes, when outer has been assigned. The kill comes
            // from two levels down, and must also silence "inner late" and "outer tie", both due
            // at this very moment.
            outer!.Kill();
            next = Tweens.Sequence()
                .InsertCallback(0, Say("next 0"))
                .InsertCallback(0.05f, static heard => heard.Add("next state"), heard)
                .InsertCallback(0.1f, Say("next end"));
        }).InsertCallback(0.1f, Say("inner late"));
        outer = Tweens.Sequence().Insert(0, inner).InsertCallback(0.1f, Say("outer tie")).InsertCallback(0.2f, Say("outer end"));

        host.Run(0.5f);

        Assert.Equal("inner a inner b next 0 next state next end", Heard);
        Assert.False(next!.IsActive);
    }

    private Action Say(string word) => () => heard.Add(word);

    /// <summary>
    /// Linear, so that positions can be worked out by hand: a move to 10 stands at 5 halfway, where
    /// the default ease would have it at 7.5.
    /// </summary>
    private Tween MoveTo(float x, float seconds) => node.TweenLocalMoveX(x, seconds).SetEase(Ease.Linear);
}
