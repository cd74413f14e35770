namespace Quillbrook.Board.Model;

/// <summary>A level's text or record is damaged. The message names the fault and can be shown to its author.</summary>
public sealed class LevelFormatException(string message, Exception? cause = null) : Exception(message, cause);
