namespace Quillbrook.Editor.Recorder.Data;

/// <summary>What the player did. Stored as its number.</summary>
public enum MatchTestActionType
{
    Click = 0,
    EmptyClick = 1,
    Swap = 2,
}

public static class MatchTestActionTypeExtensions
{
    /// <summary>A replayed action of this type waits until the board waits for the player.</summary>
    public static bool IsPlayerTurnStateRequired(this MatchTestActionType type) =>
        type is MatchTestActionType.Click or MatchTestActionType.EmptyClick or MatchTestActionType.Swap;
}
