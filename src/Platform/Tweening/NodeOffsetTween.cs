namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Follows an offset of one of a node's vectors by adding its changes, so that it adds up with whatever else moves
/// the vector. Without a wobble the offset runs straight to the amount.
/// </summary>
internal sealed class NodeOffsetTween : ProgressTween
{
    private readonly Node node;
    private readonly NodeVector vector;
    private readonly Vector2 amount;
    private readonly Func<float, Vector2>? wobble;
    private Vector2 given;

    public NodeOffsetTween(Node node, NodeVector vector, Vector2 amount, Func<float, Vector2>? wobble, float duration)
        : base(duration)
    {
        (this.node, this.vector, this.amount, this.wobble) = (node, vector, amount, wobble);
        Target = node;
    }

    private protected override void ReadStart() => given = Vector2.Zero;

    private protected override void Apply(float progress)
    {
        var offset = wobble?.Invoke(progress) ?? amount * progress;
        var step = offset - given;
        switch (vector)
        {
            case NodeVector.Position:
                node.Position += step;
                break;
            case NodeVector.LocalPosition:
                node.LocalPosition += step;
                break;
            default:
                node.LocalScale += step;
                break;
        }

        given = offset;
    }
}
