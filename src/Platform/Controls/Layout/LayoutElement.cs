namespace Quillbrook.Platform.Controls;

/// <summary>Tells the parent's layout to treat this node in another way than by the size of its box.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Above 0, the node's length is this share of the room that the others leave in the row or column.</summary>
    public float Flexible { get; set; }
}
