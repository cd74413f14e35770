using Range = Quorvi.Shared.Types.Range;

namespace Quillbrook.Board.Visual;

/// <summary>The clip player of board views and effects, with a main clip and variation between copies.</summary>
public class ElementAnimator : ClipPlayer
{
    public const string kDefaultStateName = "Default";

    public ElementAnimator(params PropertyClip[] clips)
        : base(clips) => SkipHooks(fixedStep: true);

    /// <summary>Whether enabling the animator stops every state and starts the main clip.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Advances with the fixed step instead of the frames.</summary>
    public bool AnimatePhysics
    {
        get;
        set
        {
            field = value;
            SkipHooks(fixedStep: !value, update: value);
        }
    }

    public List<EditorStateSettings> Settings { get; set; } = [];

    /// <summary>The main clip, held as the state "Default".</summary>
    public PropertyClip? Clip
    {
        get => GetState(kDefaultStateName)?.Clip;
        set => SetStateClip(kDefaultStateName, value);
    }

    /// <summary>Plays the main clip, if there is one and it plays automatically.</summary>
    public void Play()
    {
        if (PlayAutomatically && Clip is not null)
        {
            Play(kDefaultStateName);
        }
    }

    /// <summary>Stops everything, leaving the present pose.</summary>
    public void StopPlaying() => Stop();

    /// <summary>Adds, replaces or, with null, removes a state.</summary>
    protected void SetStateClip(string name, PropertyClip? clip)
    {
        if (clip is null)
        {
            RemoveState(name);
        }
        else
        {
            AddState(clip, name);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayAutomatically)
        {
            Stop();
        }

        base.OnEnabled();
        ApplyStateSettings();
        Play();
    }

    protected override void OnUpdate()
    {
        if (!AnimatePhysics)
        {
            base.OnUpdate();
        }
    }

    protected override void OnFixedStep()
    {
        if (AnimatePhysics)
        {
            Advance(Clock.FixedStep);
        }
    }

    private void ApplyStateSettings()
    {
        foreach (var (name, start, speed) in Settings)
        {
            if (GetState(name) is { } state)
            {
                state.NormalizedTime = Draw(start);
                state.Speed = Draw(speed);
            }
        }
    }

    /// <summary>A fixed range takes no draw, so that it leaves the looks source where it was.</summary>
    private static float Draw(Range range) => range.Min == range.Max ? range.Min : Rand.Range(range.Min, range.Max);
}
