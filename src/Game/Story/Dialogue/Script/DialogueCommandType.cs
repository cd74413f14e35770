namespace Quorvi.Dialogue;

/// <summary>What a command of a dialogue script does. Stored as these numbers.</summary>
public enum DialogueCommandType
{
    Say = 0,
    Mood = 1,
    SceneAnimation = 2,
    CloseDialog = 3,
    SetLocation = 4,
    ShowTutorial = 5,
    Wait = 6,
    ReadInput = 7,
}
