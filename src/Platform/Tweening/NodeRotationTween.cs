namespace Quillbrook.Platform.Tweening;

/// <summary>Turns a node to a local angle the short way round, writing the node directly.</summary>
internal sealed class NodeRotationTween(Node node, float degrees, float duration)
    : ValueTween<float>(node, degrees, duration)
{
    private protected override void ReadStart() => Start = End - Maths.DeltaAngle(node.LocalRotation, End);

    private protected override void Apply(float progress) =>
        node.LocalRotation = progress == 1 ? End : Start + ((End - Start) * progress);
}
