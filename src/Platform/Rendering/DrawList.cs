using System.Runtime.CompilerServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>
/// One frame as batches of triangles. Shapes are given back to front in local coordinates with y up;
/// <see cref="Transform"/> and then <see cref="View"/> take them to the target's pixels.
/// </summary>
public sealed partial class DrawList
{
    // A board whose pieces all fall at once draws them into one batch of some 1,200 vertices.
    private const int ScreenBatchVertices = 4096;

    private readonly List<DrawBatch> batches = [];
    private readonly Stack<Rect?> outerClips = [];
    private readonly CoverageGrid coverage = new();
    private readonly BatchBuffers<Vertex> vertexBuffers = new();
    private readonly BatchBuffers<int> indexBuffers = new();
    private Vertex[] placed = new Vertex[64];
    private Matrix3x2 transform;
    private Matrix3x2 view;
    private Matrix3x2 toPixels;
    private Texture? target;
    private Rect? clip;

    /// <summary>The size of the screen, or of whatever stands in for it, in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    public Vector2 TargetSize
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => target is null ? ScreenSize : new Vector2(target.Width, target.Height);
    }

    /// <summary>From the coordinates of the next shapes to the world.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set => Place(value, view);
    }

    /// <summary>From the world to the target's pixels, counted from its bottom left.</summary>
    public Matrix3x2 View
    {
        get => view;
        set => Place(transform, value);
    }

    /// <summary>Multiplies the alpha of the next shapes.</summary>
    public float Opacity { get; set; }

    public BlendMode Blend { get; set; }

    public int BatchCount { get; private set; }

    /// <summary>The number of batches that hold triangles.</summary>
    public int DrawCalls { get; private set; }

    private Rect Visible
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => clip ?? new Rect(Vector2.Zero, TargetSize);
    }

    public DrawBatch this[int index] => batches[index];

    /// <summary>
    /// A list for drawing the screen frame after frame, with room already made for the largest batch that play draws,
    /// so that the frame in which the board's pieces first fall into one batch grows no arrays.
    /// </summary>
    public static DrawList ForScreen()
    {
        var list = new DrawList();
        list.vertexBuffers.GiveBack(new Vertex[ScreenBatchVertices]);
        list.indexBuffers.GiveBack(new int[ScreenBatchVertices * 3 / 2]);
        return list;
    }

    /// <summary>Empties the list for a new frame.</summary>
    public void Begin(int width, int height)
    {
        ScreenSize = new Vector2(width, height);
        foreach (var batch in batches)
        {
            batch.Release();
        }

        BatchCount = DrawCalls = 0;
        SetTarget(null);
    }

    /// <summary>Sends the next shapes to an off-screen target, or to the screen, and resets all other state.</summary>
    public void SetTarget(Texture? texture)
    {
        if (texture is { IsTarget: false })
        {
            throw new ArgumentException("Only a texture made by Texture.Target can be drawn into.", nameof(texture));
        }

        target = texture;
        clip = null;
        Cut = null;
        outerClips.Clear();
        Opacity = 1f;
        Blend = BlendMode.Normal;
        Place(Matrix3x2.Identity, Matrix3x2.Identity);
        coverage.Reset(TargetSize, BatchCount);
    }

    /// <summary>Makes the next shapes' coordinates the world's, and returns the mean scale that was in force.</summary>
    public float LeaveLocalSpace()
    {
        var scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        Transform = Matrix3x2.Identity;
        return scale;
    }

    /// <summary>Fills the whole target.</summary>
    public void Clear(Color color)
    {
        NewBatch(null).ClearColor = color;
        coverage.Reset(TargetSize, BatchCount);
    }

    /// <summary>Confines the next shapes to the upright box around a local area, within the clip in force.</summary>
    public void PushClip(Rect area)
    {
        var centre = Vector2.Transform(area.Center, toPixels);
        var reach = Vector2.Abs(Vector2.TransformNormal(new Vector2(area.Width / 2, 0), toPixels))
            + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, area.Height / 2), toPixels));
        outerClips.Push(clip);
        clip = Rect.FromCorners(Vector2.Round(centre - reach), Vector2.Round(centre + reach)).Intersect(Visible);
    }

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>Adds triangles, three indices each. A null texture draws the plain colours.</summary>
    public void AddMesh(Texture? texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (placed.Length < vertices.Length)
        {
            placed = new Vertex[2 * vertices.Length];
        }

        Vector2 min = new(float.MaxValue), max = new(float.MinValue), sum = default;
        var strongest = 0f;
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = Vector2.Transform(vertices[i].Position, toPixels);
            var color = Faded(vertices[i].Color);
            placed[i] = new Vertex(position, color, vertices[i].Uv);
            min = Vector2.MinNative(min, position);
            max = Vector2.MaxNative(max, position);
            sum += position;
            strongest = Math.Max(strongest, color.A);
        }

        ReadOnlySpan<Vertex> corners = placed.AsSpan(0, vertices.Length);
        var visible = Visible;
        if (Cut is not null)
        {
            var cut = CutInPixels();
            if (min.X < cut.X || min.Y < cut.Y || max.X > cut.XMax || max.Y > cut.YMax)
            {
                cutter.Cut(corners, indices, cut);
                corners = cutter.Vertices;
                indices = cutter.Indices;
            }

            visible = visible.Intersect(cut);
        }

        min = Vector2.MaxNative(min, visible.Min);
        max = Vector2.MinNative(max, visible.Max);
        if (strongest > 0f && min.X < max.X && min.Y < max.Y && float.IsFinite(sum.X + sum.Y) && indices.Length > 0)
        {
            BatchFor(texture, min, max).Append(corners, indices);
        }
    }

    // Easing overshoots, and the backends disagree about channels outside 0..1.
    private Color Faded(Color color)
    {
        var channels = new Vector4(color.R, color.G, color.B, color.A * Opacity);
        channels = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One);
        if (Blend == BlendMode.Multiply)
        {
            channels *= new Vector4(new Vector3(channels.W), 1f);
        }

        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }

    private void Place(Matrix3x2 localToWorld, Matrix3x2 worldToTarget)
    {
        (transform, view) = (localToWorld, worldToTarget);
        toPixels = transform * view * new Matrix3x2(1, 0, 0, -1, 0, TargetSize.Y);
    }

    private DrawBatch BatchFor(Texture? texture, Vector2 min, Vector2 max)
    {
        var index = coverage.Select(min, max, BatchCount);
        while (index < BatchCount && !Accepts(batches[index], texture))
        {
            index++;
        }

        if (index == BatchCount)
        {
            NewBatch(texture);
            DrawCalls++;
        }

        coverage.Mark(index);
        return batches[index];
    }

    private bool Accepts(DrawBatch batch, Texture? texture) =>
        batch.Texture == texture && batch.Blend == Blend && batch.Clip == clip;

    private DrawBatch NewBatch(Texture? texture)
    {
        if (BatchCount == batches.Count)
        {
            batches.Add(new DrawBatch(vertexBuffers, indexBuffers));
        }

        var batch = batches[BatchCount++];
        batch.Begin(target, texture, Blend, clip);
        return batch;
    }
}
