namespace Quillbrook.Platform.Animation;

/// <summary>
/// A value on a track, written as <c>value</c>, <c>(at, value)</c> or <c>(at, value, ease)</c>. <c>at</c> is a fraction
/// of the clip; bare values are spread evenly. The ease shapes the way towards the key.
/// </summary>
public readonly record struct Keyframe<T>(float? At, T Value, Ease? Ease)
{
    public static implicit operator Keyframe<T>(T value) => new(null, value, null);

    public static implicit operator Keyframe<T>((float At, T Value) key) => new(key.At, key.Value, null);

    public static implicit operator Keyframe<T>((float At, T Value, Ease Ease) key) => new(key.At, key.Value, key.Ease);
}
