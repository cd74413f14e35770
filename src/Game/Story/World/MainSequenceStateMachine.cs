namespace Velmor.Meta.ViewModels;

/// <summary>
/// The steps that the world screen plays on every entry, in play order from <see cref="State.Loading"/> to
/// <see cref="State.Done"/>. It only orders them: the world screen does each step's work, and may jump.
/// </summary>
public sealed class MainSequenceStateMachine
{
    /// <summary>The stored numbers are not the play order.</summary>
    public enum State
    {
        Loading = 0,
        Reward = 1,
        ResearchDone = 2,
        ResearchReward = 3,
        Dialog = 4,
        ShowResearch = 5,
        FinalDialog = 6,
        Transition = 7,
        Done = 8,
    }

    public event EventHandler<StateChangedEventArgs>? StateChanged;

    public State CurrentState { get; private set; } = State.Loading;

    public void Start() => SetState(State.Loading);

    /// <summary>
    /// Enters the state and tells the subscribers, handing them the way on to the next step. That callback always
    /// leads to the fixed successor, whatever the state is by the time it is called.
    /// </summary>
    /// <exception cref="NotImplementedException">The value is not a state.</exception>
    public void SetState(State newState)
    {
        CurrentState = newState;
        Action? onFinished = newState switch
        {
            State.Loading => () => SetState(State.Reward),
            State.Reward => () => SetState(State.Dialog),
            State.Dialog => () => SetState(State.ResearchDone),
            State.ResearchDone => () => SetState(State.ResearchReward),
            State.ResearchReward => () => SetState(State.ShowResearch),
            State.ShowResearch => () => SetState(State.FinalDialog),
            State.FinalDialog => () => SetState(State.Transition),
            State.Transition => () => SetState(State.Done),
            State.Done => null,
            _ => throw new NotImplementedException($"There is no step {newState}."),
        };
        FireStateChanged(newState, onFinished);
    }

    public void FireStateChanged(State state, Action? onFinished) =>
        StateChanged?.Invoke(this, new StateChangedEventArgs(state, onFinished));

    public sealed class StateChangedEventArgs(State newState, Action? onStateFinished) : EventArgs
    {
        public State NewState { get; } = newState;

        /// <summary>Moves on to the next step; null for <see cref="State.Done"/>.</summary>
        public Action? OnStateFinished { get; } = onStateFinished;
    }
}
