namespace Quillbrook.Platform;

/// <summary>Frame time, in seconds. It moves only when the host steps the game.</summary>
public static class Clock
{
    /// <summary>The scaled time that one fixed step covers.</summary>
    public const float FixedStep = 0.02f;

    // Frame times are 32-bit, so five frames of 0.004 s fall a hair short of one step.
    private const double RoundingSlack = 1e-7;

    private static double time;
    private static double unscaledTime;
    private static double fixedStepDebt;
    private static float frameDelta;

    static Clock() => StaticState.OnReset(() =>
    {
        time = unscaledTime = fixedStepDebt = 0;
        DeltaTime = UnscaledDeltaTime = frameDelta = 0;
        TimeScale = 1;
        Frame = 0;
    });

    /// <summary>The scaled length of this frame, or <see cref="FixedStep"/> during a fixed step.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float Time => (float)time;

    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Game seconds for each real second; a change takes effect with the next frame.</summary>
    public static float TimeScale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>The number of frames begun so far.</summary>
    public static long Frame { get; private set; }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = frameDelta = realSeconds * TimeScale;
        unscaledTime += realSeconds;
        time += frameDelta;
        fixedStepDebt += frameDelta;
    }

    internal static bool TryBeginFixedStep()
    {
        var isDue = fixedStepDebt + RoundingSlack >= FixedStep;
        fixedStepDebt -= isDue ? FixedStep : 0;
        DeltaTime = isDue ? FixedStep : frameDelta;
        return isDue;
    }
}
