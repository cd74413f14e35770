namespace Quillbrook.Platform.Rendering;

/// <summary>Draws a band along a path. Widths are in local units, also where the path is in world coordinates.</summary>
public abstract class RibbonRenderer : Renderer
{
    /// <summary>Stretched along the band with its left edge at the start; null for plain colour.</summary>
    public Sprite? Sprite { get; set; }

    public float Width { get; set; } = 0.1f;

    /// <summary>Factors of the width, evenly spaced from start to end: <c>[1, 0]</c> tapers to a point.</summary>
    public float[] WidthAlong { get; set; } = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>Tints, evenly spaced from start to end.</summary>
    public Color[] ColorAlong { get; set; } = [];

    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector2> path, bool inWorld)
    {
        var length = LengthOf(path);
        if (length <= 0f)
        {
            return;
        }

        var width = inWorld ? Width * list.LeaveLocalSpace() : Width;
        var travelled = 0f;
        var (left, right) = Section(path, 0, 0f, width);
        for (var i = 1; i < path.Length; i++)
        {
            travelled += Vector2.Distance(path[i - 1], path[i]);
            var (nextLeft, nextRight) = Section(path, i, travelled / length, width);
            list.AddQuad(Sprite?.Texture, left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    private static float LengthOf(ReadOnlySpan<Vector2> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }

        return length;
    }

    private (Vertex Left, Vertex Right) Section(ReadOnlySpan<Vector2> path, int index, float along, float width)
    {
        var point = path[index];
        var (before, after) = (path[Math.Max(index - 1, 0)], path[Math.Min(index + 1, path.Length - 1)]);
        var heading = ((point - before).Normalized() + (after - point).Normalized()).Normalized();
        var side = new Vector2(-heading.Y, heading.X) * (width * Ramp.At(WidthAlong, along));
        var (top, bottom) = Sprite is { Trim: var trim } ? (trim.YMax - 0.5f, trim.Y - 0.5f) : (0.5f, -0.5f);
        var color = Color * Ramp.At(ColorAlong, along);
        return (
            new Vertex(point + side * top, color, Sprite?.UvAt(new Vector2(along, 1f)) ?? default),
            new Vertex(point + side * bottom, color, Sprite?.UvAt(new Vector2(along, 0f)) ?? default));
    }
}
