namespace Quillbrook.Board.Visual;

/// <summary>
/// A straight run, a loop and a dive onto the target. Headings are degrees counter-clockwise from straight up.
/// </summary>
public sealed class KitePathBuilderDefault : KitePathBuilderBase
{
    /// <summary>The turn of one step of the loop.</summary>
    public float StepAngle = 40;
    public float AngleVariation = 1;
    public float MinStraightDistance = 2;
    public float StraightVariation = 1;
    public float StepDistance = 1;

    /// <summary>The heading of the straight run.</summary>
    public float StartAngle = -45;

    /// <summary>The kite turns at least this far before it may head for the target.</summary>
    public float MinRotation = 180;

    /// <summary>Ends the loop around a target that lies inside it and can never be faced.</summary>
    public int MaxSteps = 15;

    public static float WrapAngle(float angle) => angle switch
    {
        > 180 => angle - 360,
        < -180 => angle + 360,
        _ => angle,
    };

    public static Vector2 CalcStepVector(float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return distance * new Vector2(-sin, cos);
    }

    /// <summary>The turn from the heading that would face the destination.</summary>
    public static float CalcAngleDiff(Vector2 currentPosition, Vector2 destination, float angle)
    {
        var way = destination - currentPosition;
        return WrapAngle(float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y)) - angle);
    }

    public override IEnumerable<Vector2> BuildPath(Vector2 source, Vector2 destination)
    {
        var heading = StartAngle;
        var position = source + CalcStepVector(heading, Varied(MinStraightDistance, StraightVariation));
        yield return position;

        // A target that is a short turn away is approached the long way round, which makes the loop.
        var turn = CalcAngleDiff(position, destination, heading);
        var side = (turn >= 0) == (MathF.Abs(turn) >= MinRotation) ? 1 : -1;
        var stepAngle = Varied(StepAngle, AngleVariation);
        for (var steps = 0; steps <= MaxSteps; steps++)
        {
            if (steps * stepAngle >= MinRotation && MathF.Abs(turn) <= stepAngle)
            {
                break;
            }

            heading = WrapAngle(heading + stepAngle * side);
            position += CalcStepVector(heading, StepDistance);
            yield return position;
            turn = CalcAngleDiff(position, destination, heading);
        }

        yield return position + CalcStepVector(heading + MathF.Abs(turn) * side, StepDistance);
        yield return destination;
    }

    private static float Varied(float value, float variation) =>
        variation == 0 ? value : value + Rand.Range(-variation, variation);
}
