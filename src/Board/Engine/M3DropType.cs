/*
 * Names the kinds of drop; an unset value is 0, so it reads as kNone.
 */
namespace Quillbrook.Board.Engine;

public enum M3DropType
{
    kNone = 0,
    kDown = 1,
    kSlideLeft = 2,
    kSlideRight = 3,
    kExit = 4,
    kTeleport = 5,
}
