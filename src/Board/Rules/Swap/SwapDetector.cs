namespace JornBoard.Swap;

public enum SwapResult
{
    Initial = 0,
    Detecting = 1,
    Swapped = 2,
    Failed = 3,
}

/// <summary>Turns the drag of one pointer into one of the board's four directions.</summary>
public sealed class SwapDetector
{
    // Counter-clockwise from the right. Up the screen is towards row 0.
    private static readonly Point[] SectorDirections = [new(1, 0), new(0, -1), new(-1, 0), new(0, 1)];

    private Vector2 startPosition;

    public int PointerId { get; private set; }

    /// <summary>What was under the touch when it began; null when idle.</summary>
    public M3Element? Element { get; private set; }

    /// <summary>A column and a row step; zero after a failure.</summary>
    public Point SwapDirection { get; private set; }

    public SwapResult State { get; private set; }

    public void Start(PointerEvent data, M3Element element)
    {
        PointerId = data.PointerId;
        startPosition = data.Position;
        Element = element;
        State = SwapResult.Detecting;
    }

    /// <summary>Classifies the drag so far. Each call measures from the start again.</summary>
    public SwapResult Process(PointerEvent data)
    {
        var config = SwapStrategyConfig.Required;
        var drag = data.Position - startPosition;
        float density = Math.Max(1, Display.Dpi / Display.DefaultDpi);
        float squaredDeadzone = config.DistanceDeadzone * config.DistanceDeadzone * density;
        if (data.PointerId != PointerId || drag.LengthSquared() < squaredDeadzone)
        {
            return State = SwapResult.Detecting;
        }

        SwapDirection = DirectionOf(drag, config.AngleDeadzone);
        return State = SwapDirection == Point.Zero ? SwapResult.Failed : SwapResult.Swapped;
    }

    public void Reset()
    {
        Element = null;
        State = SwapResult.Initial;
    }

    private static Point DirectionOf(Vector2 drag, float angleDeadzone)
    {
        // Measured from the diagonal that points down and right, so that each sector begins and ends on a diagonal.
        double angle = (double.RadiansToDegrees(Math.Atan2(drag.Y, drag.X)) + 45 + 360) % 360;
        double inSector = angle % 90;
        return inSector <= angleDeadzone || inSector >= 90 - angleDeadzone
            ? Point.Zero
            : SectorDirections[(int)(angle / 90)];
    }
}
