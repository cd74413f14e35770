namespace Quillbrook.Platform.Rendering;

/// <summary>
/// Cuts triangles to an upright area on the CPU. Triangles inside it keep their corners, shared ones included, those
/// across its sides keep only the part inside, and the rest are dropped.
/// </summary>
public sealed class TriangleCutter
{
    // A triangle cut by the four sides of a box has at most seven corners.
    private const int MaxCutCorners = 7;

    private Vertex[] vertices = new Vertex[64];
    private int[] indices = new int[96];
    private int vertexCount;
    private int indexCount;

    /// <summary>The corners given, followed by those of the cut pieces.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <param name="area">In the corners' own coordinates.</param>
    public void Cut(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, Rect area)
    {
        Reserve(ref vertices, corners.Length);
        Reserve(ref indices, triangles.Length);
        corners.CopyTo(vertices);
        (vertexCount, indexCount) = (corners.Length, 0);
        Span<Vertex> polygon = stackalloc Vertex[MaxCutCorners];
        Span<Vertex> spare = stackalloc Vertex[MaxCutCorners];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            if (Inside(corners[a], area) && Inside(corners[b], area) && Inside(corners[c], area))
            {
                Reserve(ref indices, indexCount + 3);
                (indices[indexCount], indices[indexCount + 1], indices[indexCount + 2]) = (a, b, c);
                indexCount += 3;
                continue;
            }

            (polygon[0], polygon[1], polygon[2]) = (corners[a], corners[b], corners[c]);
            var count = CutSide(polygon[..3], spare, 0, area.X, keepAbove: true);
            count = CutSide(spare[..count], polygon, 0, area.XMax, keepAbove: false);
            count = CutSide(polygon[..count], spare, 1, area.Y, keepAbove: true);
            count = CutSide(spare[..count], polygon, 1, area.YMax, keepAbove: false);
            if (count >= 3)
            {
                AddFan(polygon[..count]);
            }
        }
    }

    private static bool Inside(in Vertex corner, Rect area) =>
        corner.Position.X >= area.X && corner.Position.X <= area.XMax && corner.Position.Y >= area.Y && corner.Position.Y <= area.YMax;

    private void AddFan(ReadOnlySpan<Vertex> polygon)
    {
        Reserve(ref vertices, vertexCount + polygon.Length);
        Reserve(ref indices, indexCount + (3 * (polygon.Length - 2)));
        polygon.CopyTo(vertices.AsSpan(vertexCount));
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            (indices[indexCount], indices[indexCount + 1], indices[indexCount + 2]) = (vertexCount, vertexCount + i, vertexCount + i + 1);
            indexCount += 3;
        }

        vertexCount += polygon.Length;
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
            Array.Resize(ref array, Math.Max(length, 2 * array.Length));
        }
    }
}
