namespace Velmor.Utils;

/// <summary>
/// A pointer from one element to another: a triangle whose base, twice <see cref="Width"/> across, is centred on
/// <see cref="StartPoint"/> (or on the graphic's own origin without one) and whose tip is <see cref="EndPoint"/>. It
/// builds its mesh again only when one of the three has moved or its box has changed size.
/// </summary>
public sealed class ArrowGraphic : Graphic, IResizeHandler
{
    private static readonly int[] Triangle = [0, 1, 2];

    private readonly Vertex[] mesh = new Vertex[3];
    private readonly Vertex[] painted = new Vertex[3];
    private Vector2 startSeen;
    private Vector2 endSeen;
    private Vector2 ownSeen;
    private bool isDirty;
    private bool isMeshStale = true;
    private int vertexCount;

    public Node? StartPoint;

    public Node? EndPoint;

    /// <summary>Half the base, in the graphic's own units.</summary>
    public float Width = 25;

    /// <summary>Counts the builds of the mesh.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>The triangle in the graphic's own space, built first when it is due; empty without an end point.</summary>
    public ReadOnlySpan<Vertex> Mesh
    {
        get
        {
            BuildIfStale();
            return mesh.AsSpan(0, vertexCount);
        }
    }

    /// <summary>Builds the mesh again before it is next drawn.</summary>
    public void SetVerticesDirty() => isMeshStale = true;

    public void OnResized() => SetVerticesDirty();

    protected override void OnLateUpdate()
    {
        if (EndPoint is not { } end)
        {
            return;
        }

        if (StartPoint is { } start && See(ref startSeen, start.Position))
        {
            isDirty = true;
        }

        isDirty |= See(ref endSeen, end.Position) | See(ref ownSeen, Node.Position);
        if (isDirty)
        {
            isDirty = false;
            SetVerticesDirty();
        }
    }

    protected override void Paint(DrawList list, Color color)
    {
        BuildIfStale();
        if (vertexCount == 0)
        {
            return;
        }

        for (var i = 0; i < vertexCount; i++)
        {
            painted[i] = mesh[i] with { Color = mesh[i].Color * color };
        }

        list.AddMesh(null, painted, Triangle);
    }

    private static bool See(ref Vector2 seen, Vector2 now)
    {
        if (seen == now)
        {
            return false;
        }

        seen = now;
        return true;
    }

    private void BuildIfStale()
    {
        if (!isMeshStale)
        {
            return;
        }

        isMeshStale = false;
        MeshVersion++;
        if (EndPoint is not { } end)
        {
            vertexCount = 0;
            return;
        }

        var s = StartPoint is { } start ? Node.ToLocal(start.Position) : Vector2.Zero;
        var e = Node.ToLocal(end.Position);

        // An end on the start has no direction: the three corners meet and nothing is drawn.
        var length = Vector2.Distance(s, e);
        var d = length > 0 ? (s - e) / length : Vector2.Zero;
        var w = Width;
        mesh[0] = new Vertex(new Vector2(s.X + (w * d.Y), s.Y - (w * d.X)), Color.White, new Vector2(0, 0));
        mesh[1] = new Vertex(new Vector2(s.X - (w * d.Y), s.Y + (w * d.X)), Color.White, new Vector2(1, 0));
        mesh[2] = new Vertex(e, Color.White, new Vector2(1, 1));
        vertexCount = 3;
    }
}
