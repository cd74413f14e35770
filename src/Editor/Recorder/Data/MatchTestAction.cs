namespace Quillbrook.Editor.Recorder.Data;

/// <summary>One recorded action of the player.</summary>
public struct MatchTestAction
{
    /// <summary>Seconds of recorded play time.</summary>
    public double Time;

    /// <summary>Empty for a touch beside the board.</summary>
    public Position? Position;

    /// <summary>The other element of a swap; empty otherwise.</summary>
    public Position? Position2;

    public MatchTestActionType Type;
}
