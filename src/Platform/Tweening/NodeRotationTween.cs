namespace Quillbrook.Platform.Tweening;

/// <summary>Turns a node to a local angle the short way round, writing the node directly.</summary>
internal sealed class NodeRotationTween : ProgressTween
{
    private readonly Node node;
    private readonly float end;
    private float start;

    public NodeRotationTween(Node node, float degrees, float duration)
        : base(duration)
    {
        (this.node, end, start) = (node, degrees, degrees);
        Target = node;
    }

    private protected override void ReadStart() => start = end - Maths.DeltaAngle(node.LocalRotation, end);

    private protected override void Apply(float progress) =>
        node.LocalRotation = progress == 1 ? end : start + ((end - start) * progress);
}
