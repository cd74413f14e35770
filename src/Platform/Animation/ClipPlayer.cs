using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillbrook.Platform.Animation;

/// <summary>
/// Plays <see cref="PropertyClip"/>s as named states on its node: <c>new ClipPlayer(show, hide)</c>. A stopped or
/// finished state leaves its pose; playing another state, or returning to a pool, first puts back what it had changed.
/// Naming a state that does not exist logs an error and changes nothing.
/// </summary>
public partial class ClipPlayer : Component, IPoolable
{
    private const int TrackedStates = 64;

    private readonly List<ClipState> states = [];

    // Bit i is set while states[i] is switched on, so that a frame need not read the many states that stand still.
    private ulong switchedOn;

    public ClipPlayer()
    {
    }

    public ClipPlayer(params PropertyClip[] clips)
    {
        foreach (var clip in clips)
        {
            AddState(clip, clip.Name);
        }
    }

    /// <summary>The state that starts whenever the player is enabled, if any.</summary>
    public string? AutoPlay { get; set; }

    /// <summary>With false, each state starts from whatever the states before it have left.</summary>
    public bool RestoresPose { get; set; } = true;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Whether anything still moves: false once every one-shot state has reached its end.</summary>
    public bool IsPlaying => states.Exists(static state => state.Enabled && !state.IsOver);

    public ClipState? this[string stateName] => GetState(stateName);

    public IReadOnlyList<ClipState> GetStates() => states;

    public int GetClipCount() => states.Count;

    public ClipState? GetState(string? stateName)
    {
        foreach (var state in states)
        {
            if (state.Name == stateName)
            {
                return state;
            }
        }

        return null;
    }

    public bool HasState([NotNullWhen(true)] string? stateName) => GetState(stateName) is not null;

    /// <summary>True from play to stop, also after a one-shot state has finished.</summary>
    public bool IsStatePlaying(string stateName) => GetState(stateName) is { Enabled: true };

    /// <summary>A missing state counts as finished, so that nothing waits for it.</summary>
    public bool IsStateFinished(string stateName) => Require(stateName)?.IsFinished ?? true;

    public IEnumerator WaitForStateFinished(string stateName)
    {
        while (!IsStateFinished(stateName))
        {
            yield return null;
        }
    }

    /// <summary>Adds a state, replacing one of the same name.</summary>
    public void AddState(PropertyClip clip, string name)
    {
        RemoveState(name);
        states.Add(new ClipState(name, clip) { Player = this });
    }

    public void AddClip(PropertyClip clip, string? newName = null) => AddState(clip, newName ?? clip.Name);

    public void RemoveState(string name)
    {
        if (GetState(name) is { } state)
        {
            Stop(state);
            state.IsValid = false;
            state.Player = null;
            states.Remove(state);
            RecountSwitchedOn();
        }
    }

    public void RemoveClip(PropertyClip clip) =>
        states.FindAll(state => state.Clip == clip).ForEach(state => RemoveState(state.Name));

    /// <summary>Stops the other states and shows this one at once. A state that is under way goes on.</summary>
    public bool Play(string stateName)
    {
        if (Require(stateName) is not { } state)
        {
            return false;
        }

        queue.Clear();
        Begin(state, fadeSeconds: 0);
        return true;
    }

    public bool Replay(string stateName)
    {
        GetState(stateName)?.Rewind();
        return Play(stateName);
    }

    /// <summary>Stops and rewinds every playing state.</summary>
    public void Stop()
    {
        queue.Clear();
        foreach (var state in states)
        {
            Stop(state);
        }
    }

    public void Stop(string stateName) => Stop(Require(stateName));

    /// <summary>Stops, and puts back what the clips have changed.</summary>
    public void ResetPose()
    {
        Stop();
        TakeOffAllBut(null);
    }

    public void Rewind() => states.ForEach(static state => state.Rewind());

    public void Rewind(string stateName) => Require(stateName)?.Rewind();

    /// <summary>Poses the node, active or not, at a fraction of a state, without playing it.</summary>
    public void Sample(string stateName, float normalizedTime)
    {
        if (Require(stateName) is { } state)
        {
            TakeOffAllBut(state);
            Pose(state).ShowAt(Node, normalizedTime, 1);
        }
    }

    public void Sample(string stateName, float normalizedTime, Node target) =>
        Require(stateName)?.Clip.Sample(target, normalizedTime);

    public virtual void OnSpawned()
    {
    }

    public virtual void OnDespawned() => ResetPose();

    /// <summary>
    /// Ties every state to the tree now, as its first showing would, and makes room to pose one: the views of a final
    /// blow are cloned ahead and then show their clips for the first time all in one frame.
    /// </summary>
    public virtual void OnClonedAhead()
    {
        foreach (var state in states)
        {
            state.Bind(Node);
        }

        posed.EnsureCapacity(1);
    }

    protected override void OnEnabled()
    {
        if (AutoPlay is not null)
        {
            Replay(AutoPlay);
        }
    }

    protected override void OnDisabled() => Stop();

    internal void FollowSwitch(ClipState state)
    {
        var index = states.IndexOf(state);
        if (index is >= 0 and < TrackedStates)
        {
            var bit = 1UL << index;
            switchedOn = state.Enabled ? switchedOn | bit : switchedOn & ~bit;
        }
    }

    /// <summary>
    /// The first state from <paramref name="index"/> on that is not surely switched off; beyond the tracked ones,
    /// each must be read. The bits are read afresh at each call, as a listener may switch states on or off.
    /// </summary>
    private int NextMayBeOn(int index)
    {
        if (index >= TrackedStates)
        {
            return index;
        }

        var rest = switchedOn & (ulong.MaxValue << index);
        return rest == 0 ? TrackedStates : BitOperations.TrailingZeroCount(rest);
    }

    private void RecountSwitchedOn()
    {
        switchedOn = 0;
        for (var i = 0; i < states.Count && i < TrackedStates; i++)
        {
            switchedOn |= states[i].Enabled ? 1UL << i : 0;
        }
    }

    private static void Stop(ClipState? state)
    {
        if (state is { Enabled: true })
        {
            state.Enabled = false;
            state.Rewind();
        }
    }

    private ClipState? Require(string stateName)
    {
        var state = GetState(stateName);
        if (state is null)
        {
            Log.Error($"{this} has no state \"{stateName}\".");
        }

        return state;
    }
}
