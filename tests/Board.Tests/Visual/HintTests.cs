/*
 * Checks when a turn hint lights its elements and in which order. The constructor replaces both
 * highlight tween factories with recorders and sets short delays on the visualizer. Watch starts a
 * hint and then steps the host frame by frame, keeping the current time in now. When a recorder's
 * tween runs, it adds its slot, that time and the vector to lit, which the tests compare with the
 * sequence they expect.
 */
using Quillbrook.Board.Views;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Tweening;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Visual;

public sealed class HintTests : IDisposable
{
    private const int FrameRate = 200;

    private readonly BoardFixture board = new(frameRate: FrameRate);
    private readonly List<(string Slot, float Time, Vector2 Vector)> lit = [];
    private float now;

    public HintTests()
    {
        var factories = board.Config.TweenFactories;
        factories.HighlightElement = new Recorder("element", this);
        factories.HighlightMainElement = new Recorder("main", this);
        board.Open("R R G B|G B R Y|B Y G R|Y G B Y");
        var visualizer = board.Engine.Visualizer;
        (visualizer.TurnHighlightingDelay, visualizer.TurnNextHighlightDelay, visualizer.TurnHighlightDelayMult) =
            (1, 0.1f, 0.9f);
        (visualizer.TurnHighlightDuration, visualizer.TurnHighlightRepeatDelay) = (0.6f, 2);
    }

    public void Dispose() => board.Dispose();

    [Fact]
    public void A_hint_lights_its_elements_with_shrinking_gaps_and_starts_again_after_a_pause()
    {
        var hint = new HighlightData(board[0, 2]!, [board[0, 0]!, board[0, 1]!], HighlightType.Match)
        {
            SwapDirection = new Position(1, 0),
        };

        Watch(() => board.Engine.Visualizer.HighlightTurn(hint, needPause: false), seconds: 5.2f);

        Assert.Equal(["element", "element", "main", "element", "element", "main"], lit.Select(step => step.Slot));
        // The first light comes after the delay of 1, the next after 0.1 and the third after 0.1 *
        // 0.9 = 0.09, which gives 1.19. The second round waits for the duration 0.6, the repeat
        // delay 2 and the delay 1 again, so it starts at 1.19 + 3.6 = 4.79.
        Assert.Equal([1, 1.1f, 1.19f, 4.79f, 4.89f, 4.98f], lit.Select(step => step.Time), new Near());
        Assert.Equal(new Vector2(0, 1), lit[2].Vector);
    }

    [Fact]
    public void A_paused_hint_waits_and_a_reset_one_never_comes_back()
    {
        var visualizer = board.Engine.Visualizer;
        var hint = new HighlightData([board[1, 1]!]);

        Watch(() => visualizer.HighlightTurn(hint, needPause: true), seconds: 2);
        Assert.Empty(lit);

        Watch(
            () =>
            {
                visualizer.HighlightTurn(hint, needPause: false);
                visualizer.ResetTurnHighlighting();
            },
            seconds: 2);
        Assert.Empty(lit);
    }

    private void Watch(Action start, float seconds)
    {
        // Clears any highlighting the engine already has under way, so that what lands in lit
        // comes from start.
        board.Engine.ResetTurnHighlighting();
        start();
        for (now = 0; now < seconds; now += 1f / FrameRate)
        {
            board.Host.Step();
        }
    }

    private sealed class Recorder(string slot, HintTests test) : TweenFactory_ElementView_Vector3
    {
        public override Tween Create(M3ElementView target, Vector2 value) =>
            Tweens.Delay(0, () => test.lit.Add((slot, test.now, value)));

        public override float GetDuration() => 0;
    }

    private sealed class Near : IEqualityComparer<float>
    {
        /// <summary>
        /// One and a half frames are 0.0075 s, less than the 0.01 s between 1.19 and 1.2, so a gap
        /// that fails to shrink is still caught.
        /// </summary>
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1.5f / FrameRate;

        public int GetHashCode(float value) => 0;
    }
}
