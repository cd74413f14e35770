/*
 * Start runs a routine to its first pause and lists it if unfinished; Resume then advances the
 * listed routines due in the given phase.
 */
namespace Quillbrook.Platform.Routines;

internal enum RoutinePhase
{
    FixedStep,
    Update,
    EndOfFrame,
}

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Running = [];

    static Scheduler() => StaticState.OnReset(Running.Clear);

    public static void Start(Routine routine)
    {
        routine.Advance();
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }
    }

    public static void Resume(RoutinePhase phase)
    {
        // The count is fixed first, so routines started during this pass, already advanced by
        // Start, wait for a later one.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].ResumeIfDue(phase);
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }
}
