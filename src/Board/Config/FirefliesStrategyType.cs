namespace Quillbrook.Board.Config;

/// <summary>When fireflies carry bonuses onto the board.</summary>
public enum FirefliesStrategyType
{
    None = 0,
    MatchSpawn = 1,
    FinalBlow = 2,
    All = 3,
}
