namespace Quillbrook.Editor.Panels;

/// <summary>
/// A heading over the first few lines of a list, as the editor's message panel holds them; the rest are counted, and
/// whoever makes the list names them all in the log.
/// </summary>
public static class ShortList
{
    /// <summary>The lines the panel holds below a heading, each of them long enough to wrap once.</summary>
    public const int Shown = 4;

    public static string Of(string heading, IReadOnlyCollection<string> lines)
    {
        var more = lines.Count > Shown ? $"\nand {lines.Count - Shown} more, named in the log." : "";
        return heading + "\n" + string.Join('\n', lines.Take(Shown)) + more;
    }
}
