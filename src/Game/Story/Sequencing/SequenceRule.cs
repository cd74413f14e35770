namespace Velmor.Sequencing;

/// <summary>While a sequence runs, every live component of exactly <see cref="Supportable"/> applies <see cref="Action"/>.</summary>
public readonly record struct SequenceRule(Type Supportable, SequenceRule.RuleAction Action)
{
    public enum RuleAction
    {
        None = 0,
        BlockUserInput = 1,
    }
}

/// <summary>A scripted scene sequence: a routine, and the rules that hold while it runs.</summary>
public interface IRunnableSequence
{
    List<SequenceRule> GetRules();

    System.Collections.IEnumerator RunnableSequenceRoutine();
}

public interface ISequenceRunner
{
    void AddToQueue(IRunnableSequence sequence);
}

/// <summary>A component that sequences may restrict while they run.</summary>
public interface ISequenceSupportable
{
    void ApplySequenceRuleAction(SequenceRule.RuleAction action);

    /// <summary>Undoes whatever the last applied action did.</summary>
    void RevertSequenceRuleAction();
}
