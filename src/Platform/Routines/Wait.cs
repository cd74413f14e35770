namespace Quillbrook.Platform.Routines;

/// <summary>The pauses that a routine can yield. A pause holds no progress, so one can be yielded again and again.</summary>
public sealed class Wait : IAsset
{
    private Wait(RoutinePhase phase, float duration = 0) => (Phase, Duration) = (phase, duration);

    /// <summary>Resumes after this frame's late update.</summary>
    public static Wait EndOfFrame { get; } = new(RoutinePhase.EndOfFrame);

    /// <summary>Resumes after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new(RoutinePhase.FixedStep);

    internal static Wait NextFrame { get; } = new(RoutinePhase.Update);

    internal RoutinePhase Phase { get; }

    internal float Duration { get; }

    /// <summary>Scaled time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Update, seconds);
}
