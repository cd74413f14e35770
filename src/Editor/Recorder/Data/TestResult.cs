namespace Quillbrook.Editor.Recorder.Data;

/// <summary>The outcome of one replay.</summary>
public class TestResult
{
    /// <summary>The replayed boards compared with the recorded ones.</summary>
    public LevelCompareResult Result = new();

    /// <summary>The boards of the replay.</summary>
    public TestLevelState FinalState = new();
}
