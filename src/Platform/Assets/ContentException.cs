namespace Quillbrook.Platform.Assets;

/// <summary>A content file is missing, unreadable or damaged. The message names it.</summary>
public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"Cannot read the content file \"{path}\": {problem}", cause);
