using System.Collections;
using Newtonsoft.Json;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Editor.Library;

public sealed partial class LevelLibrary
{
    /// <summary>Ends the name that a damaged index is kept under; not a level's extension, so it is never read as one.</summary>
    public const string DamagedExtension = ".damaged";

    private readonly List<string> loadProblems = [];
    private readonly FrameBudget stepBudget = new(StepMillisecondsPerFrame);

    // Set while a file stands where the index belongs that must not be written over.
    private bool indexHeld;

    // The name that a damaged index was moved to and why it was not read, told once the new index is written or not.
    private (string Copy, string Damage)? indexSetAside;

    /// <summary>
    /// Reads the whole library, making its folders and files on the first start. A file that cannot be read is
    /// reported in <see cref="LoadProblems"/>, saying what was done with it: a level or the settings are skipped and
    /// kept on disk, a damaged index is kept under another name. A folder that is a file leaves the rest to load
    /// without it. Ends with a save when a level had to be repaired.
    /// </summary>
    public IEnumerator LoadLevelsLibrary()
    {
        levels.Clear();
        fileNames.Clear();
        loadProblems.Clear();
        indexHeld = false;
        indexSetAside = null;
        unmade = null;
        yield return Step("Checking Levels Directory");
        var levelsProblem = FolderProblem(Paths.LevelsDirectory);
        var levelsFolder = levelsProblem == null;
        if (levelsProblem != null)
        {
            Problem(levelsProblem + " No level can be read or saved until it is moved away.");
        }
        else if (!Directory.Exists(Paths.LevelsDirectory))
        {
            yield return Step("Create Levels Directory");
            var shipped = ReadShipped();
            levelsFolder = shipped != null && TryCreateFolder(Paths.LevelsDirectory, "No level can be read or saved.");
            for (var i = 0; levelsFolder && i < shipped!.Count; i++)
            {
                yield return Step($"Write Bundled Level File {i + 1} of {shipped.Count}");
                WriteShipped(shipped[i]);
            }
        }

        yield return Step("Checing Levels Images Directory");
        if (levelsFolder && FolderProblem(Paths.LevelsImagesDirectory) is { } imagesProblem)
        {
            Problem(imagesProblem + " Tier pictures are painted but not kept.");
        }
        else if (levelsFolder && !Directory.Exists(Paths.LevelsImagesDirectory))
        {
            yield return Step("Create Levels Images Directory");
            TryCreateFolder(Paths.LevelsImagesDirectory, "Tier pictures are painted but not kept.");
        }

        yield return Step("Check Levels Index File");
        ReadUserConfig();
        var indexRead = levelsFolder && ReadIndex();

        yield return Step("Start Levels Loading");
        var files = levelsFolder ? LevelFiles() : [];
        var taken = new HashSet<string>(files.Select(Path.GetFileNameWithoutExtension)!, StringComparer.OrdinalIgnoreCase);
        var needsSave = false;
        for (var i = 0; i < files.Count; i++)
        {
            yield return Step($"Load Level {i + 1} of {files.Count}");
            if (ReadLevel(files[i], taken) is { } level)
            {
                levels.Add(level);
                needsSave |= level.haveUnsavedChanges;
            }
        }

        // Identities must stay unique, also when the index was lost or a level was copied in by hand.
        NextUdid = Math.Max(NextUdid, levels.Count == 0 ? 0 : (int)Math.Min(levels.Max(level => (long)level.udid) + 1, int.MaxValue));
        if (levelsFolder && !indexRead && !indexHeld)
        {
            TryWriteIndex();
        }

        if (needsSave)
        {
            yield return Save(false);
        }
    }

    /// <summary>Why a folder of the library cannot be one, or null when it is one or is missing.</summary>
    private string? FolderProblem(string path) =>
        File.Exists(path) ? $"{Shown(path)} is a file, not a folder, and is kept as it is." : null;

    private bool TryCreateFolder(string path, string consequence)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Problem($"{Shown(path)} could not be made. {consequence} {e.Message}");
            return false;
        }
    }

    // Null when the game's own levels cannot be listed: the library is then not made, so that it starts with them
    // once they can be, rather than empty for good.
    private List<ShippedLevel>? ReadShipped()
    {
        try
        {
            return [.. readShipped()];
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Problem($"The levels that come with the game cannot be listed. {e.Message} The library is made once they can be; until then no level can be saved.");
            unmade = "Not saved: the library is made once the levels that come with the game can be listed.";
            return null;
        }
    }

    private void WriteShipped(ShippedLevel shipped)
    {
        if (FileNames.Problem(shipped.Name) is { } problem)
        {
            Log.Error($"The shipped level \"{shipped.Name}\" is left out. {problem}");
            return;
        }

        SafeFile.WriteText(Paths.LevelFile(shipped.Name), shipped.Text);
    }

    private void ReadUserConfig()
    {
        var path = Paths.UserConfigRootPath;
        if (Directory.Exists(path))
        {
            Problem($"{Shown(path)} is a folder, not the settings file, and is kept as it is.");
            return;
        }

        if (!File.Exists(path))
        {
            try
            {
                Files.SaveUserConfigRoot(new UserConfigRootModel());
            }
            catch (Exception e) when (SafeFile.IsFileError(e))
            {
                Problem($"{Shown(path)} could not be written. {e.Message}");
            }

            return;
        }

        Report("Get User Config File");
        try
        {
            Files.LoadUserConfigRoot();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException || SafeFile.IsFileError(e))
        {
            Problem(path, e);
        }
    }

    /// <returns>False when there was no index to read.</returns>
    private bool ReadIndex()
    {
        var path = Paths.LevelsIndexFile;
        if (Directory.Exists(path))
        {
            // Writing the index would fail at every save; identities come from the levels instead.
            indexHeld = true;
            Problem($"{Shown(path)} is a folder, not the index, and is kept as it is. New levels take identities above those of the levels read.");
            return false;
        }

        if (!File.Exists(path))
        {
            return false;
        }

        Report("Parse Level Index File");
        try
        {
            NextUdid = Files.LoadIndexRoot().LevelsUdid;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException || SafeFile.IsFileError(e))
        {
            SetDamagedIndexAside(e);
            return false;
        }
    }

    // The index is written at every save, so a damaged one is moved aside before a new one takes its place.
    private void SetDamagedIndexAside(Exception damage)
    {
        var path = Paths.LevelsIndexFile;
        var copy = path + DamagedExtension;
        for (var n = 2; File.Exists(copy) || Directory.Exists(copy); n++)
        {
            copy = $"{path}{DamagedExtension}-{n}";
        }

        try
        {
            File.Move(path, copy);
            indexSetAside = (Path.GetFileName(copy), damage.Message);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            indexHeld = true;
            Problem($"{Shown(path)} was not read and is kept as it is; it is not written over while it is there. {damage.Message} {e.Message}");
        }
    }

    private void TryWriteIndex()
    {
        string? failure = null;
        try
        {
            WriteIndex();
        }
        catch (Exception e) when (SafeFile.IsFileError(e) || e is JsonException)
        {
            failure = e.Message;
        }

        if (indexSetAside is var (copy, damage))
        {
            var written = failure == null ? " and a new index is written" : "";
            Problem($"{Shown(Paths.LevelsIndexFile)} was not read; it is kept as {copy}{written}. {damage}");
        }

        if (failure != null)
        {
            Problem($"{Shown(Paths.LevelsIndexFile)} could not be written. New levels take identities above those of the levels read. {failure}");
        }
    }

    // Only level files: the index, pictures, unfinished writes and anything a person left there are not levels.
    private List<string> LevelFiles()
    {
        try
        {
            return
            [
                .. Directory.EnumerateFiles(Paths.LevelsDirectory)
                    .Where(path => Path.GetExtension(path).Equals(ConstructorConstants.LevelExtension, StringComparison.OrdinalIgnoreCase))
                    .Where(path => Path.GetFullPath(path) != Path.GetFullPath(Paths.LevelsIndexFile))
                    .Order(StringComparer.Ordinal),
            ];
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Problem($"{Shown(Paths.LevelsDirectory)} could not be listed, so no level was read. {e.Message}");
            return [];
        }
    }

    private M3Level? ReadLevel(string path, HashSet<string> taken)
    {
        var fileName = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            Log.Error("No lvl file at path: " + path);
            return null;
        }

        // The file's name names its pictures and is the name a level falls back to, so it must be a level name too.
        if (FileNames.Problem(fileName) is { } unusable)
        {
            Problem(path, new ArgumentException($"Its name cannot be a level's name. {unusable}"));
            return null;
        }

        var level = new M3Level();
        try
        {
            level.Config(ConstructorLevelsManager.LoadLevel(path));
        }
        catch (Exception e) when (e is LevelFormatException || SafeFile.IsFileError(e))
        {
            Problem(path, e);
            return null;
        }

        if (NameProblemOnLoad(level.levelName, fileName, taken) is { } reason)
        {
            Log.Warning($"The level in {path} takes its file's name: {reason}");
            level.levelName = fileName;
            level.haveUnsavedChanges = true;
        }

        fileNames[level] = fileName;
        return level;
    }

    private string? NameProblemOnLoad(string name, string fileName, HashSet<string> taken)
    {
        if (name.Length == 0)
        {
            return "it has no name.";
        }

        if (FileNames.Problem(name) is { } problem)
        {
            return problem;
        }

        var elsewhere = name != fileName && (taken.Contains(name) || levels.Exists(other =>
            string.Equals(other.levelName, name, StringComparison.OrdinalIgnoreCase)));
        return elsewhere ? $"\"{name}\" is the name of another level." : null;
    }

    private void Problem(string path, Exception e) => Problem($"{Shown(path)} was not read and is kept as it is. {e.Message}");

    private void Problem(string problem)
    {
        Log.Error(problem);
        loadProblems.Add(problem);
    }

    // As the designer finds it in the data folder.
    private string Shown(string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(Paths.LocalServerDirectory)!, path).Replace('\\', '/');

    // Reading and writing a level takes a few milliseconds: many fit in one frame while the progress text follows.
    private object? Step(string text)
    {
        Report(text);
        return stepBudget.Pause();
    }
}
