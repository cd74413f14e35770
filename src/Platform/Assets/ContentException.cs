namespace Quillbrook.Platform.Assets;

/// <summary>A content file is missing, unreadable or damaged. The message names it.</summary>
public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"Cannot read the content file \"{path}\": {OneLine(problem)}", cause)
{
    public string Path { get; } = path;

    /// <summary>The error itself, or the first one of its causes, that says a content file cannot be read.</summary>
    public static ContentException? FindIn(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is ContentException content)
            {
                return content;
            }

            if (exception is AggregateException { InnerExceptions: var all } && all.Select(FindIn).FirstOrDefault(found => found is not null) is { } inner)
            {
                return inner;
            }
        }

        return null;
    }

    // The message is shown as one line. A reader's long advice lies between what it found and where it found it.
    private static string OneLine(string problem) =>
        problem.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) switch
        {
            [] => problem,
            [var only] => only,
            [var first, .., var last] => $"{first} {last}",
        };
}
