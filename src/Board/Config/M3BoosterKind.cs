/*
 * M3BoosterData.Fill maps stored names onto the values 0 to 4.
 */
namespace Quillbrook.Board.Config;

public enum M3BoosterKind
{
    None = -1,
    Shovel = 0,
    Lightning = 1,
    Shuffle = 2,
    ReverseTurn = 3,
    Cross = 4,
    AddTurns0 = 20,
    AddTurns1 = 21,
    AddTurns2 = 22,
    Dummy = 30,
}
