namespace Quillbrook.Board.Views;

/// <summary>Which of five body pictures a tile of a joined obstacle shows, and its turn in degrees.</summary>
public enum TileBody
{
    Whole,
    OpenTop,
    TopBottomShaded,
    OpenLeftAndTop,
    LeftShaded,
    Inner,
}

/// <summary>The body of a joined tile from the four sides that it shares with the same obstacle.</summary>
public static class TileShape
{
    public static (TileBody Body, float Angle) Of(bool left, bool right, bool top, bool bot) =>
        (left, right, top, bot) switch
        {
            (false, false, false, false) => (TileBody.Whole, 0),
            (false, false, true, false) => (TileBody.OpenTop, 0),
            (true, false, false, false) => (TileBody.OpenTop, 90),
            (false, false, false, true) => (TileBody.OpenTop, 180),
            (false, true, false, false) => (TileBody.OpenTop, 270),
            (true, true, false, false) => (TileBody.TopBottomShaded, 0),
            (false, false, true, true) => (TileBody.TopBottomShaded, 90),
            (true, false, true, false) => (TileBody.OpenLeftAndTop, 0),
            (true, false, false, true) => (TileBody.OpenLeftAndTop, 90),
            (false, true, false, true) => (TileBody.OpenLeftAndTop, 180),
            (false, true, true, false) => (TileBody.OpenLeftAndTop, 270),
            (false, true, true, true) => (TileBody.LeftShaded, 0),
            (true, true, true, false) => (TileBody.LeftShaded, 90),
            (true, false, true, true) => (TileBody.LeftShaded, 180),
            (true, true, false, true) => (TileBody.LeftShaded, 270),
            (true, true, true, true) => (TileBody.Inner, 0),
        };
}
