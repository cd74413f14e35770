/*
 * Checks that a SequenceRunnerBehaviour runs queued sequences one after another and applies each
 * one's rules only while it runs. Two Scripted sequences share a log and a pages controller: each
 * tries a drag when it starts, notes whether the pages moved, and ends a frame later. The order
 * and wording of the log therefore show both the queueing and the blocking.
 */
using System.Collections;
using Velmor.Meta.Views;
using Velmor.Sequencing;

namespace Quillbrook.Game.Tests.Story;

public sealed class SequenceRunnerTests
{
    [Fact]
    public void Queued_sequences_run_one_at_a_time_and_block_only_components_of_exactly_the_named_type()
    {
        using var host = new TestHost();
        var scene = Stage.Create("Sequences").Scene!;
        var runner = scene.Add("Runner").Add<SequenceRunnerBehaviour>();
        var pages = scene.Add("Pages").Add(new ScrollablePagesController { Strip = scene.Add("Strip").Box });
        var derived = scene.Add("Derived").Add<Blockable>();
        var log = new List<string>();
        var first = scene.Add("First").Add(new Scripted { Log = log, Name = "first", Pages = pages, Rules = [new(typeof(ScrollablePagesController), SequenceRule.RuleAction.BlockUserInput)] });
        // This rule names string, which cannot take sequence rules, so the runner warns and the
        // pages stay open.
        var second = scene.Add("Second").Add(new Scripted { Log = log, Name = "second", Pages = pages, Rules = [new(typeof(string), SequenceRule.RuleAction.BlockUserInput)] });

        Assert.True(first.AddToQueue());
        Assert.True(second.AddToQueue());
        host.Step(8);

        // "second starts open" also shows that the first sequence's block was lifted before the
        // second began.
        Assert.Equal(["first starts blocked", "first ends", "second starts open", "second ends"], log);
        Assert.False(derived.Applied);
        Assert.Contains(host.Warnings, text => text.Contains("System.String is not assignable from Velmor.Sequencing.ISequenceSupportable.", StringComparison.Ordinal));
        // DestroyNow takes effect without a frame passing, so the next call already finds no
        // runner and returns false.
        runner.Node.DestroyNow();
        Assert.False(first.AddToQueue());
    }

    private sealed class Blockable : Component, ISequenceSupportable
    {
        public bool Applied { get; private set; }

        public void ApplySequenceRuleAction(SequenceRule.RuleAction action) => Applied = true;

        public void RevertSequenceRuleAction() => Applied = false;
    }

    private sealed class Scripted : SequenceBehaviour
    {
        public List<string> Log = null!;

        public string Name = "";

        public ScrollablePagesController Pages = null!;

        public List<SequenceRule> Rules = [];

        public override List<SequenceRule> GetRules() => Rules;

        public override IEnumerator RunnableSequenceRoutine()
        {
            // Blocked pages ignore a drag: their offset stays put.
            Pages.OnBeginDrag(new PointerEvent());
            Pages.OnDrag(new PointerEvent { Delta = new Vector2(500, 0) });
            Log.Add($"{Name} starts {(Pages.CurrentOffset == 0 ? "blocked" : "open")}");
            // Puts the pages back, since the next sequence reads any offset other than 0 as open.
            Pages.CurrentOffset = 0;
            // Stretches the sequence over a frame, so sequences running side by side would mix
            // their log entries.
            yield return null;
            Log.Add($"{Name} ends");
        }
    }
}
