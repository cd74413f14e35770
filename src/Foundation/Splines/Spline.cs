/*
 * Answers where a path runs and which way it points, by parameter, by distance or within one
 * segment. The points in Data are local to the node; a math provider chosen by Type works on them,
 * and the world variants convert its answers. Edits go the other way, through FromWorld, and then
 * rebuild the provider so that its lengths match the points. Until OnEnabled or the setter of Type
 * has created a provider, queries fall back to plain values such as the first point or a length of
 * zero.
 */
namespace Quorvi.Shared.Splines;

/// <summary>
/// A path in the plane. Answers are in world space unless their name says local; a rotation is the tangent's angle in
/// degrees. After editing <see cref="Data"/>, call <see cref="Rebuild"/>.
/// </summary>
public sealed class Spline : Component
{
    private SplineMathProvider? mathProvider;

    public SplineData Data { get; } = new();

    public SplineMathProviderType Type
    {
        get;
        set
        {
            // Stored first, as SetupMathProvider reads Type. Setting the same type again keeps the
            // provider and measures nothing anew.
            field = value;
            SetupMathProvider();
        }
    }

    /// <summary>
    /// Local, like the points themselves. It stands in where there is no provider to ask or an
    /// index names no point.
    /// </summary>
    private Vector2 FirstPoint => Data.PointsCount > 0 ? Data.GetPoint(0).Position : Vector2.Zero;

    /// <summary>Keeps a provider of the right type, and with it the measured lengths.</summary>
    public void SetupMathProvider()
    {
        var kept = mathProvider;
        mathProvider = Type switch
        {
            SplineMathProviderType.Bezier => kept as BezierMathProvider ?? new BezierMathProvider(Data),
            SplineMathProviderType.CatmullRom => kept as CatmullRomMathProvider ?? new CatmullRomMathProvider(Data),
            _ => throw new InvalidOperationException("Unknown spline math provider."),
        };
        // Only a newly made provider is measured here; a kept one still holds the lengths of its
        // last rebuild.
        RebuildIf(mathProvider != kept);
    }

    public void Rebuild() => mathProvider?.Rebuild();

    /// <summary>In the spline's own units.</summary>
    public float GetLength() => mathProvider?.Length ?? 0;

    public Vector2 GetPointAtDistance(float distance) => GetPointAndRotationAtDistance(distance, out _);

    public Vector2 GetPointAndRotationAtDistance(float distance, out float rotation)
    {
        var point = LocalPointAtDistance(distance, out var tangent);
        // The tangent is turned by the node's rotation before its angle is taken, so a rotated
        // node turns the result too.
        rotation = ToWorldDirection(tangent).Angle();
        return Node.ToWorld(point);
    }

    public Vector2 GetLocalPointAndRotationAtDistance(float distance, out float rotation)
    {
        var point = LocalPointAtDistance(distance, out var tangent);
        rotation = tangent.Angle();
        return point;
    }

    public Vector2 GetPoint(float t) => Node.ToWorld(GetLocalPoint(t));

    /// <summary>
    /// A t outside 0 to 1 gives the nearer end of the path.
    /// </summary>
    public Vector2 GetLocalPoint(float t) => mathProvider?.GetPoint(Maths.Clamp01(t)) ?? FirstPoint;

    public Vector2 GetSegmentPoint(int index0, int index1, float t) => Node.ToWorld(GetLocalSegmentPoint(index0, index1, t));

    /// <summary>
    /// Indexes that name no point give the first point. Here t is passed on as it is, without
    /// clamping.
    /// </summary>
    public Vector2 GetLocalSegmentPoint(int index0, int index1, float t) =>
        mathProvider is not null && HasPoint(index0) && HasPoint(index1)
            ? mathProvider.GetPoint(index0, index1, t)
            : FirstPoint;

    public Vector2 GetTangent(float t) => ToWorldDirection(GetLocalTangent(t));

    /// <summary>
    /// A single point has no curve, so its second handle gives the direction. The same handle
    /// answers for more points while there is no provider.
    /// </summary>
    public Vector2 GetLocalTangent(float t) => Data.PointsCount switch
    {
        0 => Vector2.Zero,
        > 1 when mathProvider is not null => mathProvider.GetTangent(Maths.Clamp01(t)),
        _ => Data.GetPoint(0).TangentOffset1,
    };

    public Vector2 GetSegmentTangent(int index0, int index1, float t) =>
        ToWorldDirection(GetLocalSegmentTangent(index0, index1, t));

    public Vector2 GetLocalSegmentTangent(int index0, int index1, float t) =>
        mathProvider?.GetTangent(index0, index1, t) ?? Vector2.Zero;

    public float GetRotation(float t) => GetTangent(t).Angle();

    public float GetLocalRotation(float t) => GetLocalTangent(t).Angle();

    /// <summary>
    /// The point and both handles are in world space. For several edits in a row, pass false for
    /// rebuild and call Rebuild once at the end; until then, the measured lengths are those of the
    /// old points.
    /// </summary>
    public void SetPoint(int index, Vector2 point, Vector2 tangent0Offset, Vector2 tangent1Offset, bool rebuild = true)
    {
        Data.SetPoint(index, FromWorld(point, tangent0Offset, tangent1Offset));
        RebuildIf(rebuild);
    }

    public void AddPoint(Vector2 point, Vector2 tangent0Offset, Vector2 tangent1Offset, bool rebuild = true)
    {
        Data.AddPoint(FromWorld(point, tangent0Offset, tangent1Offset));
        RebuildIf(rebuild);
    }

    public void Invert(bool rebuild = true)
    {
        Data.Invert();
        RebuildIf(rebuild);
    }

    public bool IsPointTangent0Movable(int index) => mathProvider?.IsPointTangent0Movable(index) ?? false;

    public bool IsPointTangent1Movable(int index) => mathProvider?.IsPointTangent1Movable(index) ?? false;

    /// <summary>
    /// Creates the provider the first time; enabling again keeps it, with its lengths.
    /// </summary>
    protected override void OnEnabled() => SetupMathProvider();

    private bool HasPoint(int index) => index >= 0 && index < Data.PointsCount;

    private void RebuildIf(bool rebuild)
    {
        if (rebuild)
        {
            Rebuild();
        }
    }

    private Vector2 LocalPointAtDistance(float distance, out Vector2 tangent)
    {
        // Without a provider the call below is skipped and sets no tangent, so it needs a value
        // beforehand.
        tangent = Vector2.Zero;
        // Distances below zero give the start, and those beyond the length give the end.
        return mathProvider?.GetPointAtDistance(Math.Clamp(distance, 0, GetLength()), out tangent) ?? FirstPoint;
    }

    private Vector2 ToWorldDirection(Vector2 local) => local == Vector2.Zero ? local : local.Rotated(Node.Rotation);

    /// <summary>
    /// Handles are offsets, so they are only turned back by the node's rotation, not moved by its
    /// position. On a node turned by 30 degrees, a handle pointing at 50 degrees is stored at 20.
    /// </summary>
    private SplinePoint FromWorld(Vector2 point, Vector2 tangent0Offset, Vector2 tangent1Offset) => new()
    {
        Position = Node.ToLocal(point),
        TangentOffset0 = tangent0Offset.Rotated(-Node.Rotation),
        TangentOffset1 = tangent1Offset.Rotated(-Node.Rotation),
    };
}
