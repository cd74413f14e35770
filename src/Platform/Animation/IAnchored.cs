namespace Quillbrook.Platform.Animation;

/// <summary>A component that places its node itself. Position tracks move it, and not the node.</summary>
public interface IAnchored
{
    Vector2 AnchoredPosition { get; set; }
}
