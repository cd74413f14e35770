using System.Runtime.InteropServices;

namespace Quillbrook.Platform.Rendering;

/// <summary>A band that starts at the node and follows where it has been. Disabling it clears it.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point stays with the node until it is far enough from the second.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    /// <summary>The seconds for which a place stays on the trail.</summary>
    public float Life { get; set; } = 0.3f;

    /// <summary>The least distance between points, in world units.</summary>
    public float Spacing { get; set; } = 0.05f;

    /// <summary>Forgets the path; call it after a jump that should leave no streak.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    public override void Draw(DrawList list) => DrawRibbon(list, CollectionsMarshal.AsSpan(points), inWorld: true);

    protected override void OnDisabled() => Clear();

    protected override void OnLateUpdate()
    {
        MoveHead(Node.Position);
        DrawInTail(Clock.Time - Life);
    }

    private void MoveHead(Vector2 position)
    {
        if (points.Count < 2 || Vector2.Distance(points[0], points[1]) >= Spacing)
        {
            points.Insert(0, position);
            times.Insert(0, Clock.Time);
        }
        else
        {
            (points[0], times[0]) = (position, Clock.Time);
        }
    }

    private void DrawInTail(float oldest)
    {
        for (var last = points.Count - 1; last > 0 && times[last] < oldest; last--)
        {
            if (times[last - 1] > oldest)
            {
                var share = Maths.InverseLerp(times[last], times[last - 1], oldest);
                (points[last], times[last]) = (Vector2.Lerp(points[last], points[last - 1], share), oldest);
                return;
            }

            points.RemoveAt(last);
            times.RemoveAt(last);
        }
    }
}
