namespace Quillbrook.Platform.Animation;

public partial class ClipPlayer
{
    private readonly List<(ClipState State, float FadeSeconds)> queue = [];

    // The states whose values are on the tree, in the order in which they were put on.
    private readonly List<ClipState> posed = [];
    private bool wasBlending;

    public void CrossFade(string stateName, float fadeLength) =>
        CrossFadeQueued(stateName, fadeLength, QueueMode.PlayNow);

    public void PlayQueued(string stateName, QueueMode queueMode = QueueMode.CompleteOthers) =>
        CrossFadeQueued(stateName, 0, queueMode);

    public void CrossFadeQueued(string stateName, float fadeLength, QueueMode queueMode = QueueMode.CompleteOthers)
    {
        if (Require(stateName) is not { } state)
        {
            return;
        }

        if (queueMode == QueueMode.CompleteOthers && IsPlaying)
        {
            queue.Add((state, fadeLength));
        }
        else
        {
            queue.Clear();
            Begin(state, fadeLength);
        }
    }

    /// <summary>Fades one state to a weight, leaving the others as they are.</summary>
    public void Blend(string stateName, float targetWeight, float fadeLength)
    {
        if (Require(stateName) is { } state)
        {
            FadeIn(state, targetWeight, fadeLength);
        }
    }

    /// <summary>Shows the playing states as they stand.</summary>
    public void Sample()
    {
        var (count, total) = (0, 0f);
        for (int i = NextMayBeOn(0); i < states.Count; i = NextMayBeOn(i + 1))
        {
            if (states[i] is { Enabled: true } state)
            {
                (count, total) = (count + 1, total + state.Weight);
            }
        }

        // A blend is built up from the rest pose each time, and needs one more pass when it ends.
        bool isBlending = count > 1 || (count == 1 && total < 1);
        bool isRebuilt = count > 0 && (isBlending || wasBlending);
        wasBlending = isBlending;
        if (isRebuilt)
        {
            TakeOffAllBut(null);
        }

        float mixed = Math.Max(0, 1 - total);
        for (int i = NextMayBeOn(0); i < states.Count; i = NextMayBeOn(i + 1))
        {
            if (states[i] is { Enabled: true, Weight: > 0 } state && (isRebuilt || !state.IsShownAtEnd))
            {
                mixed += state.Weight;
                Pose(state).Show(Node, state.Weight / mixed);
            }
        }
    }

    protected override void OnUpdate() => Advance(UsesUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime);

    protected void Advance(float seconds)
    {
        // A state that is switched off neither moves nor stops.
        for (int i = NextMayBeOn(0); i < states.Count; i = NextMayBeOn(i + 1))
        {
            if (states[i] is { Enabled: true } state)
            {
                state.Advance(seconds);
                if (state is { Weight: <= 0, TargetWeight: <= 0 })
                {
                    Stop(state);
                }
            }
        }

        Sample();
        for (int i = NextMayBeOn(0); i < states.Count; i = NextMayBeOn(i + 1))
        {
            RaiseEvents(states[i]);
        }

        if (queue.Count > 0 && !IsPlaying)
        {
            var (next, fadeSeconds) = queue[0];
            queue.RemoveAt(0);
            Begin(next, fadeSeconds);
        }
    }

    private static void FadeIn(ClipState state, float weight, float seconds)
    {
        if (state.IsOver)
        {
            state.Rewind();
        }

        state.Weight = state.Enabled ? state.Weight : 0;
        state.Enabled = true;
        state.FadeTo(weight, seconds);
    }

    private void Begin(ClipState state, float fadeSeconds)
    {
        Enabled = true;
        foreach (var other in states)
        {
            if (other != state && fadeSeconds > 0)
            {
                other.FadeTo(0, fadeSeconds);
            }
            else if (other != state)
            {
                Stop(other);
            }
        }

        FadeIn(state, 1, fadeSeconds);
        TakeOffAllBut(state);
        Sample();
    }

    private ClipState Pose(ClipState state)
    {
        // Most players pose one state, and the same one frame after frame.
        for (int i = posed.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(posed[i], state))
            {
                return state;
            }
        }

        posed.Add(state);
        return state;
    }

    private void TakeOffAllBut(ClipState? kept)
    {
        if (!RestoresPose || (posed.Count == 1 && posed[0] == kept))
        {
            return;
        }

        while (posed.Count > 0)
        {
            var last = posed[^1];
            posed.RemoveAt(posed.Count - 1);
            last.TakeOff();
        }
    }

    private void RaiseEvents(ClipState state)
    {
        // Most of a player's states are stopped, and their clips need not be read every frame.
        if (!state.Enabled || state.Clip.Events is not { Count: > 0 } events)
        {
            return;
        }

        var (from, to) = (state.RaisedUntil, state.NormalizedTime);
        state.RaisedUntil = to;
        int lastLoop = state.WrapMode == WrapMode.Once ? 0 : (int)to;
        for (int loop = Math.Max((int)from, 0); loop <= lastLoop; loop++)
        {
            foreach (var (at, raise) in events)
            {
                // A listener that stops or restarts the state ends this run of it.
                if (loop + at > from && loop + at <= to && state.RaisedUntil == to)
                {
                    raise(Node);
                }
            }
        }
    }
}
