using System.Collections;
using Newtonsoft.Json;
using Quillbrook.Platform.Routines;

namespace Quillbrook.Editor.Library;

public sealed partial class LevelLibrary
{
    private readonly List<string> loadProblems = [];
    private readonly FrameBudget stepBudget = new(StepMillisecondsPerFrame);

    /// <summary>
    /// Reads the whole library, making its folders and files on the first start. A file that cannot be read is
    /// reported in <see cref="LoadProblems"/>, skipped and kept on disk. Ends with a save when a level had to be
    /// repaired.
    /// </summary>
    public IEnumerator LoadLevelsLibrary()
    {
        levels.Clear();
        fileNames.Clear();
        loadProblems.Clear();
        yield return Step("Checking Levels Directory");
        if (!Directory.Exists(Paths.LevelsDirectory))
        {
            yield return Step("Create Levels Directory");
            Directory.CreateDirectory(Paths.LevelsDirectory);
            for (var i = 0; i < cachedLibrary.Count; i++)
            {
                yield return Step($"Write Bundled Level File {i + 1} of {cachedLibrary.Count}");
                WriteShipped(cachedLibrary[i]);
            }
        }

        yield return Step("Checing Levels Images Directory");
        if (!Directory.Exists(Paths.LevelsImagesDirectory))
        {
            yield return Step("Create Levels Images Directory");
            Directory.CreateDirectory(Paths.LevelsImagesDirectory);
        }

        yield return Step("Check Levels Index File");
        ReadUserConfig();
        var indexRead = ReadIndex();

        yield return Step("Start Levels Loading");
        var files = LevelFiles();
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
        NextUdid = Math.Max(NextUdid, levels.Count == 0 ? 0 : levels.Max(level => level.udid) + 1);
        if (!indexRead)
        {
            WriteIndex();
        }

        if (needsSave)
        {
            yield return Save(false);
        }
    }

    private void WriteShipped(ShippedLevel shipped)
    {
        if (LevelNameCheck.Problem(shipped.Name) is { } problem)
        {
            Log.Error($"The shipped level \"{shipped.Name}\" is left out. {problem}");
            return;
        }

        SafeFile.WriteText(Paths.LevelFile(shipped.Name), shipped.Text);
    }

    private void ReadUserConfig()
    {
        if (!File.Exists(Paths.UserConfigRootPath))
        {
            Files.SaveUserConfigRoot(new UserConfigRootModel());
            return;
        }

        Report("Get User Config File");
        try
        {
            Files.LoadUserConfigRoot();
        }
        catch (Exception e) when (e is JsonException || SafeFile.IsFileError(e))
        {
            Problem(Paths.UserConfigRootPath, e);
        }
    }

    /// <returns>False when there was no index to read.</returns>
    private bool ReadIndex()
    {
        if (!File.Exists(Paths.LevelsIndexFile))
        {
            return false;
        }

        Report("Parse Level Index File");
        try
        {
            NextUdid = Files.LoadIndexRoot().LevelsUdid;
            return true;
        }
        catch (Exception e) when (e is JsonException || SafeFile.IsFileError(e))
        {
            Problem(Paths.LevelsIndexFile, e);
            return false;
        }
    }

    // Only level files: the index, pictures, unfinished writes and anything a person left there are not levels.
    private List<string> LevelFiles() =>
    [
        .. Directory.EnumerateFiles(Paths.LevelsDirectory)
            .Where(path => Path.GetExtension(path).Equals(ConstructorConstants.LevelExtension, StringComparison.OrdinalIgnoreCase))
            .Where(path => Path.GetFullPath(path) != Path.GetFullPath(Paths.LevelsIndexFile))
            .Order(StringComparer.Ordinal),
    ];

    private M3Level? ReadLevel(string path, HashSet<string> taken)
    {
        var fileName = Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            Log.Error("No lvl file at path: " + path);
            return null;
        }

        // The file's name names its pictures and is the name a level falls back to, so it must be a level name too.
        if (LevelNameCheck.Problem(fileName) is { } unusable)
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

        if (LevelNameCheck.Problem(name) is { } problem)
        {
            return problem;
        }

        var elsewhere = name != fileName && (taken.Contains(name) || levels.Exists(other =>
            string.Equals(other.levelName, name, StringComparison.OrdinalIgnoreCase)));
        return elsewhere ? $"\"{name}\" is the name of another level." : null;
    }

    private void Problem(string path, Exception e)
    {
        var problem = $"{path} was not read and is kept as it is. {e.Message}";
        Log.Error(problem);
        loadProblems.Add(problem);
    }

    // Reading and writing a level takes a few milliseconds: many fit in one frame while the progress text follows.
    private object? Step(string text)
    {
        Report(text);
        return stepBudget.Pause();
    }
}
