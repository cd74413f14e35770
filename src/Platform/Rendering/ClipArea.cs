namespace Quillbrook.Platform.Rendering;

/// <summary>
/// Cuts away whatever its node and the nodes below it draw outside an area. The triangles themselves are cut, so
/// unlike a clip rectangle this splits no batch, and pieces that each have an area of their own still draw together.
/// </summary>
public sealed class ClipArea : Component
{
    /// <summary>The node whose local coordinates <see cref="Area"/> is given in; its own node when null.</summary>
    public Node? Frame { get; set; }

    public Rect Area { get; set; }

    internal override bool ShapesDrawing => true;

    /// <summary>The upright box around the area in world coordinates.</summary>
    internal Rect WorldArea(in Matrix3x2 ownToWorld)
    {
        var toWorld = Frame is { } frame ? frame.WorldMatrix : ownToWorld;
        var (a, b) = (Vector2.Transform(Area.Min, toWorld), Vector2.Transform(Area.Max, toWorld));
        var (c, d) = (Vector2.Transform(new Vector2(Area.X, Area.YMax), toWorld),
            Vector2.Transform(new Vector2(Area.XMax, Area.Y), toWorld));
        return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
