/*
 * Measures the frame rate over short windows, smooths it and writes both to a label. Enabling the
 * component starts a routine that, once a frame, passes the frame time to Sample and then rebuilds
 * the text from the fields that Sample has updated.
 */
using System.Collections;
using System.Globalization;

namespace Velmor.Utils;

/// <summary>The frame rate and its running average, in a small box at the top left.</summary>
public sealed class FPSCounter : Component
{
    /// <summary>Seconds between two measurements.</summary>
    private const float Period = 0.1f;

    /// <summary>
    /// Must be set before the routine first runs, which writes to it.
    /// </summary>
    public Label Text = null!;

    public int movingAverageLength = 60;

    private float fps;
    private float accumulated;
    private float delimeter;
    private float elapsed;
    private float cumulativeMovingAverage;
    private int count;

    public float Fps => fps;

    /// <summary>
    /// Holds a plain sum until movingAverageLength samples are in, which is why the label shows fps
    /// up to then.
    /// </summary>
    public float Average => cumulativeMovingAverage;

    /// <summary>One frame's measurement; the counter's routine calls it every frame.</summary>
    public void Sample(float frameSeconds)
    {
        accumulated += frameSeconds;
        elapsed += frameSeconds;
        delimeter += 1;
        if (elapsed > Period)
        {
            // Frames divided by time: at 0.016 s a frame, the seventh brings the sum to 0.112,
            // past the period, and gives 62.5.
            fps = 1 / (accumulated / delimeter);
            (accumulated, elapsed, delimeter) = (0, 0, 0);
        }

        count++;
        if (count <= movingAverageLength)
        {
            cumulativeMovingAverage += fps;
            if (count == movingAverageLength)
            {
                cumulativeMovingAverage /= count;
            }
        }
        else
        {
            // Moves a small part of the way to the new value: with a length of 60, an average of
            // 60 and a rate of 30 give about 59.5.
            cumulativeMovingAverage += (fps - cumulativeMovingAverage) / (movingAverageLength + 1);
        }
    }

    protected override void OnEnabled() => StartRoutine(Measure());

    private IEnumerator Measure()
    {
        while (true)
        {
            // Unscaled, so that slowing or pausing the game does not distort the rate.
            Sample(Clock.UnscaledDeltaTime);
            var resolution = Velmor.Match.RendererOptimizer.Resolution is { } capped ? $"{capped.Width}x{capped.Height}" : $"{Display.Width}x{Display.Height}";
            Text.Text = string.Format(
                CultureInfo.InvariantCulture,
                " FPS: {0:F0} \n AVG: {1:F0} \n Device DPI {2:F0} \n ",
                fps,
                count < movingAverageLength ? fps : cumulativeMovingAverage,
                Display.Dpi) + string.Format(CultureInfo.InvariantCulture, "Current DPI {0:F2} \n Resolution {1}", Velmor.Match.RendererOptimizer.DpiScalingFactor, resolution);
            yield return null;
        }
    }
}
