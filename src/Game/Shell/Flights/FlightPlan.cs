using Quorvi.Shared.Splines;

namespace Velmor.Meta.UI;

public enum FlyingItemType
{
    Sprite = 0,
}

/// <summary>Where an item flies from and to, how long it takes and what happens when it lands.</summary>
public sealed class FlightPlan
{
    /// <summary>Degrees that a spline's ends turn away from the straight line, so that flights arc.</summary>
    public const float DefaultAngle = -25;

    public bool AutoDestroy = true;

    /// <summary>Grows the item into the size of <see cref="TargetTransform"/> on the way.</summary>
    public bool AutoResize;

    public Action<FlyingItem>? Finished;

    /// <summary>World points.</summary>
    public Vector2 StartPoint;

    public Vector2 TargetPoint;

    /// <summary>Seconds of the move at normal speed.</summary>
    public float Duration = 1;

    /// <summary>When set, its world position is the target.</summary>
    public Node? TargetTransform;

    /// <summary>From the share of time gone to the share of the spline flown; none means evenly.</summary>
    public Curve? MovementCurve;

    /// <summary>A spline to copy for the flight; none builds a fresh one.</summary>
    public Spline? Spline;

    public Vector2 StartPointDirection;

    public Vector2 TargetPointDirection;

    public FlightPlan()
    {
    }

    public FlightPlan(Vector2 from, Vector2 to, float duration, bool generateDirections)
    {
        (StartPoint, TargetPoint, Duration) = (from, to, duration);
        if (generateDirections)
        {
            GenerateDirections(DefaultAngle);
        }
    }

    public FlightPlan(Vector2 from, Vector2 to, Vector2 fromDirection, Vector2 toDirection, float duration) =>
        (StartPoint, TargetPoint, StartPointDirection, TargetPointDirection, Duration) = (from, to, fromDirection, toDirection, duration);

    public FlightPlan(Vector2 from, Vector2 to, Spline? spline, float duration)
        : this(from, to, duration, generateDirections: true) => Spline = spline;

    public FlightPlan(Vector2 from, Node target, Spline? spline, float duration) =>
        (StartPoint, TargetTransform, Spline, Duration) = (from, target, spline, duration);

    public Vector2 GetTargetPoint() => TargetTransform is { IsDestroyed: false } target ? target.Position : TargetPoint;

    /// <summary>Both ends leave along the line from start to target, turned by <paramref name="angle"/> degrees.</summary>
    public void GenerateDirections(float angle)
    {
        var line = TargetPoint - StartPoint;
        var direction = line == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(line);
        var radians = angle * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(radians);
        StartPointDirection = TargetPointDirection = new Vector2((direction.X * cos) - (direction.Y * sin), (direction.X * sin) + (direction.Y * cos));
    }
}
