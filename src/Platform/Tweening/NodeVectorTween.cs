namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Takes one of a node's vectors from where it stands to an end value. It writes the node directly, because a
/// cascade moves dozens of nodes in every frame.
/// </summary>
internal sealed class NodeVectorTween(Node node, NodeVector vector, Vector2 end, float duration)
    : ValueTween<Vector2>(node, end, duration)
{
    private protected override void ReadStart() => Start = vector switch
    {
        NodeVector.Position => node.Position,
        NodeVector.LocalPosition => node.LocalPosition,
        _ => node.LocalScale,
    };

    private protected override void Apply(float progress)
    {
        var value = progress == 1 ? End : Start + ((End - Start) * progress);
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
