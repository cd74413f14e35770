using System.Collections;
using Quillbrook.Board.Model;
using Quillbrook.Editor.Library;
using Quillbrook.Editor.Recorder;
using Quillbrook.Editor.Recorder.Data;
using Velmor.Game;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// A data folder with the kinds of file that the game rewrites in place: the profile, a level of the editor's
/// library and a recorded test. Each save stamps them all with a number: the coins, the move limit and the
/// recorded length.
/// </summary>
internal sealed class SavingFolder(string root)
{
    public const string LevelName = "Proof";
    public const string TestName = "proof";

    public const string Profile = "profile";
    public const string Level = "level";
    public const string Test = "test";

    /// <summary>In the order in which each save writes them.</summary>
    public static readonly string[] Files = [Profile, Level, Test];

    // A recording of a long session, so that its file takes as long to write as a real one.
    private const int RecordedActions = 400;

    public string Root { get; } = root;

    /// <summary>Opens the folder as the game and the editor do on their start.</summary>
    public Opened Open()
    {
        GameLoop.Start(Root);
        var library = new LevelLibrary(new ConstructorConstants(Root), []);
        Run(library.LoadLevelsLibrary());
        return new Opened(UserDataManager.Instance, library, TestsManager.Instance);
    }

    /// <summary>
    /// The stamps that a fresh start reads, by file, or why it could not: any warning or error that reading logs, a
    /// level that the library could not load, or a missing file.
    /// </summary>
    public (Dictionary<string, int> Stamps, string? Problem) Read()
    {
        var complaints = new List<string>();
        var sink = Log.Sink;
        Log.Sink = entry => complaints.AddRange(entry.Level >= LogLevel.Warning ? [entry.ToString()] : []);
        try
        {
            var opened = Open();
            complaints.AddRange(opened.Library.LoadProblems);
            var stamps = new Dictionary<string, int>
            {
                [Profile] = opened.Profile.Profile.Coins,
                [Level] = opened.Library.Find(LevelName)?.firstTier.turnLimit ?? -1,
                [Test] = opened.Tests.Tests.TryGetValue(TestName, out var test) ? (int)test.Length : -1,
            };
            complaints.AddRange(stamps.Where(pair => pair.Value < 0).Select(pair => $"The {pair.Key} is missing."));
            return (stamps, complaints.Count == 0 ? null : string.Join(" / ", complaints));
        }
        finally
        {
            GameLoop.Stop();
            Log.Sink = sink;
        }
    }

    /// <summary>A recorded test stamped with the number.</summary>
    public static MatchTest Recording(int stamp) => new()
    {
        LevelName = LevelName,
        Length = stamp,
        Actions =
        [
            .. Enumerable.Range(0, RecordedActions).Select(i => new MatchTestAction
            {
                Time = i * 0.75,
                Position = new Position(i % 9, i / 9 % 9),
                Position2 = new Position(i % 9, (i / 9 % 9) + 1),
                Type = MatchTestActionType.Swap,
            }),
        ],
    };

    /// <summary>Steps a routine to its end, as the scheduler would over many frames.</summary>
    public static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
            }
            else if (stack.Peek().Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
        }
    }

    public sealed record Opened(UserDataManager Profile, LevelLibrary Library, TestsManager Tests);
}
