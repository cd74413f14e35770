namespace Quillbrook.Editor;

/// <summary>What the editor offers those that record and replay its play-tests.</summary>
public interface IPlayTestHost
{
    /// <summary>A play-test is running.</summary>
    bool IsLevelRunning { get; }

    /// <summary>The name of the level open in the editor; null when none is.</summary>
    string? CurrentLevelName { get; }

    /// <summary>The index of the tier that the editor shows, from which a play-test starts.</summary>
    int CurrentTier { get; }

    /// <summary>The library holds a level of that name, so a test of it can open it.</summary>
    bool HasLevel(string name);

    /// <summary>Opens a level of the library; false, leaving the open level, when there is none of that name.</summary>
    bool OpenLevel(string name);

    /// <summary>Starts a play-test of the open level from a tier, without telling the modules.</summary>
    /// <returns>Null when it started; otherwise why the board cannot play the level, and nothing started.</returns>
    string? PlayLevel(int fromTier);

    /// <summary>Ends the play-test and returns to the editor.</summary>
    void StopLevel(bool immediately);

    /// <summary>Tells the designer why what they asked of the tests was not done; it is logged too.</summary>
    void ShowRefusal(string text);

    /// <summary>Tells the designer of something done that they should know of, such as a file kept aside.</summary>
    void ShowNotice(string text);
}
