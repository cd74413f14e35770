namespace Quorvi.Dialogue;

/// <summary>A script that breaks the rules of the language. Nothing of it was read.</summary>
/// <param name="line">Where the fault lies, counted from 1 as a text editor counts.</param>
/// <param name="column">Counted from 1.</param>
public sealed class DialogueSyntaxException(string message, int line, int column) : FormatException(message)
{
    /// <summary>Counted from 1.</summary>
    public int Line { get; } = line;

    /// <summary>Counted from 1.</summary>
    public int Column { get; } = column;
}
