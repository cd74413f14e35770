namespace Quillbrook.Platform.Rendering;

// Cutting triangles to an area on the CPU, for pieces that must not show outside a frame.
public sealed partial class DrawList
{
    private readonly TriangleCutter cutter = new();

    /// <summary>In world coordinates: the next shapes lose whatever lies outside it. Null cuts nothing.</summary>
    public Rect? Cut { get; set; }

    /// <summary>The cut in the target's pixels, counted from its top left like the placed corners.</summary>
    private Rect CutInPixels()
    {
        var area = Cut!.Value;
        var toTarget = view * new Matrix3x2(1, 0, 0, -1, 0, TargetSize.Y);
        return Rect.FromCorners(Vector2.Transform(area.Min, toTarget), Vector2.Transform(area.Max, toTarget));
    }
}
