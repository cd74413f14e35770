namespace Quillbrook.Sdl;

/// <summary>
/// Prepares triangles for SDL's software renderer. It filters a texture only on quads that it can recognise as
/// upright rectangles, and it cuts their edges to whole pixels on its own, each edge apart from its neighbour's:
/// slices that meet at a fraction of a pixel part with a seam, and a quad thinner than a pixel vanishes. Here each
/// upright quad gets its corners in the order that SDL recognises, mirrored through its texture coordinates rather
/// than its positions, and edges rounded to whole pixels, at least one pixel apart. SDL places a mirrored quad on
/// whole units of its render scale, so corners are given in drawn pixels, at a scale of one.
/// </summary>
internal sealed class UprightQuads
{
    private Vertex[] vertices = new Vertex[64];
    private int[] indices = new int[96];

    private int vertexCount;
    private int indexCount;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <param name="zoom">Drawn pixels in one unit of the batch's coordinates: the corners come out in drawn pixels.</param>
    public void Prepare(ReadOnlySpan<Vertex> source, ReadOnlySpan<int> triangles, float zoom)
    {
        var count = source.Length;
        Reserve(ref vertices, count + triangles.Length / 6 * 4);
        Reserve(ref indices, triangles.Length);
        source.CopyTo(vertices);
        for (var i = 0; i < count; i++)
        {
            vertices[i].Position *= zoom;
        }

        var zoomed = vertices.AsSpan(0, count);
        var written = 0;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            if (i + 6 <= triangles.Length && TryUpright(zoomed, triangles.Slice(i, 6), 1, vertices.AsSpan(count, 4)))
            {
                QuadOrder.CopyTo(indices.AsSpan(written));
                for (var corner = 0; corner < 6; corner++)
                {
                    indices[written + corner] += count;
                }

                (count, written, i) = (count + 4, written + 6, i + 3);
            }
            else
            {
                triangles.Slice(i, 3).CopyTo(indices.AsSpan(written));
                written += 3;
            }
        }

        (vertexCount, indexCount) = (count, written);
    }

    private static ReadOnlySpan<int> QuadOrder => [0, 1, 2, 0, 2, 3];

    /// <summary>Two triangles that make an upright rectangle whose texture runs along its sides, with one colour.</summary>
    private static bool TryUpright(ReadOnlySpan<Vertex> source, ReadOnlySpan<int> pair, float pixel, Span<Vertex> into)
    {
        Span<int> corners = stackalloc int[4];
        var distinct = 0;
        foreach (var index in pair)
        {
            if (corners[..distinct].Contains(index))
            {
                continue;
            }

            if (distinct == 4)
            {
                return false;
            }

            corners[distinct++] = index;
        }

        if (distinct != 4 || !HasThreeCorners(pair[..3]) || !HasThreeCorners(pair[3..]))
        {
            return false;
        }

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var index in corners)
        {
            min = Vector2.Min(min, source[index].Position);
            max = Vector2.Max(max, source[index].Position);
        }

        // Slot 0 is the top left, then clockwise on screen, where y grows downwards.
        Span<int> slots = [-1, -1, -1, -1];
        foreach (var index in corners)
        {
            var (position, color) = (source[index].Position, source[index].Color);
            bool left = position.X == min.X, right = position.X == max.X, top = position.Y == min.Y;
            if (left == right || top == (position.Y == max.Y) || color != source[corners[0]].Color)
            {
                return false;
            }

            var slot = top ? (left ? 0 : 1) : (left ? 3 : 2);
            if (slots[slot] >= 0)
            {
                return false;
            }

            slots[slot] = index;
        }

        // Two triangles that meet along a side, rather than the diagonal, overlap and leave a wedge bare.
        ReadOnlySpan<int> first = pair[..3], second = pair[3..];
        int onlyFirst = first[first.IndexOfAnyExcept(second)], onlySecond = second[second.IndexOfAnyExcept(first)];
        if (Math.Abs(slots.IndexOf(onlyFirst) - slots.IndexOf(onlySecond)) != 2)
        {
            return false;
        }

        Vertex topLeft = source[slots[0]], topRight = source[slots[1]];
        Vertex bottomRight = source[slots[2]], bottomLeft = source[slots[3]];
        if (topLeft.Uv.Y != topRight.Uv.Y || bottomLeft.Uv.Y != bottomRight.Uv.Y
            || topLeft.Uv.X != bottomLeft.Uv.X || topRight.Uv.X != bottomRight.Uv.X)
        {
            return false;
        }

        var (x0, x1) = Snap(min.X, max.X, pixel);
        var (y0, y1) = Snap(min.Y, max.Y, pixel);
        into[0] = new Vertex(new Vector2(x0, y0), topLeft.Color, topLeft.Uv);
        into[1] = new Vertex(new Vector2(x1, y0), topLeft.Color, topRight.Uv);
        into[2] = new Vertex(new Vector2(x1, y1), topLeft.Color, bottomRight.Uv);
        into[3] = new Vertex(new Vector2(x0, y1), topLeft.Color, bottomLeft.Uv);
        return true;
    }

    private static bool HasThreeCorners(ReadOnlySpan<int> triangle) =>
        triangle[0] != triangle[1] && triangle[1] != triangle[2] && triangle[0] != triangle[2];

    /// <summary>Rounds both edges the same way as a neighbour's would be, but keeps at least the pixel nearest the middle.</summary>
    private static (float From, float To) Snap(float from, float to, float pixel)
    {
        float start = MathF.Round(from / pixel), end = MathF.Round(to / pixel);
        if (end <= start)
        {
            start = MathF.Floor((from + to) / 2 / pixel);
            end = start + 1;
        }

        return (start * pixel, end * pixel);
    }

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, Math.Max(length, 2 * array.Length));
        }
    }
}
