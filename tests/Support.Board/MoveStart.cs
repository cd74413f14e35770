namespace Quillbrook.Support.Board;

/// <summary>
/// What a move must not undo: the goals, the score, the moves left and the tier as the move began, the plants that
/// were there, and the ice bombs under vines that burst at the move's end.
/// </summary>
public sealed record MoveStart(
    int Tier,
    IReadOnlyDictionary<M3TaskKind, (int Progress, int Target)> Goals,
    int Score,
    int MovesLeft,
    IReadOnlySet<M3Element> Plants,
    IReadOnlySet<M3Element> Bursting);
