namespace Quillbrook.Board.Model;

/// <summary>What is frozen inside an ice cube.</summary>
public enum M3IcedElement
{
    None = 0,
    Marble = 1,
    EvoBomb = 2,
    Cherry = 3,
}
