namespace Quillbrook.Platform.Rendering;

/// <summary>Fades every renderer on and below its node. Nested groups multiply.</summary>
public class OpacityGroup : Component, IFadeable
{
    public float Opacity { get; set; } = 1f;

    internal override bool ShapesDrawing => true;
}
