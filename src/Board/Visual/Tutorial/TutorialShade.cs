namespace Quillbrook.Board.Visual.Tutorial;

/// <summary>
/// Dims its whole box except where the boxes of the holes' nodes lie. Each hole is filled at its rim with
/// <see cref="RimSprite"/> in the shade's colour, which rounds its corners off.
/// </summary>
/// <remarks>Paints every frame while a lesson shows, so it works in buffers that it keeps.</remarks>
public sealed class TutorialShade : Graphic
{
    private static readonly Comparison<Rect> ByLeft = static (a, b) => a.X.CompareTo(b.X);

    /// <summary>In the order of the holes' nodes, which is the order the rims are drawn in.</summary>
    private readonly List<Rect> holes = [];
    private readonly List<Rect> holesByLeft = [];
    private readonly List<float> edges = [];

    /// <summary>Opaque at its edges and clear in the middle.</summary>
    public Sprite? RimSprite { get; set; }

    /// <summary>The node whose active children are the holes.</summary>
    public Node? Holes { get; set; }

    protected override void Paint(DrawList list, Color color)
    {
        var area = Box.Rect;
        FindHoles(area);
        FindEdges(area);

        // Between two neighbouring edges a hole covers the strip's whole height or none of it.
        for (int band = 1; band < edges.Count; band++)
        {
            float bottom = edges[band - 1];
            float top = edges[band];
            float x = area.X;
            for (int i = 0; i < holesByLeft.Count; i++)
            {
                var hole = holesByLeft[i];
                if (hole.Y <= bottom && hole.YMax >= top)
                {
                    Fill(list, x, hole.X, bottom, top, color);
                    x = MathF.Max(x, hole.XMax);
                }
            }

            Fill(list, x, area.XMax, bottom, top, color);
        }

        if (RimSprite is { } rim)
        {
            for (int i = 0; i < holes.Count; i++)
            {
                list.AddSprite(rim, holes[i], color, SpriteMode.Sliced, RoundingScale(rim, holes[i].Size));
            }
        }
    }

    /// <summary>
    /// The pixel scale at which a sprite cut in halves rounds a box like a square of the box's shorter side: a square
    /// comes out as the whole sprite stretched, a wider box with the same corners and longer straight edges.
    /// </summary>
    public static float RoundingScale(Sprite sprite, Vector2 size) => MathF.Min(size.X, size.Y) / MathF.Max(sprite.Size.X, 1);

    private static void Fill(DrawList list, float from, float to, float bottom, float top, Color color)
    {
        if (to > from)
        {
            list.AddRect(new Rect(from, bottom, to - from, top - bottom), color);
        }
    }

    private void FindHoles(Rect area)
    {
        holes.Clear();
        holesByLeft.Clear();
        if (Holes is not { ActiveInHierarchy: true } container)
        {
            return;
        }

        var children = container.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy && children[i].Box.RectIn(Node).Intersect(area) is { IsEmpty: false } hole)
            {
                holes.Add(hole);
                holesByLeft.Add(hole);
            }
        }

        holesByLeft.Sort(ByLeft);
    }

    /// <summary>The box's own edges and the holes' bottoms and tops, rising, each once.</summary>
    private void FindEdges(Rect area)
    {
        edges.Clear();
        edges.Add(area.Y);
        edges.Add(area.YMax);
        for (int i = 0; i < holes.Count; i++)
        {
            edges.Add(holes[i].Y);
            edges.Add(holes[i].YMax);
        }

        edges.Sort();
        int kept = 1;
        for (int i = 1; i < edges.Count; i++)
        {
            if (edges[i] > edges[kept - 1])
            {
                edges[kept++] = edges[i];
            }
        }

        edges.RemoveRange(kept, edges.Count - kept);
    }
}
