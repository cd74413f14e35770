/*
 * Records, for eight directions, whether a piece joins its neighbour, as answered by the predicate
 * given to Where.
 */
namespace Quillbrook.Board.Engine;

/// <summary>The neighbours with which a tiled piece draws one outline.</summary>
public record struct TileConnections(
    bool Left,
    bool Right,
    bool Top,
    bool Bottom,
    bool TopLeft,
    bool TopRight,
    bool BottomLeft,
    bool BottomRight)
{
    /// <summary>
    /// Arguments go by position and are all bool, so a swapped pair would still compile; Up fills
    /// Top and Down fills Bottom.
    /// </summary>
    internal static TileConnections Where(Func<M3Direction, bool> isJoined) => new(
        isJoined(M3Direction.Left),
        isJoined(M3Direction.Right),
        isJoined(M3Direction.Up),
        isJoined(M3Direction.Down),
        isJoined(M3Direction.UpLeft),
        isJoined(M3Direction.UpRight),
        isJoined(M3Direction.DownLeft),
        isJoined(M3Direction.DownRight));
}
