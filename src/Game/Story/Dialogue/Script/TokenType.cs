namespace Quorvi.Dialogue;

/// <summary>The kinds of token of a script. Their names appear in the parser's messages.</summary>
public enum TokenType
{
    /// <summary>Nothing is being read.</summary>
    NotDefnied = 0,
    Literal = 1,
    String = 2,
    EndOfLine = 3,
    Comma = 4,
    Number = 5,
    Special = 6,
    Key = 7,
    TagsBegin = 8,
    TagsEnd = 9,
}

/// <param name="Line">Counted from 0.</param>
/// <param name="LineChar">The column, counted from 0.</param>
public readonly record struct Token(TokenType Type, string? Value, int Line, int LineChar);

public static class TokenHelper
{
    /// <summary>Whether a token of the kind carries text.</summary>
    public static bool HasValue(TokenType kind) => kind is not (TokenType.NotDefnied or TokenType.EndOfLine or TokenType.Comma);
}
