namespace Quillbrook.Platform.Rendering;

/// <summary>Triangles that the backend submits in one call. Positions are target pixels, with y down.</summary>
public sealed class DrawBatch
{
    private Vertex[] vertices = new Vertex[64];
    private int[] indices = new int[96];
    private int vertexCount;
    private int indexCount;

    /// <summary>Null for the screen.</summary>
    public Texture? Target { get; private set; }

    /// <summary>When set, the batch has no triangles and fills its whole target with this colour.</summary>
    public Color? ClearColor { get; internal set; }

    /// <summary>Null for plain colour.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The vertex colours of a multiplying batch are already weighted by their alpha.</summary>
    public BlendMode Blend { get; private set; }

    /// <summary>In target pixels, with y down.</summary>
    public Rect? Clip { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    internal void Begin(Texture? target, Texture? texture, BlendMode blend, Rect? clip)
    {
        (Target, Texture, Blend, Clip, ClearColor) = (target, texture, blend, clip, null);
        vertexCount = indexCount = 0;
    }

    internal void Append(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles)
    {
        Reserve(ref vertices, vertexCount + corners.Length);
        Reserve(ref indices, indexCount + triangles.Length);
        foreach (var index in triangles)
        {
            indices[indexCount++] = vertexCount + index;
        }

        corners.CopyTo(vertices.AsSpan(vertexCount));
        vertexCount += corners.Length;
    }

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, 2 * length);
        }
    }
}
