namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Tweens and callbacks placed at absolute times and played together. Steps at one time keep the order in which they
/// were placed. It can be added to while it plays; a step placed behind the play head catches up at once.
/// </summary>
public sealed partial class Sequence : Tween
{
    private List<Step> steps = Lists.Take();
    private float lastAppendTime;

    internal Sequence()
        : base(0, Ease.Linear)
    {
    }

    /// <summary>Makes steps ahead, until this many wait for the sequences to come and as many can be put in order at once.</summary>
    public static void PrepareSteps(int count) => Step.Prepare(count);

    /// <summary>Takes the tween over: it now plays, pauses and dies with this sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        if (IsActive && tween.IsActive)
        {
            tween.Parent = this;
            Place(Step.Take(Math.Max(atPosition, 0), tween, null));
        }

        return this;
    }

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (IsActive)
        {
            Place(Step.Take(Math.Max(atPosition, 0), null, callback));
        }

        return this;
    }

    /// <summary>
    /// Runs the callback with the state. With a static lambda this makes no closure and no delegate, for the many
    /// callbacks of one kind that a turn places.
    /// </summary>
    public Sequence InsertCallback<TState>(float atPosition, Action<TState> callback, TState state)
        where TState : class
    {
        if (IsActive)
        {
            var step = Step.Take(Math.Max(atPosition, 0), null, callback);
            step.WithState(state, StateCall<TState>.Run);
            Place(step);
        }

        return this;
    }

    /// <summary>Gives the sequence room for this many steps, so that filling it grows no list on the way.</summary>
    public Sequence MakeRoom(int count)
    {
        steps.EnsureCapacity(count);
        return this;
    }

    public Sequence Append(Tween tween)
    {
        lastAppendTime = LoopDuration;
        return Insert(LoopDuration, tween);
    }

    /// <summary>Starts the tween together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendTime, tween);

    public Sequence AppendCallback(Action callback)
    {
        lastAppendTime = LoopDuration;
        return InsertCallback(LoopDuration, callback);
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendTime = LoopDuration;
        ExtendTo(LoopDuration + seconds);
        return this;
    }

    /// <summary>Makes room for a child that has grown since it was inserted. A killed sequence has no room to make.</summary>
    internal void Refit(Tween child)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].Tween == child)
            {
                ExtendTo(steps[i].End);
                return;
            }
        }
    }

    private protected override void KillChildren()
    {
        // The children die in the order of their start, as their kill callbacks give views and tweens back to pools.
        MergePlaced();
        foreach (var step in steps)
        {
            step.Tween?.Kill();
        }

        GiveBackSteps();
    }

    private void ExtendTo(float end)
    {
        if (end > LoopDuration)
        {
            LoopDuration = end;
            Parent?.Refit(this);
        }
    }

    /// <summary>
    /// A tween or callback placed at a time. It belongs to its sequence until the sequence is killed, after which
    /// the sequence plays, places and refits nothing, and the step serves the next sequence.
    /// </summary>
    private sealed class Step
    {
        // Room for the steps of a won level's last timeline, so that the stack does not grow in the frame that gives
        // them back.
        private static readonly Stack<Step> Idle = new(2048);

        static Step() => StaticState.OnReset(Idle.Clear);

        private Step()
        {
        }

        public float Start { get; private set; }

        public float End => Start + (Tween?.Span ?? 0);

        public Tween? Tween { get; private set; }

        /// <summary>An <see cref="Action"/>, or the callback that <see cref="Call"/> hands the state to.</summary>
        public Delegate? Callback { get; private set; }

        public object? State { get; private set; }

        public Action<Delegate, object>? Call { get; private set; }

        /// <summary>The pass in which the callback last ran; an overshooting ease crosses it more than once.</summary>
        public int LastPass { get; set; }

        public static void Prepare(int count)
        {
            while (Idle.Count < count)
            {
                Idle.Push(new Step());
            }

            MakeRoomToMerge(count);
        }

        public static Step Take(float start, Tween? tween, Delegate? callback)
        {
            var step = Idle.TryPop(out var idle) ? idle : new Step();
            (step.Start, step.Tween, step.Callback, step.LastPass) = (start, tween, callback, -1);
            (step.State, step.Call) = (null, null);
            return step;
        }

        public void WithState(object state, Action<Delegate, object> call) => (State, Call) = (state, call);

        public void GiveBack()
        {
            (Tween, Callback, State, Call) = (null, null, null, null);
            Idle.Push(this);
        }
    }

    /// <summary>Hands a step's state to its callback; one delegate for each type of state.</summary>
    private static class StateCall<TState>
        where TState : class
    {
        public static readonly Action<Delegate, object> Run = static (callback, state) => ((Action<TState>)callback)((TState)state);
    }

    /// <summary>The lists of steps of killed sequences, kept with their room: a turn's timeline holds hundreds.</summary>
    private static class Lists
    {
        private static readonly Stack<List<Step>> Idle = [];

        static Lists() => StaticState.OnReset(Idle.Clear);

        public static List<Step> Take() => Idle.TryPop(out var idle) ? idle : [];

        public static void GiveBack(List<Step> list)
        {
            list.Clear();
            Idle.Push(list);
        }
    }
}
