namespace Quorvi.Dialogue;

/// <summary>A script that breaks the rules of the language. Nothing of it was read.</summary>
public sealed class DialogueSyntaxException(string message) : FormatException(message);
