using System.Collections;
using Quillbrook.Editor.Library;
using Velmor.Game;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// A data folder with the two kinds of file that the game rewrites in place: the profile, and a level of the editor's
/// library. Each save stamps both with a number, the coins in one and the move limit in the other.
/// </summary>
internal sealed class SavingFolder(string root)
{
    public const string LevelName = "Proof";

    public string Root { get; } = root;

    /// <summary>Opens the folder as the game and the editor do on their start.</summary>
    public (UserDataManager Profile, LevelLibrary Library) Open()
    {
        GameLoop.Start(Root);
        var library = new LevelLibrary(new ConstructorConstants(Root), []);
        Run(library.LoadLevelsLibrary());
        return (UserDataManager.Instance, library);
    }

    /// <summary>
    /// The stamps that a fresh start reads, or why it could not: any warning or error that reading logs, or a level
    /// that the library could not load.
    /// </summary>
    public (int Profile, int Level, string? Problem) Read()
    {
        var complaints = new List<string>();
        var sink = Log.Sink;
        Log.Sink = entry => complaints.AddRange(entry.Level >= LogLevel.Warning ? [entry.ToString()] : []);
        try
        {
            var (profile, library) = Open();
            var coins = profile.Profile.Coins;
            complaints.AddRange(library.LoadProblems);
            var level = library.Find(LevelName);
            if (level is null)
            {
                complaints.Add($"The level \"{LevelName}\" is missing.");
            }

            return (coins, level?.firstTier.turnLimit ?? -1, complaints.Count == 0 ? null : string.Join(" / ", complaints));
        }
        finally
        {
            GameLoop.Stop();
            Log.Sink = sink;
        }
    }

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
}
