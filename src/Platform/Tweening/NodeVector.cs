namespace Quillbrook.Platform.Tweening;

/// <summary>The vectors of a node's placement that a tween can take to an end value.</summary>
internal enum NodeVector
{
    Position,
    LocalPosition,
    LocalScale,
}
