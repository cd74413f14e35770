/*
 * Keeps what the game logs and turns errors and missing assets into test failures. Record, the
 * log's sink, stores each entry and also lists failures as unclaimed. FailOnErrors then throws for
 * those that no expected text covers, and after shutdown for expected texts that never turned up.
 */
namespace Quillbrook.Support;

public sealed partial class TestHost
{
    private const int ErrorsShown = 10;

    private readonly List<LogEntry> logged = [];
    private readonly List<LogEntry> unclaimed = [];
    private readonly List<string> expected = [];
    private readonly Lock logGate = new();

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (logGate)
            {
                // A copy, so that a caller can enumerate it while Record adds entries.
                return [.. logged];
            }
        }
    }

    public IReadOnlyList<string> Warnings => MessagesOf(LogLevel.Warning);

    /// <summary>The errors logged so far, expected or not.</summary>
    public IReadOnlyList<string> Errors => MessagesOf(LogLevel.Error);

    /// <summary>
    /// Lets errors and missing assets whose message contains <paramref name="text"/> pass. Call it before the step that
    /// logs them. The test fails on disposal if there was none.
    /// </summary>
    public void ExpectError(string text) => expected.Add(text);

    private static bool IsFailure(LogEntry entry) => entry.Level is LogLevel.Error or LogLevel.MissingAsset;

    private static bool Mentions(LogEntry entry, string text) => entry.Message.Contains(text, StringComparison.Ordinal);

    private List<string> MessagesOf(LogLevel level) =>
        [.. Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    private void Record(LogEntry entry)
    {
        lock (logGate)
        {
            logged.Add(entry);
            if (IsFailure(entry))
            {
                unclaimed.Add(entry);
            }
        }
    }

    private void FailOnErrors()
    {
        // While the host runs, an empty list settles it. After ShutDown has cleared running, the
        // check goes on regardless, because an expected error may be absent.
        if (unclaimed.Count == 0 && running == this)
        {
            return;
        }

        var problems = TakeProblems();
        if (problems.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', problems.Distinct().Take(ErrorsShown)));
        }
    }

    private List<string> TakeProblems()
    {
        lock (logGate)
        {
            var surprises = unclaimed.Where(entry => !expected.Exists(text => Mentions(entry, text)));
            var absent = expected.Where(text =>
                running != this && !logged.Exists(entry => IsFailure(entry) && Mentions(entry, text)));
            // Both queries are lazy and must be run into this list before unclaimed is cleared.
            // Clearing makes each failure count once, while logged keeps all entries for the
            // search for absent ones.
            List<string> problems =
            [
                .. surprises.Select(entry => $"The game logged: {entry}"),
                .. absent.Select(text => $"The game logged no error with \"{text}\"."),
            ];
            unclaimed.Clear();
            return problems;
        }
    }
}
