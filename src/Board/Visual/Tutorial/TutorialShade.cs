namespace Quillbrook.Board.Visual.Tutorial;

/// <summary>
/// Dims its whole box except where the boxes of the holes' nodes lie. Each hole is filled at its rim with
/// <see cref="RimSprite"/> in the shade's colour, which rounds its corners off.
/// </summary>
public sealed class TutorialShade : Graphic
{
    /// <summary>Opaque at its edges and clear in the middle.</summary>
    public Sprite? RimSprite { get; set; }

    /// <summary>The node whose active children are the holes.</summary>
    public Node? Holes { get; set; }

    protected override void Paint(DrawList list, Color color)
    {
        var area = Box.Rect;
        var holes = FindHoles(area);
        foreach (var (bottom, top) in Bands(area, holes))
        {
            float x = area.X;
            foreach (var hole in holes.Where(hole => hole.Y <= bottom && hole.YMax >= top).OrderBy(hole => hole.X))
            {
                Fill(list, x, hole.X, bottom, top, color);
                x = MathF.Max(x, hole.XMax);
            }

            Fill(list, x, area.XMax, bottom, top, color);
        }

        if (RimSprite is { } rim)
        {
            holes.ForEach(hole => list.AddSprite(rim, hole, color));
        }
    }

    private static void Fill(DrawList list, float from, float to, float bottom, float top, Color color)
    {
        if (to > from)
        {
            list.AddRect(new Rect(from, bottom, to - from, top - bottom), color);
        }
    }

    /// <summary>Horizontal strips between the edges of the holes; inside each, a hole covers the whole height or none.</summary>
    private static IEnumerable<(float Bottom, float Top)> Bands(Rect area, List<Rect> holes)
    {
        var edges = holes.SelectMany(hole => new[] { hole.Y, hole.YMax })
            .Append(area.Y).Append(area.YMax).Distinct().Order().ToList();
        return edges.Zip(edges.Skip(1)).Where(band => band.Second > band.First);
    }

    private List<Rect> FindHoles(Rect area) => Holes is { ActiveInHierarchy: true } container
        ? [.. container.Children.Where(hole => hole.ActiveInHierarchy)
            .Select(hole => hole.Box.RectIn(Node).Intersect(area)).Where(hole => !hole.IsEmpty)]
        : [];
}
