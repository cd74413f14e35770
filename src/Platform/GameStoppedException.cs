namespace Quillbrook.Platform;

/// <summary>The game stopped because it could not go on; the message says what failed, and the cause why.</summary>
public sealed class GameStoppedException(string message, Exception cause) : Exception(message, cause);
