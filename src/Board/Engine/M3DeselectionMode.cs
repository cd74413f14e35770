namespace Quillbrook.Board.Engine;

/// <summary>How a chain steps back when the finger returns to one of its elements.</summary>
public enum M3DeselectionMode
{
    Unset = -1,
    DeselectOnlyLast = 0,
    DeselectToCurrent = 1,

    /// <summary>As <see cref="DeselectOnlyLast"/>, and a finger that strays too far cancels the chain.</summary>
    DeselectByDistance = 2,
}
