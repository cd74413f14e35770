/*
 * Checks the timing and the routine helpers beneath the board: fades, the per-frame step budget,
 * finishing a routine at once, and shuffling a list. Time comes from the fixture's host, which
 * steps frames itself, so durations are measured in its seconds. The time scale is static and
 * shared, which is why the test that changes it sets it back.
 */
using System.Collections;
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowPresentationTests
{
    [Fact]
    public void A_fade_takes_its_time_for_the_whole_way_and_a_share_of_it_for_part_of_the_way()
    {
        using var board = BoardFixture.Play("R R G R|G B Y B|Y P B P");
        var opacity = board.Engine.match3Container.GetOrAdd<OpacityGroup>();

        board.Engine.FadeOutBoard(1f);
        board.Host.Run(0.5f);
        // Half the time brings the fade half of the way, with 0.05 allowed for the size of a
        // frame.
        Assert.InRange(opacity.Opacity, 0.45f, 0.55f);

        board.Engine.ResetBoardFadeOut(1f);
        float seconds = board.Host.RunUntil(() => opacity.Opacity == 1f);
        // The way back starts at about 0.5, so a fade of one second needs about half a second to
        // reach full opacity. Taking the full second would mean that the duration ignored the
        // starting point.
        Assert.InRange(seconds, 0.45f, 0.55f);
    }

    /// <summary>
    /// The work is 120 steps long. With time stopped it fits into one frame, at normal speed it
    /// takes 3 frames, or about 40 steps each, and at 100 times the speed each step takes a frame
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 3)]
    [InlineData(100f, 120)]
    public void The_step_budget_of_a_frame_shrinks_as_time_runs_faster(float timeScale, int frames)
    {
        using var board = BoardFixture.Play("R R G R|G B Y B|Y P B P");
        Clock.TimeScale = timeScale;
        int done = 0;

        float seconds = board.Host.Run(Work(), maxSeconds: 10f);
        // Restored before the assertions, so that a failing one does not leave the altered scale
        // to other tests.
        Clock.TimeScale = 1f;

        Assert.Equal(120, done);
        Assert.InRange((int)MathF.Round(seconds * board.Host.FrameRate), frames - 1, frames + 1);

        IEnumerator Work()
        {
            for (; done < 120; done++)
            {
                yield return board.Engine.BudgetPause();
            }
        }
    }

    [Fact]
    public void Completing_a_routine_at_once_runs_what_it_yields_and_refuses_one_that_the_scene_runs()
    {
        List<string> steps = [];
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner again");
        }

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("outer again");
        }

        Outer().CompleteNow();
        // The nested routine runs to its end, past its own yield, before the outer one goes on,
        // and all of it happens without a frame passing.
        Assert.Equal(["outer", "inner", "inner again", "outer again"], steps);

        using var board = BoardFixture.Play("R R G R|G B Y B|Y P B P");
        // This starts the same routine on the engine, and what comes back is a handle to something
        // that frames drive. Waiting for it inside a call that lets no frame pass could not end,
        // so the helper throws instead.
        var running = board.Engine.StartRoutine(Inner());
        IEnumerator Waiting()
        {
            yield return running;
        }

        var refusal = Assert.Throws<InvalidOperationException>(() => Waiting().CompleteNow());
        Assert.Equal("Can't not run coroutine.", refusal.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffling_a_list_too_short_to_change_draws_nothing(int count)
    {
        var random = new CountingRandom();
        List<int> list = [.. Enumerable.Range(0, count)];

        list.Shuffle(random);

        // A needless draw would change no list here but would move the random sequence on, and
        // everything drawn after it would differ.
        Assert.Equal((0, count), (random.Draws, list.Count));
    }

    private sealed class CountingRandom : Random
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts the draw and then passes it to the base class, so a shuffle still gets ordinary
        /// numbers.
        /// </summary>
        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }
    }
}
