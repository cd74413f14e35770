namespace Quillbrook.Platform.Rendering;

/// <summary>Triangles that the backend submits in one call. Positions are target pixels, with y down.</summary>
public sealed class DrawBatch
{
    private readonly BatchBuffers<Vertex> vertexBuffers;
    private readonly BatchBuffers<int> indexBuffers;
    private Vertex[] vertices = [];
    private int[] indices = [];
    private int vertexCount;
    private int indexCount;

    internal DrawBatch(BatchBuffers<Vertex> vertexBuffers, BatchBuffers<int> indexBuffers) =>
        (this.vertexBuffers, this.indexBuffers) = (vertexBuffers, indexBuffers);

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

    /// <summary>Gives the arrays back for the next frame; the batch is empty until it begins again.</summary>
    internal void Release()
    {
        vertexBuffers.GiveBack(vertices);
        indexBuffers.GiveBack(indices);
        (vertices, indices) = ([], []);
        vertexCount = indexCount = 0;
    }

    internal void Append(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles)
    {
        if (vertices.Length < vertexCount + corners.Length)
        {
            vertices = vertexBuffers.Grow(vertices, vertexCount, vertexCount + corners.Length);
        }

        if (indices.Length < indexCount + triangles.Length)
        {
            indices = indexBuffers.Grow(indices, indexCount, indexCount + triangles.Length);
        }

        foreach (var index in triangles)
        {
            indices[indexCount++] = vertexCount + index;
        }

        corners.CopyTo(vertices.AsSpan(vertexCount));
        vertexCount += corners.Length;
    }
}
