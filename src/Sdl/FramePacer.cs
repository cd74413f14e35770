namespace Quillbrook.Sdl;

/// <summary>Keeps a loop to a frame rate by sleeping, and measures its frames.</summary>
public sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    // After a stall, such as a dragged window, the game resumes where it was and does not leap ahead.
    private const float LongestFrame = 0.1f;

    private ulong frameStart = SDL_GetTicksNS();
    private ulong due;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        due = Math.Max(now, due + (framesPerSecond > 0 ? NanosecondsPerSecond / (ulong)framesPerSecond : 0));
        if (due > now)
        {
            SDL_DelayNS(due - now);
            now = SDL_GetTicksNS();
        }

        var seconds = (float)(now - frameStart) / NanosecondsPerSecond;
        frameStart = now;
        return Math.Min(seconds, LongestFrame);
    }
}
