using System.Collections;

namespace Velmor.Sequencing;

/// <summary>The base of scripted sequences of a scene.</summary>
public class SequenceBehaviour : Component, IRunnableSequence
{
    public virtual List<SequenceRule> GetRules() => [];

    public virtual IEnumerator RunnableSequenceRoutine()
    {
        yield return null;
    }

    public static ISequenceRunner? GetRunner() => Stage.FindOfType<SequenceRunnerBehaviour>();

    /// <summary>False when no scene has a runner; buttons and clip events may call it.</summary>
    public bool AddToQueue()
    {
        if (GetRunner() is not { } runner)
        {
            return false;
        }

        runner.AddToQueue(this);
        return true;
    }
}
