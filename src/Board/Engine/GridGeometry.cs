namespace Quillbrook.Board.Engine;

/// <summary>Neighbourhoods and distances on the board. The order of each is part of the rules.</summary>
internal static class GridGeometry
{
    /// <summary>Left, above, right, below: the order in which plants look for room.</summary>
    public static Position[] Sides(this Position centre) =>
        [centre + Position.Left, centre + Position.Up, centre + Position.Right, centre + Position.Down];

    /// <summary>The square that reaches <paramref name="radius"/> cells from the centre, row by row.</summary>
    public static IEnumerable<Position> Square(this Position centre, int radius = 1)
    {
        for (int row = centre.Row - radius; row <= centre.Row + radius; row++)
        {
            for (int col = centre.Column - radius; col <= centre.Column + radius; col++)
            {
                yield return new Position(row, col);
            }
        }
    }

    /// <summary>The straight-line distance, in cells.</summary>
    public static float DistanceTo(this Position from, Position to) =>
        new Vector2(to.Column - from.Column, to.Row - from.Row).Length();

    /// <summary>The eighth of the compass in which another position lies; the centre for the same one.</summary>
    public static M3Direction DirectionTo(this Position from, Position to) =>
        (Math.Sign(to.Row - from.Row), Math.Sign(to.Column - from.Column)) switch
        {
            (-1, -1) => M3Direction.UpLeft,
            (-1, 0) => M3Direction.Up,
            (-1, 1) => M3Direction.UpRight,
            (0, -1) => M3Direction.Left,
            (0, 1) => M3Direction.Right,
            (1, -1) => M3Direction.DownLeft,
            (1, 0) => M3Direction.Down,
            (1, 1) => M3Direction.DownRight,
            _ => M3Direction.Center,
        };

    public static bool IsStraight(this M3Direction direction) =>
        direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left;

    /// <summary>The position moved by a step whose X counts columns and whose Y counts rows.</summary>
    public static Position Shifted(this Position position, Point step) =>
        new(position.Row + step.Y, position.Column + step.X);
}
