/*
 * Checks single tweens: their eases, targets, clocks, loops and ready-made motions, and that a
 * steady frame allocates no memory. Most tests start a tween on a node, pass time through the host
 * or jump with Goto, and compare the node with a value worked out by hand. One theory instead runs
 * two tweens side by side and compares their results exactly. The tests of targets look at
 * IsActive and at weak references, since what matters there is which tweens Tweens.Kill finds and
 * which nodes the tween system still holds.
 */
using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Node node = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_leap()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // 2001 samples make 2000 steps of 0.0005, so a change below 0.04 allows a slope of up
            // to 80, steep enough for a lively ease but not for a break. The ends are compared
            // without tolerance, so that a finished tween lands exactly on its mark.
            float[] values = [.. Enumerable.Range(0, 2001).Select(i => ease.Evaluate(i / 2000f))];
            Assert.Equal((0f, 1f), (values[0], values[^1]));
            Assert.True(values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).Max() < 0.04f, $"{ease} leaps");
        }
    }

    [Fact]
    public void Killing_a_targets_tweens_follows_a_target_given_later_changed_or_used_again_after_its_tween_died()
    {
        var (lamp, door) = (new Node("Lamp"), new Node("Door"));
        // Three ways to a target: given after creation, changed from lamp to door, and taken from
        // the node's own shortcut. The last is used twice with a kill and a frame between, so the
        // lamp must be found again after its earlier tween has gone.
        var given = Tweens.Delay(1, () => { }).SetTarget(lamp);
        var moved = Tweens.Delay(1, () => { }).SetTarget(lamp).SetTarget(door);
        var first = lamp.TweenLocalMoveX(5, 1);
        host.StepBy(0.1f);
        first.Kill();
        host.StepBy(0.1f);
        var again = lamp.TweenLocalMoveX(5, 1);

        Tweens.Kill(lamp);

        Assert.Equal((false, true, false), (given.IsActive, moved.IsActive, again.IsActive));
        Tweens.Kill(door);
        Assert.False(moved.IsActive);
    }

    [Fact]
    public void The_root_list_holds_no_target_whose_tweens_it_has_dropped_or_that_its_tweens_have_left()
    {
        var door = new Node("Door");
        var (lamps, movedAway) = LampsWhoseTweensEndOrMoveTo(door);
        // The first step outlasts the delay of 0.05, so that tween has ended by itself before the
        // memory is collected.
        host.StepBy(0.1f);
        host.StepBy(0.1f);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what was still held for finalizers during the first.
        GC.Collect();

        Assert.All(lamps, lamp => Assert.False(lamp.IsAlive));
        // Shows that the tween which left its lamp is now found under the door.
        Tweens.Kill(door);
        Assert.False(movedAway.IsActive);
    }

    // Made in a call of its own, so that no local of the test still holds a lamp.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference[] Lamps, Tween MovedAway) LampsWhoseTweensEndOrMoveTo(Node door)
    {
        // Each lamp loses its tween in another way: by its end, by a kill, or by a change of
        // target. Only weak references go back to the caller.
        var (ended, killed, left) = (new Node("Ended"), new Node("Killed"), new Node("Left"));
        Tweens.Delay(0.05f, () => { }).SetTarget(ended);
        Tweens.Delay(10, () => { }).SetTarget(killed).Kill();
        var movedAway = Tweens.Delay(10, () => { }).SetTarget(left).SetTarget(door);
        return ([new(ended), new(killed), new(left)], movedAway);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_default_ease_is_out_quad()
    {
        node.TweenLocalMoveX(20, 0.2f).SetDelay(0.2f);
        host.StepBy(0.1f);
        node.LocalPosition = new Vector2(10, 0);

        // The clock goes from 0.1 to 0.3, which is 0.1 past the delay and half of the move. Out
        // quad gives 0.75 there, and 10 + 0.75 * 10 = 17.5; a start value read at creation would
        // give 15.
        host.StepBy(0.2f);

        Assert.Equal(17.5f, node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Time_scales_multiply_unless_the_tween_is_unscaled()
    {
        Clock.TimeScale = 0.5f;
        var scaled = Tweens.Delay(1, () => { }).SetTimeScale(4);
        var unscaled = Tweens.Delay(1, () => { }).SetUnscaled();

        // Scaled time is 0.125 * 0.5 * 4 = 0.25. These numbers are exact in binary, so the
        // comparison needs no tolerance.
        host.StepBy(0.125f);

        Assert.Equal((0.25f, 0.125f), (scaled.Elapsed(), unscaled.Elapsed()));
    }

    [Fact]
    public void Additive_tweens_add_up_and_wobbles_end_where_they_began()
    {
        // The tweens add steps to the position rather than setting it, so all three can share it.
        // At 0.1 the yoyo is near its top of 5; by 0.6 it and the punch have given back what they
        // added, and only the move by 2 remains.
        node.TweenLocalMoveBy(new Vector2(2, 0), 0.3f);
        node.TweenLocalMoveBy(new Vector2(0, 5), 0.1f).SetLoops(2, LoopType.Yoyo);
        node.TweenPunchPosition(new Vector2(0, 1), 0.4f);

        host.Run(0.1f);
        Assert.True(node.LocalPosition.Y > 3);
        host.Run(0.5f);
        Assert.True(Vector2.Distance(new Vector2(2, 0), node.LocalPosition) < 0.001f);
    }

    // Replays and recorded pictures hold the exact floats, so the direct writers must round as the general tween does.
    [Theory]
    [InlineData("move")]
    [InlineData("local move")]
    [InlineData("scale")]
    [InlineData("rotation")]
    [InlineData("colour")]
    [InlineData("alpha")]
    [InlineData("move by")]
    [InlineData("scale by")]
    [InlineData("punch")]
    public void A_direct_tween_writes_the_same_floats_as_the_general_one(string kind)
    {
        // A turned and unevenly scaled parent makes world and local positions differ, so the world
        // moves have to go through its transform.
        var parent = new Node { LocalPosition = new Vector2(3.3f, -1.7f), LocalRotation = 31, LocalScale = new(1.3f, 0.7f) };
        var (direct, general) = (new Node(), new Node());
        var (directTint, generalTint) = (new Tint(), new Tint());
        foreach (var each in (Node[])[direct, general])
        {
            each.SetParent(parent);
            (each.LocalPosition, each.LocalRotation, each.LocalScale) = (new Vector2(0.1f, 7.9f), 350.3f, new(0.9f, 1.1f));
        }

        var (to, color) = (new Vector2(-4.7f, 2.9f), new Color(0.9f, 0.15f, 0.33f, 0.6f));
        directTint.Color = generalTint.Color = new Color(0.2f, 0.7f, 0.95f, 1);
        // An arm starts both tweens of its pair with the same target value and length. The last
        // arm is the alpha case and takes any name not listed, so a new kind needs an arm above
        // it.
        _ = kind switch
        {
            "move" => (direct.TweenMove(to, 0.7f), Tweens.To(() => general.Position, v => general.Position = v, to, 0.7f)),
            "local move" => (direct.TweenLocalMove(to, 0.7f),
                Tweens.To(() => general.LocalPosition, v => general.LocalPosition = v, to, 0.7f)),
            "scale" => (direct.TweenScale(to, 0.7f),
                Tweens.To(() => general.LocalScale, v => general.LocalScale = v, to, 0.7f)),
            "rotation" => (direct.TweenRotation(12.5f, 0.7f), Tweens.To(
                () => 12.5f - Maths.DeltaAngle(general.LocalRotation, 12.5f), v => general.LocalRotation = v, 12.5f, 0.7f)),
            "colour" => (directTint.TweenColor(color, 0.7f),
                Tweens.To(() => generalTint.Color, v => generalTint.Color = v, color, 0.7f)),
            "move by" => (direct.TweenMoveBy(to, 0.7f), Tweens.By(step => general.Position += step, to, 0.7f)),
            "scale by" => (direct.TweenScaleBy(to, 0.7f), Tweens.By(step => general.LocalScale += step, to, 0.7f)),
            "punch" => (direct.TweenPunchPosition(to, 0.7f), Tweens.Offset(
                step => general.LocalPosition += step, Wobble.Punch(to, 4, 1), 0.7f).SetEase(Ease.Linear)),
            _ => (directTint.TweenAlpha(0.35f, 0.7f),
                Tweens.To(() => generalTint.Color.A, a => generalTint.Color = generalTint.Color.WithAlpha(a), 0.35f, 0.7f)),
        };

        // Uneven frames give fractions that do not round neatly. The first four add up to 0.4401
        // and the fifth passes 0.7, so the final values are compared too.
        foreach (var seconds in (float[])[0.013f, 0.1f, 0.0371f, 0.29f, 0.5f])
        {
            host.StepBy(seconds);
            Assert.Equal(
                (general.LocalPosition, general.LocalRotation, general.LocalScale, generalTint.Color),
                (direct.LocalPosition, direct.LocalRotation, direct.LocalScale, directTint.Color));
        }
    }

    [Fact]
    public void A_path_is_walked_evenly_facing_ahead()
    {
        var walk = node.TweenLocalPath([new(1, 0), new(1, 3)], 1, lookAhead: 0.05f).SetEase(Ease.Linear);

        // The way from the origin through (1, 0) to (1, 3) is 4 long. Half of it is 2: one unit
        // along the first leg and one up the second, however unequal the legs are.
        walk.Goto(0.5f);
        Assert.Equal(new Vector2(1, 1), node.LocalPosition);
        walk.Complete();
        Assert.Equal(new Vector2(1, 3), node.LocalPosition);
        Assert.Equal(90, node.LocalRotation, 0.01f);
    }

    [Theory]
    [InlineData(0.25f, 1, 3)]
    [InlineData(0.5f, 2, 0)]
    [InlineData(1, 4, 0)]
    public void A_jump_hops_in_arcs_and_lands_on_its_mark(float at, float x, float y)
    {
        node.LocalPosition = new Vector2(0, 0);
        var jump = node.TweenLocalJump(new Vector2(4, 0), height: 3, jumps: 2, duration: 1).SetEase(Ease.Linear);

        // Two jumps in one second take half a second each, so 0.25 is the top of the first arc, at
        // x=1 and the full height of 3, and 0.5 is the landing between them.
        jump.Goto(at);

        Assert.True(Vector2.Distance(new Vector2(x, y), node.Position) < 0.001f, $"{node.Position} at {at}");
    }

    [Fact]
    public void A_keyframe_curve_can_ease_a_tween_and_holds_its_ends()
    {
        var there = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));
        // The curve reaches 1 at its middle key, so the node is at its target halfway through.
        // Before the first key and after the last, the curve keeps that key's value.
        node.TweenLocalMoveX(10, 1).SetEase(there).Goto(0.5f);
        Assert.Equal(10, node.LocalPosition.X, 0.001f);

        Assert.Equal((0f, 0f, 1f), (there.Evaluate(-1), there.Evaluate(2), there.Evaluate(0.5f)));
    }

    [Fact]
    public void Looping_tweens_and_clips_allocate_nothing_in_a_steady_frame()
    {
        var breathe = new PropertyClip("idle", 0.3f).Squash(0, 0.1f, 0).Looped();
        for (int i = 0; i < 500; i++)
        {
            var mover = Stage.Create("Mover");
            mover.Add(new ClipPlayer(breathe) { AutoPlay = "idle" });
            mover.TweenMove(Vector2.One, 0.1f).SetLoops(Tween.Endless, LoopType.Yoyo);
            Tweens.Sequence().Append(mover.TweenRotateBy(9, 0.1f)).AppendCallback(() => { }).SetLoops(Tween.Endless);
        }

        // Runs every loop several times first, so that memory taken once at the start is not
        // counted.
        host.Run(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Thirty frames make half a second, so the loops of 0.1 and 0.3 seconds also turn over
        // while memory is being counted.
        for (int frame = 0; frame < 30; frame++)
        {
            GameLoop.Step(1 / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Tint : ITintable
    {
        public Color Color { get; set; }
    }
}
