namespace Quillbrook.Board.Rules.Chain;

/// <summary>Where the finger is as seen from the end of the chain, so a link is taken before it is reached.</summary>
/// <param name="Offset">Board units, y up.</param>
internal readonly record struct FingerAim(Vector2 Offset)
{
    private const float DegreesPerStep = 45;

    // Counter-clockwise from the right, and once more to close the circle.
    private static readonly Position[] compass =
    [
        Position.Right, Position.UpRight, Position.Up, Position.UpLeft, Position.Left, Position.DownLeft,
        Position.Down, Position.DownRight, Position.Right,
    ];

    /// <summary>Degrees counter-clockwise from the right, from 0 to 360.</summary>
    public float Angle => (float.RadiansToDegrees(MathF.Atan2(Offset.Y, Offset.X)) + 360) % 360;

    /// <summary>Hundredths of a board unit.</summary>
    public float Distance => Offset.Length() * 100;

    /// <summary>Of the two directions between which the finger lies, those it is near to; the nearer first.</summary>
    public IEnumerable<Position> Steps(float maxDeltaAngle, float minDistance, float diagonalDistanceFactor)
    {
        int upper = Math.Max(1, (int)MathF.Ceiling(Angle / DegreesPerStep));
        int[] nearestFirst = DegreesFrom(upper) > DegreesPerStep / 2 ? [upper - 1, upper] : [upper, upper - 1];
        foreach (int index in nearestFirst)
        {
            float reach = index % 2 == 1 ? minDistance * diagonalDistanceFactor : minDistance;
            if (DegreesFrom(index) <= maxDeltaAngle && Distance >= reach)
            {
                yield return compass[index];
            }
        }
    }

    private float DegreesFrom(int index) => Math.Abs((index * DegreesPerStep) - Angle);
}
