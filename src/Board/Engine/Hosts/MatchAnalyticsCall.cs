namespace Quillbrook.Board.Engine;

public enum MatchAnalyticsCall
{
    LevelWin = 102,
    LevelLose = 103,

    /// <summary>How near one goal, or the move limit, came to its end.</summary>
    LevelCloseness = 105,
}
