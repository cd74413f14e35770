namespace Quillbrook.Platform.Rendering;

/// <summary>A component that is drawn while it is enabled and its node is active.</summary>
public abstract class Renderer : Sortable
{
    public BlendMode Blend { get; set; }

    /// <summary>
    /// Adds the shapes. The list comes set to the node's local coordinates, the inherited opacity and
    /// <see cref="Blend"/>; none of these need be restored.
    /// </summary>
    public abstract void Draw(DrawList list);
}
