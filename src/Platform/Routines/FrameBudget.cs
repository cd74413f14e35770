using System.Collections;
using System.Diagnostics;

namespace Quillbrook.Platform.Routines;

/// <summary>
/// Lets a routine of many short steps run several of them in one frame, and wait for the next frame only once this
/// frame's share of time is spent, so that quick steps do not each cost a whole frame.
/// </summary>
public sealed class FrameBudget(double milliseconds)
{
    private readonly Stopwatch watch = new();
    private long frame = -1;

    /// <summary>To be yielded between two steps: the next frame when the budget is spent, otherwise no pause.</summary>
    public object? Pause()
    {
        if (frame != Clock.Frame)
        {
            frame = Clock.Frame;
            watch.Restart();
        }

        return watch.Elapsed.TotalMilliseconds < milliseconds ? NoPause() : null;
    }

    // A nested routine that ends at once costs no frame.
    private static IEnumerator NoPause()
    {
        yield break;
    }
}
