/*
 * Runs routines on an owner component and checks when their steps happen and how they end. The
 * host steps frames of a tenth of a second, and the routines write to a shared list. Guarded wraps
 * whatever is awaited and notes when its finally block runs, which shows both a normal end and a
 * forced one.
 */
using System.Collections;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 10);
    private readonly List<string> steps = [];
    private readonly Owner owner = Stage.Create("Owner").Add<Owner>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nesting_costs_no_frame_and_seconds_are_scaled()
    {
        var start = Clock.Frame;
        Clock.TimeScale = 2;
        owner.StartRoutine(Outer());
        Assert.Equal(["begun 0"], steps);
        host.Step(6);
        // The null inside Guarded costs one frame, and the outer routine goes on in that same
        // frame, 1. At double speed a frame counts 0.2 seconds, so half a second takes three, to
        // frame 4, and the end of the frame is still 4.
        Assert.Equal(["begun 0", "nested 1", "waited 4", "ended 4"], steps);

        IEnumerator Outer()
        {
            Note("begun");
            yield return Guarded(null);
            Note("nested");
            yield return Wait.Seconds(0.5f);
            Note("waited");
            yield return Wait.EndOfFrame;
            Note("ended");
        }

        void Note(string step)
        {
            // Drops the entry left by Guarded so that the list holds just the numbered steps;
            // without such an entry Remove does nothing.
            steps.Remove("finally");
            steps.Add($"{step} {Clock.Frame - start}");
        }
    }

    [Fact]
    public void Deactivating_the_node_stops_a_routine_and_runs_its_finally_but_disabling_the_owner_does_not()
    {
        var routine = owner.StartRoutine(Guarded(Guarded(Wait.Seconds(9))));
        owner.Enabled = false;
        Assert.False(routine.IsDone);

        owner.Node.Active = false;

        Assert.True(routine.IsDone);
        // No frame is stepped after the node is switched off, so both nested finally blocks must
        // have run within that assignment.
        Assert.Equal(["finally", "finally"], steps);
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_at_its_next_yield_and_frees_those_waiting_for_it()
    {
        Routine? routine = null;
        routine = owner.StartRoutine(Steps());
        owner.StartRoutine(Guarded(routine));
        host.Step(3);
        Assert.Equal(["stopping", "finally"], steps);

        IEnumerator Steps()
        {
            // StartRoutine runs the body up to its first yield before it returns, so the variable
            // is still null until then. Waiting a frame makes it usable.
            yield return null;
            routine!.Stop();
            steps.Add("stopping");
            yield return null;
            steps.Add("too far");
        }
    }

    [Fact]
    public void An_exception_ends_the_routine_with_its_parents_and_nothing_else()
    {
        host.ExpectError("broken");
        var failing = owner.StartRoutine(Guarded(Failing()));
        var other = owner.StartRoutine(Guarded(Wait.Seconds(9)));
        host.Step();

        Assert.Equal((true, false), (failing.IsDone, other.IsDone));
        // One entry: the failing routine's parent was unwound, while the other is still waiting
        // inside its own try block.
        Assert.Equal(["finally"], steps);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Theory]
    [InlineData(60_000, 0)]
    [InlineData(0, 5)]
    public void Steps_within_a_frame_budget_share_a_frame_and_pause_once_it_is_spent(double milliseconds, int framesTaken)
    {
        var budget = new FrameBudget(milliseconds);
        var start = Clock.Frame;
        owner.StartRoutine(Steps());
        // The large budget is not used up, so the five steps run within StartRoutine. A budget of
        // 0 is spent at once and leaves one step a frame, numbered 0 to 4.
        Assert.Equal(framesTaken == 0 ? 5 : 1, steps.Count);
        host.Step(5);
        Assert.Equal([.. Enumerable.Range(0, 5).Select(step => $"step {(framesTaken == 0 ? 0 : step)}")], steps);

        IEnumerator Steps()
        {
            for (var step = 0; step < 5; step++)
            {
                steps.Add($"step {Clock.Frame - start}");
                yield return budget.Pause();
            }
        }
    }

    private IEnumerator Guarded(object? awaited)
    {
        try
        {
            yield return awaited;
        }
        finally
        {
            steps.Add("finally");
        }
    }

    private sealed class Owner : Component;
}
