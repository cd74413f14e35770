namespace Quillbrook.Platform.Animation;

public sealed partial class PropertyClip
{
    public PropertyClip X(params Keyframe<float>[] keys) =>
        Numbers(keys, node => Channels.X(Channels.Position(node)), Placement.X);

    public PropertyClip Y(params Keyframe<float>[] keys) =>
        Numbers(keys, node => Channels.Y(Channels.Position(node)), Placement.Y);

    public PropertyClip Position(params Keyframe<Vector2>[] keys) => AddTrack(keys, Channels.Position, Vector2.Lerp);

    public PropertyClip Scale(params Keyframe<float>[] keys) => ScaleX(keys).ScaleY(keys);

    public PropertyClip ScaleX(params Keyframe<float>[] keys) =>
        Numbers(keys, node => Channels.X(Channels.Scale(node)), Placement.ScaleX);

    public PropertyClip ScaleY(params Keyframe<float>[] keys) =>
        Numbers(keys, node => Channels.Y(Channels.Scale(node)), Placement.ScaleY);

    /// <summary>Squash and stretch: 0.1 is a tenth wider and a tenth lower, -0.1 the opposite, 0 at rest.</summary>
    public PropertyClip Squash(params Keyframe<float>[] keys) =>
        ScaleX([.. keys.Select(key => key with { Value = 1 + key.Value })])
            .ScaleY([.. keys.Select(key => key with { Value = 1 - key.Value })]);

    /// <summary>Degrees, counter-clockwise; 0 to 360 is a whole turn.</summary>
    public PropertyClip Rotation(params Keyframe<float>[] keys) => Numbers(keys, Channels.Rotation, Placement.Rotation);

    /// <summary>The opacity of the node's <see cref="IFadeable"/>, else the alpha of its colour.</summary>
    public PropertyClip Alpha(params Keyframe<float>[] keys) => Numbers(keys, Channels.Alpha);

    public PropertyClip Tint(params Keyframe<Color>[] keys) => AddTrack(keys, Channels.Tint, Color.Lerp);

    /// <summary>Switches the node at the keys: <c>Active((0, false), (0.3f, true))</c>.</summary>
    public PropertyClip Active(params Keyframe<bool>[] keys) => AddTrack(keys, Channels.Active, Hold);

    /// <summary>Shows the named sprites one after another, each for an equal time.</summary>
    public PropertyClip Frames(params string[] spriteNames) =>
        Sprite([.. spriteNames.Select((sprite, i) => new Keyframe<string>((float)i / spriteNames.Length, sprite, null))]);

    /// <summary>Switches to the named sprites at the keys.</summary>
    public PropertyClip Sprite(params Keyframe<string>[] keys) =>
        AddTrack([.. keys.Select(key => new Keyframe<Sprite?>(key.At, Sprites.Get(key.Value), null))], Channels.Sprite, Hold);

    /// <summary>Any number of any component: <c>Float&lt;Bar&gt;((bar, fill) => bar.Fill = fill, 0, 1)</c>.</summary>
    public PropertyClip Float<TComponent>(Action<TComponent, float> set, params Keyframe<float>[] keys)
        where TComponent : class => Numbers(keys, node => Channels.Custom(node, set));

    /// <summary>Any colour of any component.</summary>
    public PropertyClip Tint<TComponent>(Action<TComponent, Color> set, params Keyframe<Color>[] keys)
        where TComponent : class => AddTrack(keys, node => Channels.Custom(node, set), Color.Lerp);

    private static T Hold<T>(T from, T to, float t) => t < 1 ? from : to;

    private PropertyClip Numbers(Keyframe<float>[] keys, Func<Node, Channel<float>?> channel, Placement? own = null)
    {
        var track = new Track<float>(path, Place(keys), channel, float.Lerp);
        tracks.Add(own is { } placement ? new PlacementTrack(track, path, placement) : track);
        return this;
    }
}
