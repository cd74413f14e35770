namespace Quillbrook.Platform.Rendering;

// Cutting triangles to an area on the CPU, for pieces that must not show outside a frame.
public sealed partial class DrawList
{
    // A triangle cut by the four sides of a box has at most seven corners.
    private const int MaxCutCorners = 7;

    private Vertex[] cutVertices = new Vertex[64];
    private int[] cutIndices = new int[96];

    /// <summary>In world coordinates: the next shapes lose whatever lies outside it. Null cuts nothing.</summary>
    public Rect? Cut { get; set; }

    /// <summary>The cut in the target's pixels, counted from its top left like the placed corners.</summary>
    private Rect CutInPixels()
    {
        var area = Cut!.Value;
        var toTarget = view * new Matrix3x2(1, 0, 0, -1, 0, TargetSize.Y);
        return Rect.FromCorners(Vector2.Transform(area.Min, toTarget), Vector2.Transform(area.Max, toTarget));
    }

    /// <summary>Replaces the placed triangles by their parts inside the cut.</summary>
    /// <returns>How many corners and indices of the cut buffers to add; none when nothing is left.</returns>
    private (int Corners, int Indices) CutPlaced(ReadOnlySpan<int> indices, Rect cut)
    {
        var (vertexCount, indexCount) = (0, 0);
        Span<Vertex> polygon = stackalloc Vertex[MaxCutCorners];
        Span<Vertex> spare = stackalloc Vertex[MaxCutCorners];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            (polygon[0], polygon[1], polygon[2]) = (placed[indices[t]], placed[indices[t + 1]], placed[indices[t + 2]]);
            var count = 3;
            count = CutSide(polygon[..count], spare, 0, cut.X, keepAbove: true);
            count = CutSide(spare[..count], polygon, 0, cut.XMax, keepAbove: false);
            count = CutSide(polygon[..count], spare, 1, cut.Y, keepAbove: true);
            count = CutSide(spare[..count], polygon, 1, cut.YMax, keepAbove: false);
            if (count < 3)
            {
                continue;
            }

            Reserve(ref cutVertices, vertexCount + count);
            Reserve(ref cutIndices, indexCount + (3 * (count - 2)));
            polygon[..count].CopyTo(cutVertices.AsSpan(vertexCount));
            for (var i = 1; i + 1 < count; i++)
            {
                (cutIndices[indexCount], cutIndices[indexCount + 1], cutIndices[indexCount + 2]) =
                    (vertexCount, vertexCount + i, vertexCount + i + 1);
                indexCount += 3;
            }

            vertexCount += count;
        }

        return (vertexCount, indexCount);
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line x = limit or y = limit.</summary>
    private static int CutSide(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, int axis, float limit, bool keepAbove)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (a, b) = (Along(from, axis) - limit, Along(to, axis) - limit);
            if (!keepAbove)
            {
                (a, b) = (-a, -b);
            }

            if (a >= 0)
            {
                kept[count++] = from;
            }

            if ((a >= 0) != (b >= 0))
            {
                kept[count++] = Between(from, to, a / (a - b));
            }
        }

        return count;
    }

    private static float Along(in Vertex corner, int axis) => axis == 0 ? corner.Position.X : corner.Position.Y;

    private static Vertex Between(in Vertex from, in Vertex to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t), Color.LerpUnclamped(from.Color, to.Color, t), Vector2.Lerp(from.Uv, to.Uv, t));

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, 2 * length);
        }
    }
}
