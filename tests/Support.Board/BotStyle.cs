namespace Quillbrook.Support.Board;

public enum BotStyle
{
    /// <summary>Any move, to reach the odd corners of the rules.</summary>
    Random,

    /// <summary>The move that does most for the open goals, looking no further than its own hits.</summary>
    GoalSeeking,
}
