namespace Velmor.Meta.Dialogue;

public enum DialoguePopupState
{
    Open = 0,
    Closed = 1,

    /// <summary>Final: the manager shows nothing more.</summary>
    Finilized = 2,
}
