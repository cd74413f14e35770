namespace Quillbrook.Editor.Recorder.Data;

/// <summary>A test with the name that it is stored under.</summary>
public sealed class MatchTestData
{
    public MatchTestData()
    {
    }

    public MatchTestData(string testName, MatchTest data) => (TestName, Data) = (testName, data);

    /// <summary>The file name without its extension.</summary>
    public string TestName = "";

    public MatchTest Data = new();
}
