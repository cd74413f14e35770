namespace Quillbrook.Editor.Library;

public sealed partial class LevelLibrary
{
    /// <summary>
    /// The levels as listed: those whose name holds the search text, whatever the case and the blanks around it, in
    /// natural name order.
    /// </summary>
    public List<M3Level> FilterLevels(string? search)
    {
        var needle = (search ?? "").Trim().ToLowerInvariant();
        var listed = needle.Length == 0
            ? [.. levels]
            : levels.FindAll(level => level.levelName.ToLowerInvariant().Contains(needle, StringComparison.Ordinal));
        listed.Sort(AlphanumComparatorFast.Instance);
        return listed;
    }
}
