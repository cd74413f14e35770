namespace Quorvi.Shared.Splines;

/// <summary>The control points of a spline. A closed one counts its first point once more, after the last.</summary>
public sealed class SplineData
{
    public bool Closed;

    private readonly List<SplinePoint> points = [];

    /// <summary>The chords into which a segment is cut to measure it.</summary>
    public int Resolution { get; set => field = Math.Max(1, value); } = 30;

    public int PointsCount => points.Count + (Closed && points.Count > 0 ? 1 : 0);

    public SplinePoint GetPoint(int index) => points[Wrap(index)];

    public void SetPoint(int index, SplinePoint point) => points[index] = point;

    public void AddPoint(SplinePoint point) => points.Add(point);

    public void InsertPoint(int index, SplinePoint point) => points.Insert(index, point);

    public void RemovePoint(int index) => points.RemoveAt(Wrap(index));

    public void Invert()
    {
        points.Reverse();
        foreach (var point in points)
        {
            (point.TangentOffset0, point.TangentOffset1) = (point.TangentOffset1, point.TangentOffset0);
        }
    }

    private int Wrap(int index) => Closed && index == points.Count ? 0 : index;
}
