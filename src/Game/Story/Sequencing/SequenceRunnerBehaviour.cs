/*
 * Sequences wait in a first-in, first-out queue, and an update starts the next one only when none
 * is running. Its routine applies the rules, waits for the sequence's own routine to end, reverts
 * the components it touched, then clears the flag that lets the next one start.
 */
using System.Collections;

namespace Velmor.Sequencing;

/// <summary>Runs the sequences queued on it one at a time, each with its rules applied while it runs.</summary>
public sealed class SequenceRunnerBehaviour : Component, ISequenceRunner
{
    private readonly Queue<IRunnableSequence> queue = new();
    private bool hasRunningSequence;

    public void AddToQueue(IRunnableSequence sequence) => queue.Enqueue(sequence);

    protected override void OnUpdate()
    {
        // The flag is tested first, so a waiting sequence stays in the queue while another runs.
        if (hasRunningSequence || !queue.TryDequeue(out var sequence))
        {
            return;
        }

        hasRunningSequence = true;
        StartRoutine(RunRoutine(sequence));
    }

    private IEnumerator RunRoutine(IRunnableSequence sequence)
    {
        var toRevert = new List<ISequenceSupportable>();
        foreach (var rule in sequence.GetRules())
        {
            if (!typeof(ISequenceSupportable).IsAssignableFrom(rule.Supportable))
            {
                Log.Warning($"{rule.Supportable.FullName} is not assignable from {typeof(ISequenceSupportable).FullName}.");
                continue;
            }

            // Matches the exact type, so a component of a derived class is left alone; one matched
            // by two rules is listed, and reverted, twice.
            foreach (var component in Stage.FindAllOfType<Component>().Where(component => component.GetType() == rule.Supportable))
            {
                var supportable = (ISequenceSupportable)component;
                toRevert.Add(supportable);
                supportable.ApplySequenceRuleAction(rule.Action);
            }
        }

        yield return StartRoutine(sequence.RunnableSequenceRoutine());
        foreach (var supportable in toRevert)
        {
            supportable.RevertSequenceRuleAction();
        }

        hasRunningSequence = false;
    }
}
