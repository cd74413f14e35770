namespace Quillbrook.Platform.Animation;

/// <summary>
/// Plays the <see cref="FrameClip"/>s of a library on the sprite of its node. It rests while the node is inactive.
/// </summary>
public sealed class FrameAnimator(FrameLibrary library) : Component, IPoolable
{
    private readonly Dictionary<PropertyClip, BoundClip> motions = [];
    private BoundClip? motion;
    private string? shownSprite;

    // Frames since the start of the clip; a loop keeps counting.
    private double playedFrames;

    public FrameAnimator(params FrameClip[] clips)
        : this(new FrameLibrary(clips))
    {
    }

    public FrameLibrary Library { get; set; } = library;

    /// <summary>The clip that starts when the animator is enabled while nothing plays, if any.</summary>
    public string? AutoPlay { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Called when a one-shot clip has shown its last frame for its full time.</summary>
    public Action<FrameAnimator, FrameClip>? Completed { get; set; }

    /// <summary>The clip last played; it stays after it ends or is stopped.</summary>
    public FrameClip? CurrentClip { get; private set; }

    public int CurrentFrame { get; private set; }

    /// <summary>False once stopped, or once a one-shot clip has completed.</summary>
    public bool Playing { get; private set; }

    /// <summary>The node's sprite renderer.</summary>
    public SpriteRenderer Renderer => Node.Require<SpriteRenderer>();

    public FrameClip? FindClip(string? name) => Library.Find(name);

    public bool IsPlaying(string clipName) => Playing && CurrentClip?.Name == clipName;

    /// <summary>Plays the current clip, else the automatic one, else the library's first.</summary>
    public void Play(int fromFrame = 0)
    {
        if ((CurrentClip ?? FindClip(AutoPlay) ?? Library.Clips.FirstOrDefault()) is { } clip)
        {
            Play(clip, fromFrame);
        }
    }

    /// <summary>Starts the clip anew. An unknown name is reported as a missing asset and gives null.</summary>
    public FrameClip? Play(string clipName, int fromFrame = 0)
    {
        var clip = FindClip(clipName);
        if (clip is null)
        {
            Log.MissingAsset("frame clip", clipName);
        }
        else
        {
            Play(clip, fromFrame);
        }

        return clip;
    }

    public void Play(FrameClip clip, int fromFrame = 0)
    {
        CurrentClip = clip;
        Playing = true;
        playedFrames = Math.Max(fromFrame, 0);
        shownSprite = null;
        motion?.TakeOff();
        motion = clip.Motion is null ? null : Bind(clip.Motion);
        Show(clip);
    }

    /// <summary>Holds the present frame, without a completion call.</summary>
    public void Stop() => Playing = false;

    void IPoolable.OnSpawned()
    {
    }

    void IPoolable.OnDespawned()
    {
        Stop();
        motion?.TakeOff();
    }

    protected override void OnEnabled()
    {
        if (AutoPlay is not null && !Playing)
        {
            Play(AutoPlay);
        }
    }

    protected override void OnUpdate()
    {
        if (!Playing || CurrentClip is not { } clip)
        {
            return;
        }

        playedFrames += Clock.DeltaTime * Speed * clip.Fps;
        Show(clip);
        if (clip.WrapMode == WrapMode.Once && playedFrames >= clip.FrameCount)
        {
            Playing = false;
            Completed?.Invoke(this, clip);
        }
    }

    private BoundClip Bind(PropertyClip clip) =>
        motions.TryGetValue(clip, out var bound) ? bound : motions[clip] = new BoundClip(clip, Node);

    private void Show(FrameClip clip)
    {
        double frames = clip.WrapMode == WrapMode.Once ? playedFrames : playedFrames % (2 * clip.FrameCount);
        float at = clip.WrapMode.Wrap((float)(frames / clip.FrameCount));

        // The nudge keeps a whole frame number from rounding down into the frame before it.
        CurrentFrame = Math.Min((int)(at * clip.FrameCount + 1e-3f), clip.FrameCount - 1);
        if (clip.SpriteNames[CurrentFrame] is { } name && name != shownSprite)
        {
            shownSprite = name;
            Node.Require<ISpriteHolder>().Sprite = Sprites.Get(name);
        }

        motion?.Apply(at);
    }
}
