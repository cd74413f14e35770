namespace Quillbrook.Platform.Animation;

/// <summary>A named clip of one <see cref="ClipPlayer"/>, and how far it has played.</summary>
public sealed class ClipState(string name, PropertyClip clip)
{
    private BoundClip? bound;

    public string Name { get; set; } = name;

    public PropertyClip Clip => clip;

    /// <summary>False once removed from its player.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>True from play to stop, also after a one-shot clip has reached its end.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Player?.FollowSwitch(this);
            }
        }
    }

    /// <summary>The player that holds it, told whenever it is switched on or off.</summary>
    internal ClipPlayer? Player { get; set; }

    /// <summary>Seconds played; a loop keeps counting.</summary>
    public float Time
    {
        get;
        set
        {
            field = value;
            IsShownAtEnd = false;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    public float Weight { get; set; } = 1;

    public float Length => clip.Length;

    public WrapMode WrapMode { get; set; } = clip.WrapMode;

    public bool IsFinished => NormalizedTime >= 1;

    /// <summary>A one-shot clip that has shown its last pose leaves the properties to others.</summary>
    internal bool IsShownAtEnd { get; private set; }

    internal bool IsOver => WrapMode == WrapMode.Once && IsFinished;

    internal float TargetWeight { get; private set; } = 1;

    /// <summary>Weight a second; 0 when no fade runs.</summary>
    internal float FadeRate { get; private set; }

    /// <summary>The normalised time up to which events have been raised.</summary>
    internal float RaisedUntil { get; set; } = -1;

    internal void FadeTo(float weight, float seconds)
    {
        TargetWeight = weight;
        FadeRate = seconds > 0 ? MathF.Abs(weight - Weight) / seconds : 0;
        Weight = seconds > 0 ? Weight : weight;
    }

    internal void Advance(float seconds)
    {
        if (FadeRate > 0)
        {
            Weight = Maths.MoveTowards(Weight, TargetWeight, FadeRate * seconds);
            FadeRate = Weight == TargetWeight ? 0 : FadeRate;
        }

        if (!IsOver || Speed < 0)
        {
            Time = Math.Clamp(Time + seconds * Speed, 0, WrapMode == WrapMode.Once ? Length : float.MaxValue);
        }
    }

    internal void Rewind()
    {
        Time = 0;
        RaisedUntil = -1;
    }

    internal void Show(Node root, float weight)
    {
        IsShownAtEnd = IsOver;
        ShowAt(root, WrapMode.Wrap(NormalizedTime), weight);
    }

    internal void ShowAt(Node root, float at, float weight) => Bind(root).Apply(at, weight);

    /// <summary>Ties the clip to the tree on first use; a player always shows its states on its own node.</summary>
    internal BoundClip Bind(Node root) => bound ??= new BoundClip(clip, root);

    internal void TakeOff() => bound?.TakeOff();
}
