using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>A band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector2> Points { get; } = [];

    /// <summary>Whether the points are world positions and not local ones.</summary>
    public bool WorldSpace { get; set; }

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(DrawList list) => DrawRibbon(list, CollectionsMarshal.AsSpan(Points), WorldSpace);
}
