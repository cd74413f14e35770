namespace Quillbrook.Editor;

/// <summary>A part of the editor that is told when a play-test starts and when the editor returns from it.</summary>
public interface IConstructorModule
{
    /// <summary>Before the play-test's level opens.</summary>
    void OnSwitchingToMatchScreen();

    void OnSwitchingToConstructorScreen();

    /// <summary>A level of the library has been saved under a new name and its old file is gone.</summary>
    void OnLevelRenamed(string oldName, string newName);
}
