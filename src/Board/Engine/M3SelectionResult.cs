namespace Quillbrook.Board.Engine;

/// <summary>What touching an element did to the chain being drawn.</summary>
public enum M3SelectionResult
{
    None = -1,
    Failed = 0,
    Selected = 1,

    /// <summary>The chain stepped back to the element.</summary>
    Deselected = 2,

    /// <summary>The element is in the chain already.</summary>
    Skip = 3,
}
