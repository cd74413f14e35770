using Quillbrook.Editor.Library;
using Quillbrook.Editor.Panels;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

/// <summary>
/// Every test, playlist and result of the tests folder, kept in memory. Saves and deletes only touch files: the maps
/// follow the folder through a file watcher, on the main thread. Where no watcher can run, the store follows its own
/// writes instead.
/// </summary>
public sealed partial class TestsManager : IDisposable
{
    public const string TestExtension = ".test";
    public const string PlaylistExtension = ".playlist";
    public const string ResultExtension = ".result";

    private static TestsManager? instance;

    private FileSystemWatcher? watcher;

    static TestsManager() => StaticState.OnReset(() =>
    {
        instance?.Dispose();
        instance = null;
    });

    private TestsManager(string folder)
    {
        Folder = folder;
        if (File.Exists(folder))
        {
            // Nothing can be read or written there; the store stays empty and every save reports its failure.
            FolderProblem = $"{Path.GetRelativePath(App.DataFolder, folder)} is a file, not a folder, and is kept as it is: no test can be read or saved until it is moved away.";
            Log.Error(FolderProblem);
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            watcher = TryCreateWatcher(folder);
            ReloadAll();
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            // As for a file in its place: the store stays empty and every save reports why.
            watcher?.Dispose();
            watcher = null;
            (Tests, Playlists, Results) = ([], [], []);
            FolderProblem = $"{Path.GetRelativePath(App.DataFolder, folder)} could not be made or listed, and is kept as it is: no test can be read or saved until it can. {e.Message}";
            Log.Error(FolderProblem);
            return;
        }

        StartWatching();
    }

    public event Action? TestsChanged;

    public event Action? PlaylistsChanged;

    public event Action? ResultsChanged;

    /// <summary>A file of the folder changed and could not be read; the text names it and says what was done.</summary>
    public event Action<string>? FileRefused;

    /// <summary>The shared store; the first use reads the folder.</summary>
    public static TestsManager Instance => instance ??= new TestsManager(TestsDirectory);

    /// <summary>Under the data folder, beside the editor's other files.</summary>
    public static string TestsDirectory => Path.Combine(App.DataFolder, "LocalServer", "Constructor", "Tests");

    public string Folder { get; }

    /// <summary>Why the tests folder cannot be used, or null.</summary>
    public string? FolderProblem { get; }

    public Dictionary<string, MatchTest> Tests { get; private set; } = [];

    public Dictionary<string, Playlist> Playlists { get; private set; } = [];

    public Dictionary<string, TestResult> Results { get; private set; } = [];

    /// <summary>What could not be read, by file name: each file is kept as it is and left out of the maps.</summary>
    public Dictionary<string, string> Problems { get; } = [];

    /// <summary>False where the platform gave no watcher; the store then follows only its own writes.</summary>
    public bool IsWatching => watcher != null;

    public static string GenerateTestName() => Guid.NewGuid().ToString("N");

    public static string GeneratePlaylistName() => GenerateTestName();

    public void Save(MatchTest test, string name) => Write(test, name, TestExtension);

    /// <summary>Stores a replay's verdict. A result there that cannot be read is moved aside first, never written over.</summary>
    /// <returns>What was done with such a result, or null.</returns>
    /// <exception cref="IOException">The result could not be written, or a damaged one could not be moved aside.</exception>
    public string? Save(TestResult result, string name)
    {
        FileNames.Require(name);
        if (SetDamagedResultAside(name) is not var (file, copy, damage))
        {
            Write(result, name, ResultExtension);
            return null;
        }

        // Said only once the write has ended, either way, so that the copy is never told of as beside a new result
        // that is not there.
        var kept = $"{file} could not be read; it is kept as {copy}";
        try
        {
            Write(result, name, ResultExtension);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            throw new IOException($"{kept} and the new result could not be written. {e.Message}", e);
        }

        var done = $"{kept} and the new result is written.";
        Log.Info($"{done} {damage}");
        return $"{done} {Brief(damage)}";
    }

    public void Save(Playlist playlist, string name) => Write(playlist, name, PlaylistExtension);

    /// <summary>Rewrites every test of the level under its new name, so that each can still open it.</summary>
    /// <returns>Why each test that still names the old level could not be rewritten, by the name that the list shows.</returns>
    public List<string> RenameLevel(string oldName, string newName)
    {
        var failures = new List<string>();
        var rewritten = false;
        foreach (var (name, test) in Tests.Where(pair => pair.Value.LevelName == oldName).ToList())
        {
            var renamed = TestsJson.Read<MatchTest>(TestsJson.Write(test));
            renamed.LevelName = newName;
            try
            {
                Save(renamed, name);

                // The watcher's notice comes a few frames later; until then the list would show the old name.
                Tests[name] = renamed;
                rewritten = true;
            }
            catch (Exception e) when (SafeFile.IsFileError(e))
            {
                Log.Warning($"The test {name} still names the level \"{oldName}\": it could not be rewritten. {e.Message}");
                failures.Add($"{ShownName(name)}: {e.Message}");
            }
        }

        if (rewritten)
        {
            TestsChanged?.Invoke();
        }

        return failures;
    }

    /// <summary>Deletes the test and its result, and takes it out of every playlist that names it.</summary>
    /// <exception cref="IOException">A playlist could not be rewritten; the test is kept, so that no playlist names nothing.</exception>
    public void DeleteTest(string name)
    {
        var playlistsChanged = false;
        foreach (var (playlistName, playlist) in Playlists.Where(pair => pair.Value.Tests.Contains(name)).ToList())
        {
            var kept = playlist.Clone();
            kept.Tests.RemoveAll(test => test == name);
            try
            {
                Save(kept, playlistName);
                Playlists[playlistName] = kept;
                playlistsChanged = true;
            }
            catch (Exception e) when (SafeFile.IsFileError(e))
            {
                if (playlistsChanged)
                {
                    PlaylistsChanged?.Invoke();
                }

                throw new IOException($"{ShownName(name)} is kept: the playlist \"{playlist.VisualName}\" names it and could not be rewritten. {e.Message}", e);
            }
        }

        if (playlistsChanged)
        {
            PlaylistsChanged?.Invoke();
        }

        Delete(name, TestExtension);
        Delete(name, ResultExtension);
    }

    /// <summary>The name that the lists show for a test of the store: the one typed when it was saved, else its file's.</summary>
    public string ShownName(string testName) =>
        Tests.GetValueOrDefault(testName)?.VisualName is { Length: > 0 } shown ? shown : testName;

    public void DeletePlaylist(string name) => Delete(name, PlaylistExtension);

    public void DeleteResult(string name) => Delete(name, ResultExtension);

    /// <summary>Why the folder or some of its files cannot be used, a few at a time; null when all could be read.</summary>
    public string? ProblemsText()
    {
        if (FolderProblem != null)
        {
            return FolderProblem;
        }

        if (Problems.Count == 0)
        {
            return null;
        }

        return ShortList.Of("Some recorded files could not be used:", Problems.Values);
    }

    public void Dispose()
    {
        if (watcher != null)
        {
            watcher.EnableRaisingEvents = false;
            watcher.Dispose();
            watcher = null;
        }

        TestsChanged = null;
        PlaylistsChanged = null;
        ResultsChanged = null;
        FileRefused = null;
    }
}
