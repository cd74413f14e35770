namespace Quillbrook.Board.Visual;

/// <summary>
/// One turn's timeline. The engine resolves a whole move at once and places every visible step here at an absolute
/// "flow time": seconds from the start of the turn. Steps at one time run in the order in which they were placed.
/// </summary>
/// <remarks>A timeline that was killed, or that freed itself on completion, must not be used again.</remarks>
public sealed class MainFlowWrapper
{
    private readonly Sequence mainFlow = Tweens.Sequence();

    /// <summary>What runs when the play head reaches the end; null removes it.</summary>
    public Action? onComplete
    {
        get => mainFlow.Completed;
        set => mainFlow.Completed = value;
    }

    /// <summary>Whether any callback has been placed. Those at time 0 give the timeline no length.</summary>
    public bool HasCallbacks { get; private set; }

    /// <summary>From here on the tween belongs to the timeline and dies with it.</summary>
    public Sequence Insert(float atPosition, Tween t) => mainFlow.Insert(atPosition, t);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        HasCallbacks = true;
        return mainFlow.InsertCallback(atPosition, callback);
    }

    /// <inheritdoc cref="Sequence.InsertCallback{TState}(float, Action{TState}, TState)"/>
    public Sequence InsertCallback<TState>(float atPosition, Action<TState> callback, TState state)
        where TState : class
    {
        HasCallbacks = true;
        return mainFlow.InsertCallback(atPosition, callback, state);
    }

    /// <inheritdoc cref="Sequence.MakeRoom(int)"/>
    public Sequence MakeRoom(int steps) => mainFlow.MakeRoom(steps);

    public Sequence AppendInterval(float interval) => mainFlow.AppendInterval(interval);

    public Sequence Play() => mainFlow.Play();

    public Sequence Pause() => mainFlow.Pause();

    /// <summary>Jumps to the end: tweens take their end values and only the completion callback runs.</summary>
    public void Complete() => mainFlow.Complete();

    public void Kill(bool complete) => mainFlow.Kill(complete);

    public Sequence SetAutoKill() => mainFlow.SetAutoKill(true);

    public Sequence OnStart(Action action) => mainFlow.OnStart(action);

    public Sequence OnComplete(Action? action) => mainFlow.OnComplete(action);

    /// <summary>Moves the play head without running the callbacks on the way.</summary>
    public void Goto(float to, bool andPlay) => mainFlow.Goto(to, andPlay);

    /// <summary>The end of the latest step placed so far.</summary>
    public float Duration(bool includeLoops = true) => mainFlow.Duration(includeLoops);

    public float Elapsed(bool includeLoops = true) => mainFlow.Elapsed(includeLoops);
}
