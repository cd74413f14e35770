namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Takes one of a node's vectors from where it stands to an end value. It writes the node directly, because a
/// cascade moves dozens of nodes in every frame.
/// </summary>
/// <remarks>
/// A cascade also makes a hundred of them in the frame that resolves a move, so those that are lent (see
/// <see cref="Lend"/>) come back to be lent again once their sequence is killed.
/// </remarks>
internal sealed class NodeVectorTween : ValueTween<Vector2>
{
    // Room for a final blow's moves, which all come back in the frame that kills its timeline.
    private static readonly IdleTweens<NodeVectorTween> Idle = new(512, static () => new NodeVectorTween());

    private Node? node;
    private NodeVector vector;

    public NodeVectorTween(Node node, NodeVector vector, Vector2 end, float duration)
        : base(node, end, duration) => (this.node, this.vector) = (node, vector);

    private NodeVectorTween()
    {
    }

    /// <summary>
    /// A tween that goes back to be lent again when the sequence that it was inserted into is killed. It is the
    /// sequence's alone: once inserted, no caller may keep it.
    /// </summary>
    public static NodeVectorTween Lend(Node node, NodeVector vector, Vector2 end, float duration)
    {
        var tween = Idle.Take();
        tween.Revive(node, end, duration);
        (tween.node, tween.vector, tween.IsLentToSequence) = (node, vector, true);
        return tween;
    }

    /// <summary>Makes tweens to lend ahead, until this many wait.</summary>
    public static void Prepare(int count) => Idle.Prepare(count);

    private protected override void AfterKill()
    {
        if (EndsSequenceLoan())
        {
            (node, Target) = (null, null);
            Idle.GiveBack(this);
        }
    }

    private protected override void ReadStart() => Start = vector switch
    {
        NodeVector.Position => node!.Position,
        NodeVector.LocalPosition => node!.LocalPosition,
        _ => node!.LocalScale,
    };

    private protected override void Apply(float progress)
    {
        var value = progress == 1 ? End : Start + ((End - Start) * progress);
        switch (vector)
        {
            case NodeVector.Position:
                node!.Position = value;
                break;
            case NodeVector.LocalPosition:
                node!.LocalPosition = value;
                break;
            default:
                node!.LocalScale = value;
                break;
        }
    }
}
