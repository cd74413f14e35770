/*
 * Wraps a node's properties as getter and setter pairs. The component is looked up once, when the
 * channel is made, and captured; values are read afresh at each call. X and Y narrow a vector
 * channel to one number.
 */
namespace Quillbrook.Platform.Animation;

/// <summary>Finds the animated properties of a node; null where it has no component that offers one.</summary>
internal static class Channels
{
    /// <summary>
    /// The anchor wins over the local position, and the choice stands for the channel's life.
    /// </summary>
    public static Channel<Vector2>? Position(Node node) => node.Get<IAnchored>() is { } anchored
        ? new(() => anchored.AnchoredPosition, value => anchored.AnchoredPosition = value)
        : new(() => node.LocalPosition, value => node.LocalPosition = value);

    public static Channel<Vector2>? Scale(Node node) => new(() => node.LocalScale, value => node.LocalScale = value);

    public static Channel<float>? Rotation(Node node) =>
        new(() => node.LocalRotation, value => node.LocalRotation = value);

    public static Channel<bool>? Active(Node node) => new(() => node.Active, value => node.Active = value);

    /// <summary>
    /// Through a tint, only alpha is replaced in the colour held at that moment, so red, green and
    /// blue survive; 1.2 is written as 1.
    /// </summary>
    public static Channel<float>? Alpha(Node node) =>
        node.Get<IFadeable>() is { } group ? new(() => group.Opacity, value => group.Opacity = Maths.Clamp01(value))
        : node.Get<ITintable>() is { } tinted
            ? new(() => tinted.Color.A, value => tinted.Color = tinted.Color.WithAlpha(Maths.Clamp01(value)))
        : null;

    public static Channel<Color>? Tint(Node node) =>
        node.Get<ITintable>() is { } tinted ? new(() => tinted.Color, value => tinted.Color = value) : null;

    public static Channel<Sprite?>? Sprite(Node node) =>
        node.Get<ISpriteHolder>() is { } holder ? new(() => holder.Sprite, value => holder.Sprite = value) : null;

    /// <summary>
    /// Needs a getter, since each write rereads the vector to keep Y: setting 7 on (3, 4) gives (7,
    /// 4).
    /// </summary>
    public static Channel<float>? X(Channel<Vector2>? vector) => vector is { Get: { } get, Set: var set }
        ? new(() => get().X, x => set(get() with { X = x }))
        : null;

    public static Channel<float>? Y(Channel<Vector2>? vector) => vector is { Get: { } get, Set: var set }
        ? new(() => get().Y, y => set(get() with { Y = y }))
        : null;

    /// <summary>
    /// Has no getter, so X and Y give null for such a channel.
    /// </summary>
    public static Channel<T>? Custom<TComponent, T>(Node node, Action<TComponent, T> set)
        where TComponent : class => node.Get<TComponent>() is { } target ? new(null, value => set(target, value)) : null;
}
