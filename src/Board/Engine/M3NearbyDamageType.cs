/*
 * Sorts nearby damage into four cases, with kNone as the default value.
 */
namespace Quillbrook.Board.Engine;

public enum M3NearbyDamageType
{
    kNone = 0,
    kElem = 1,
    kWall = 2,
    kDestroyableWall = 3,
}
