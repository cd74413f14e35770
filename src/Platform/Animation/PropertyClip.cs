namespace Quillbrook.Platform.Animation;

/// <summary>
/// Keyframes for properties of a node and its descendants. It is written once, as a chain, and shared by all clones:
/// <code>
/// new PropertyClip("destroy", 0.4f)
///     .On("Body").Scale(1, 1.2f, 0).Rotation((0.3f, 0), (1, 90, Ease.InQuad))
///     .On("Glow").During(0.5f, 1).Alpha(0, 1, 0)
/// </code>
/// Values are absolute and local; see <see cref="Keyframe{T}"/> for the ways to write them.
/// </summary>
/// <param name="name">The state that the clip becomes in a <see cref="ClipPlayer"/>.</param>
/// <param name="length">Seconds.</param>
public sealed partial class PropertyClip(string name, float length) : IAsset
{
    private readonly List<ITrack> tracks = [];
    private readonly List<(float At, Action<Node> Raise)> events = [];
    private string path = "";
    private (float From, float To) window = (0, 1);
    private Ease ease = Ease.InOutSine;

    public string Name => name;

    public float Length => length;

    /// <summary>Frames a second, for callers that count in frames; playback itself is continuous.</summary>
    public float FrameRate { get; init; } = 60;

    public WrapMode WrapMode { get; private set; }

    internal List<ITrack> Tracks => tracks;

    internal List<(float At, Action<Node> Raise)> Events => events;

    public PropertyClip Looped(WrapMode mode = WrapMode.Loop)
    {
        WrapMode = mode;
        return this;
    }

    /// <summary>Aims what follows at a descendant ("" for the node itself), over the whole clip again.</summary>
    public PropertyClip On(string nodePath)
    {
        path = nodePath;
        return During(0, 1);
    }

    /// <summary>Squeezes the tracks that follow into a part of the clip, given in fractions of it.</summary>
    public PropertyClip During(float from, float to)
    {
        window = (from, to);
        return this;
    }

    /// <summary>Sets the ease of the following keys that name none. At first it is in-out sine.</summary>
    public PropertyClip Eased(Ease keyEase)
    {
        ease = keyEase;
        return this;
    }

    /// <summary>Calls a component of the current node whenever playback passes a fraction of the clip.</summary>
    public PropertyClip Event<TComponent>(float at, Action<TComponent> raise)
        where TComponent : class
    {
        string nodePath = path;
        events.Insert(events.FindLastIndex(other => other.At <= at) + 1, (at, Raise));
        return this;

        void Raise(Node root)
        {
            if ((nodePath.Length == 0 ? root : root.Find(nodePath))?.Get<TComponent>() is { } listener)
            {
                raise(listener);
            }
            else
            {
                Log.MissingAsset($"listener of the clip \"{name}\"", $"{root.Name}/{nodePath}");
            }
        }
    }

    /// <summary>Poses a tree, active or not, at a fraction of the clip. No event is raised.</summary>
    public void Sample(Node root, float normalizedTime) => new BoundClip(this, root).Apply(normalizedTime);

    private PropertyClip AddTrack<T>(Keyframe<T>[] keys, Func<Node, Channel<T>?> channel, Func<T, T, float, T> mix)
    {
        tracks.Add(new Track<T>(path, Place(keys), channel, mix));
        return this;
    }

    /// <summary>Spreads the keys over the present window, in time order.</summary>
    private (float At, T Value, Ease Ease)[] Place<T>(Keyframe<T>[] keys)
    {
        var placed = new (float At, T Value, Ease Ease)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float at = keys[i].At ?? (float)i / Math.Max(keys.Length - 1, 1);
            placed[i] = (float.Lerp(window.From, window.To, at), keys[i].Value, keys[i].Ease ?? ease);
        }

        if (placed.Length == 0 || placed.Zip(placed.Skip(1)).Any(pair => pair.Second.At < pair.First.At))
        {
            throw new ArgumentException($"A track of the clip \"{name}\" has no keys, or keys out of order.");
        }

        return placed;
    }
}
