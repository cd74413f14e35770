namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Takes one of a node's vectors from where it stands to an end value. It writes the node directly, because a
/// cascade moves dozens of nodes in every frame.
/// </summary>
internal sealed class NodeVectorTween : ProgressTween
{
    private readonly Node node;
    private readonly NodeVector vector;
    private readonly Vector2 end;
    private Vector2 start;

    public NodeVectorTween(Node node, NodeVector vector, Vector2 end, float duration)
        : base(duration)
    {
        (this.node, this.vector, this.end, start) = (node, vector, end, end);
        Target = node;
    }

    private protected override void ReadStart() => start = vector switch
    {
        NodeVector.Position => node.Position,
        NodeVector.LocalPosition => node.LocalPosition,
        _ => node.LocalScale,
    };

    private protected override void Apply(float progress)
    {
        var value = progress == 1 ? end : start + ((end - start) * progress);
        switch (vector)
        {
            case NodeVector.Position:
                node.Position = value;
                break;
            case NodeVector.LocalPosition:
                node.LocalPosition = value;
                break;
            default:
                node.LocalScale = value;
                break;
        }
    }
}
