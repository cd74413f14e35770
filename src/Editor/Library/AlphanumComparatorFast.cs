namespace Quillbrook.Editor.Library;

/// <summary>
/// Orders level names as a person reads them: "Level 2" before "Level 10". Runs of digits compare by value however
/// long they are; equal runs leave the shorter name first, so "Level 1" comes before "Level 01".
/// </summary>
public sealed class AlphanumComparatorFast : IComparer<M3Level>, IComparer<string>
{
    public static AlphanumComparatorFast Instance { get; } = new();

    public int Compare(M3Level? x, M3Level? y) => Compare(x?.levelName, y?.levelName);

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null)
        {
            return 0;
        }

        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            var left = NextRun(x, ref i);
            var right = NextRun(y, ref j);
            var result = char.IsAsciiDigit(left[0]) && char.IsAsciiDigit(right[0])
                ? CompareNumbers(left, right)
                : CompareText(left, right);
            if (result != 0)
            {
                return result;
            }
        }

        return x.Length - y.Length;
    }

    // Case matters only between names that differ in nothing else, so that the order is the same on every machine.
    private static int CompareText(ReadOnlySpan<char> left, ReadOnlySpan<char> right) =>
        left.CompareTo(right, StringComparison.OrdinalIgnoreCase) is var result and not 0
            ? result
            : left.CompareTo(right, StringComparison.Ordinal);

    private static ReadOnlySpan<char> NextRun(string text, ref int start)
    {
        var digits = char.IsAsciiDigit(text[start]);
        var end = start + 1;
        while (end < text.Length && char.IsAsciiDigit(text[end]) == digits)
        {
            end++;
        }

        var run = text.AsSpan(start, end - start);
        start = end;
        return run;
    }

    // By value without parsing, so that no run is too long to compare.
    private static int CompareNumbers(ReadOnlySpan<char> left, ReadOnlySpan<char> right)
    {
        left = left.TrimStart('0');
        right = right.TrimStart('0');
        return left.Length != right.Length ? left.Length - right.Length : left.SequenceCompareTo(right);
    }
}
