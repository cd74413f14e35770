namespace Quillbrook.Baker;

/// <summary>A fault in a source file, worded for its author.</summary>
internal sealed class SourceException(string message, Origin? origin = null) : Exception(message)
{
    public Origin? Origin => origin;
}
