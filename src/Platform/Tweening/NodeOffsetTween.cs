namespace Quillbrook.Platform.Tweening;

/// <summary>
/// Follows an offset of one of a node's vectors by adding its changes, so that it adds up with whatever else moves
/// the vector. Without a wobble the offset runs straight to the amount.
/// </summary>
/// <remarks>
/// A blast shoves dozens of bystanders with tweens that play alone, so those that are lent (see <see cref="Lend"/>)
/// come back to be lent again once the root list has let them go.
/// </remarks>
internal sealed class NodeOffsetTween : ProgressTween
{
    // Room for the shoves of the final blow's round that sets off every bonus on the board.
    private static readonly IdleTweens<NodeOffsetTween> Idle = new(128, static () => new NodeOffsetTween());

    private Node? node;
    private NodeVector vector;
    private Vector2 amount;
    private Func<float, Vector2>? wobble;
    private Vector2 given;
    private bool isLent;

    public NodeOffsetTween(Node node, NodeVector vector, Vector2 amount, Func<float, Vector2>? wobble, float duration)
        : base(duration)
    {
        (this.node, this.vector, this.amount, this.wobble) = (node, vector, amount, wobble);
        Target = node;
    }

    private NodeOffsetTween()
    {
    }

    /// <summary>
    /// A straight offset that plays alone and goes back to be lent again once it has died and the root list has let it
    /// go. The caller sets it up at once and keeps no reference to it; one inserted into a sequence is left to the
    /// collector.
    /// </summary>
    public static NodeOffsetTween Lend(Node node, NodeVector vector, Vector2 amount, float duration)
    {
        var tween = Idle.Take();
        tween.Revive(duration);
        (tween.node, tween.vector, tween.amount, tween.wobble, tween.isLent) = (node, vector, amount, null, true);
        tween.Target = node;
        return tween;
    }

    /// <summary>Makes tweens to lend ahead, until this many wait.</summary>
    public static void Prepare(int count) => Idle.Prepare(count);

    // Only then can nothing reach it: it has died as a root, and the roots, the one list that held it, have dropped it.
    private protected override void AfterUnlist()
    {
        if (isLent && !IsActive && Parent is null)
        {
            (isLent, node, Target) = (false, null, null);
            Idle.GiveBack(this);
        }
    }

    private protected override void ReadStart() => given = Vector2.Zero;

    private protected override void Apply(float progress)
    {
        var offset = wobble?.Invoke(progress) ?? amount * progress;
        var step = offset - given;
        switch (vector)
        {
            case NodeVector.Position:
                node!.Position += step;
                break;
            case NodeVector.LocalPosition:
                node!.LocalPosition += step;
                break;
            default:
                node!.LocalScale += step;
                break;
        }

        given = offset;
    }
}
