/*
 * Numbers the way entities from 0, so an unset field reads as HeartWay, not None.
 */
namespace Quillbrook.Board.Model;

public enum M3WayEntityKind
{
    None = -1,
    HeartWay = 0,
}
