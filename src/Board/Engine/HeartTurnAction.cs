namespace Quillbrook.Board.Engine;

/// <summary>What half a heart does about the next cell of its path.</summary>
public enum HeartTurnAction
{
    Connect = 0,
    Swap = 1,
    Damage = 2,
    PseudoDamage = 3,
}
