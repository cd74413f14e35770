/*
 * Checks the order of the world screen's steps by listening to StateChanged, whose argument
 * carries the new state and a callback that moves the machine on. One test calls each callback at
 * once, the other keeps them to call late.
 */
using Velmor.Meta.ViewModels;
using Step = Velmor.Meta.ViewModels.MainSequenceStateMachine.State;

namespace Quillbrook.Game.Tests.Story;

public sealed class WorldSequenceTests
{
    [Fact]
    public void Steps_that_finish_at_once_run_the_whole_sequence_in_play_order_and_rest()
    {
        var machine = new MainSequenceStateMachine();
        var seen = new List<Step>();
        machine.StateChanged += (_, change) =>
        {
            seen.Add(change.NewState);
            // Called inside the handler, this enters the next state before the handler returns, so
            // Start runs the whole chain. Done carries no callback, which ends it.
            change.OnStateFinished?.Invoke();
        };

        machine.Start();

        Assert.Equal(
            [Step.Loading, Step.Reward, Step.Dialog, Step.ResearchDone, Step.ResearchReward, Step.ShowResearch, Step.FinalDialog, Step.Transition, Step.Done],
            seen);
        Assert.Equal(Step.Done, machine.CurrentState);
    }

    [Fact]
    public void A_jump_skips_ahead_and_a_stale_callback_still_leads_to_its_own_successor()
    {
        var machine = new MainSequenceStateMachine();
        var callbacks = new Dictionary<Step, Action?>();
        machine.StateChanged += (_, change) => callbacks[change.NewState] = change.OnStateFinished;
        machine.Start();
        callbacks[Step.Loading]!();

        machine.SetState(Step.ShowResearch);
        // Kept from before the jump, Reward's callback leads to Dialog, not to what follows
        // ShowResearch.
        callbacks[Step.Reward]!();

        Assert.Equal(Step.Dialog, machine.CurrentState);
        machine.SetState(Step.Done);
        Assert.Null(callbacks[Step.Done]);
        Assert.Throws<NotImplementedException>(() => machine.SetState((Step)42));
        // The unknown state is stored before the throw, so it remains current.
        Assert.Equal((Step)42, machine.CurrentState);
    }
}
