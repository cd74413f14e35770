/*
 * Tells turn limits from time limits; an unset field reads as None.
 */
namespace Quillbrook.Board.Model;

public enum M3LimitKind
{
    None = 0,
    Turn = 1,
    Time = 2,
}
