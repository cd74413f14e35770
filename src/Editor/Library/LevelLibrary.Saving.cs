using System.Collections;
using Newtonsoft.Json;

namespace Quillbrook.Editor.Library;

public sealed partial class LevelLibrary
{
    /// <summary>How the last save ended; null before the first.</summary>
    public LibrarySaveReport? LastSave { get; private set; }

    /// <summary>
    /// Writes the levels with unsaved changes, or all of them, and the index. A level that cannot be written keeps its
    /// unsaved mark and its old file; the others are still written. The outcome is in <see cref="LastSave"/>.
    /// </summary>
    /// <param name="refusal">Why the editor cannot save now, or null; a refused save writes nothing.</param>
    public IEnumerator Save(bool forceAllResave, string? refusal = null)
    {
        refusal ??= unmade;
        if (refusal != null)
        {
            LastSave = new LibrarySaveReport(0, refusal, []);
            yield return Step(LastSave.Summary);
            yield break;
        }

        yield return Step("Prepare Levels Index File");
        var toSave = levels.FindAll(level => forceAllResave || level.haveUnsavedChanges);
        var errors = new List<string>();
        var unplayable = new List<string>();
        for (var i = 0; i < toSave.Count; i++)
        {
            yield return Step($"Save {i + 1} of {toSave.Count} Levels\nWrite Level Data");
            if (SaveLevel(toSave[i]) is { } error)
            {
                errors.Add(error);
            }
            else if (PlayProblem(toSave[i]) is { } problem)
            {
                Log.Warning(problem);
                unplayable.Add(problem);
            }
        }

        yield return Step("Save Levels Index File");
        string? indexError = null;
        try
        {
            // What stands in the index's place was reported at load and must not be written over.
            if (!indexHeld)
            {
                WriteIndex();
            }
        }
        catch (Exception e) when (SafeFile.IsFileError(e) || e is JsonException)
        {
            indexError = $"{Paths.LevelsIndexFile}: {e.Message}";
            Log.Error($"The level index was not written. {e.Message}");
        }

        LastSave = new LibrarySaveReport(toSave.Count - errors.Count, null, errors) { IndexError = indexError, Unplayable = unplayable };
        yield return Step(LastSave.Summary);
    }

    /// <summary>
    /// Why the board would refuse to open the level, as it would at a lead or a play-test of its first tier, or null.
    /// A level with no cell laid yet is only begun, and says nothing.
    /// </summary>
    private static string? PlayProblem(M3Level level) =>
        new[] { level.firstTier, level.secondTier, level.thirdTier }.Any(M3EngineLine.IsTierPlayable)
        && TierCheck.FindProblem(level, M3EngineLine.LevelKind) is { } problem
            ? $"\"{level.levelName}\" cannot be played. {problem}"
            : null;

    private void WriteIndex() => Files.SaveIndexRoot(new IndexRootModel { LevelsUdid = NextUdid });

    /// <returns>Null when written, otherwise the reason it was not.</returns>
    private string? SaveLevel(M3Level level)
    {
        var model = level.ToModel();
        try
        {
            Files.SaveLevel(model);
        }
        catch (Exception e) when (e is ArgumentException or LevelFormatException || SafeFile.IsFileError(e))
        {
            Log.Error($"The level \"{level.levelName}\" was not saved. {e.Message}");
            return $"\"{level.levelName}\": {e.Message}";
        }

        // Only now is the file on disk what the level holds.
        level.CommitLastSavedVersion(model);
        level.haveUnsavedChanges = false;
        var oldName = fileNames.GetValueOrDefault(level);
        if (oldName != null && IsAnotherFile(oldName, level.levelName))
        {
            DeleteOldFiles(oldName);
        }

        fileNames[level] = level.levelName;
        if (oldName != null && oldName != level.levelName)
        {
            Renamed?.Invoke(oldName, level.levelName);
        }

        return null;
    }

    // On a file system that ignores case, "Lane" and "lane" are one file, which must not be deleted after the write.
    private bool IsAnotherFile(string oldName, string newName)
    {
        if (oldName == newName)
        {
            return false;
        }

        if (!string.Equals(oldName, newName, StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        var present = Directory.EnumerateFiles(Paths.LevelsDirectory).Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        return present.Contains(oldName + ConstructorConstants.LevelExtension)
            && present.Contains(newName + ConstructorConstants.LevelExtension);
    }

    private void DeleteOldFiles(string oldName)
    {
        try
        {
            Files.DeleteLevelFiles(oldName, Report);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            // The level is safe under its new name; the old file would load as a second copy.
            Log.Warning($"The old files of \"{oldName}\" could not be deleted. {e.Message}");
        }
    }
}
