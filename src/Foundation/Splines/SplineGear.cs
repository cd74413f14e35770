namespace Quorvi.Shared.Splines;

public enum SplineGearMode
{
    Time = 0,
    Distance = 1,
    TimeUniform = 2,
}

/// <summary>Places its node on a spline in each frame in which <see cref="Amount"/> has changed.</summary>
public class SplineGear : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Amount;

    /// <summary>In the spline's units; used by <see cref="SplineGearMode.Distance"/>.</summary>
    public float Distance;

    public bool Rotate;
    public SplineGearMode Mode;
    public Spline? Spline;

    private float previousAmount = -1;

    public virtual void UpdatePositionAndRotation()
    {
        if (Spline is null)
        {
            return;
        }

        var rotation = Spline.GetRotation(Amount);
        Node.Position = Mode switch
        {
            SplineGearMode.TimeUniform => Spline.GetPointAndRotationAtDistance(Spline.GetLength() * Amount, out rotation),
            SplineGearMode.Distance => Spline.GetPointAndRotationAtDistance(Distance, out rotation),
            _ => Spline.GetPoint(Amount),
        };
        if (Rotate)
        {
            Node.Rotation = rotation;
        }
    }

    protected override void OnUpdate()
    {
        if (Spline is not null && Amount != previousAmount)
        {
            UpdatePositionAndRotation();
            previousAmount = Amount;
        }
    }
}
