namespace Quillbrook.Platform.Animation;

internal interface ITrack
{
    /// <summary>Null, after a report, when the tree lacks the node or the component.</summary>
    IBoundTrack? Bind(Node root, string clipName);
}
