namespace Quillbrook.Editor.Recorder.Data;

/// <summary>A played level: its actions with their times and the boards that a replay must reproduce.</summary>
public class MatchTest
{
    /// <summary>The random seed of recording and replay. It is never stored.</summary>
    public const int Seed = 51612;

    public string? VisualName;
    public string? LevelName;

    /// <summary>The index of the tier that play started on; files without it start on the first.</summary>
    public int StartTier;

    /// <summary>Seconds of recorded play time when the recording was finished.</summary>
    public double Length;

    /// <summary>In recorded order, so their times never decrease.</summary>
    public List<MatchTestAction> Actions = [];

    public TestLevelState FinalState = new();
}
