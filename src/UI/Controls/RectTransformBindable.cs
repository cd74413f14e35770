/*
 * Binds the world position of a node, and takes the position back from the node when its box is
 * resized. Only X and Y reach the node, since Vector3Data drops Z on the way.
 */
namespace Quorvi.DataBinding.Controls;

public class RectTransformBindable : BindableElement<Box>, IResizeHandler
{
    public static readonly BindableProperty PositionProperty =
        BindableProperty.Create<RectTransformBindable, Vector3Data>(
            nameof(Position), (box, position) => box.Node.Position = position, box => box.Node.Position);

    /// <summary>In world space.</summary>
    public Vector3Data Position
    {
        get => (Vector3Data)GetValue(PositionProperty)!;
        set => SetValue(PositionProperty, value);
    }

    public void OnResized() => GetOrCreateContext(PositionProperty).Value = (Vector3Data)Node.Position;
}
