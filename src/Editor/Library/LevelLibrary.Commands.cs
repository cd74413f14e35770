using System.Collections;
using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Library;

public sealed partial class LevelLibrary
{
    /// <summary>Null when a new level, or <paramref name="level"/> renamed, may take the name; else the message.</summary>
    public string? NameProblem(string? name, M3Level? level = null)
    {
        if (FileNames.Problem(name) is { } problem)
        {
            return problem;
        }

        var ownFile = level == null ? null : FileNameOf(level);
        var fileTaken = FileTaken(name!) && !string.Equals(ownFile, name, StringComparison.OrdinalIgnoreCase);
        var levelTaken = levels.Exists(other => !ReferenceEquals(other, level)
            && (string.Equals(other.levelName, name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(FileNameOf(other), name, StringComparison.OrdinalIgnoreCase)));
        var unchanged = level != null && level.levelName == name;
        return fileTaken || levelTaken || unchanged ? NameTaken : null;
    }

    // In any case: a level file that was skipped as damaged still holds its name on a disk that ignores case.
    private bool FileTaken(string name)
    {
        var fileName = name + ConstructorConstants.LevelExtension;
        try
        {
            return Directory.EnumerateFileSystemEntries(Paths.LevelsDirectory)
                .Any(path => string.Equals(Path.GetFileName(path), fileName, StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            return File.Exists(Paths.LevelFile(name));
        }
    }

    /// <summary>
    /// Makes a level with empty tiers, each dropping every marble of the board, and appends it, unsaved; the save that
    /// follows writes it.
    /// </summary>
    /// <exception cref="ArgumentException">The name is refused (<see cref="NameProblem"/>).</exception>
    public M3Level AddNewLevel(string name)
    {
        if (NameProblem(name) is { } problem)
        {
            throw new ArgumentException(problem, nameof(name));
        }

        var level = new M3Level { levelName = name, version = "0.0.1", udid = TakeFreeUdid() };
        level.Create(NewLevelRows, NewLevelColumns);
        foreach (var tier in new[] { level.firstTier, level.secondTier, level.thirdTier })
        {
            tier.colors = [.. BoardMarbles.Droppable];
        }

        level.CommitLastSavedVersion(level.ToModel());
        level.haveUnsavedChanges = true;
        levels.Add(level);
        return level;
    }

    // Identities count up from the index's. Where that one is below nought, as a hand-edited index may hold, or is
    // already a level's, as at the top of the counter, the lowest free one is taken instead.
    private int TakeFreeUdid()
    {
        var used = levels.Select(level => level.udid).ToHashSet();
        var udid = NextUdid;
        if (udid < 0 || used.Contains(udid))
        {
            for (udid = 0; used.Contains(udid); udid++)
            {
            }
        }

        NextUdid = udid < int.MaxValue ? udid + 1 : 0;
        return udid;
    }

    /// <summary>Appends a new level and saves the library; <see cref="LastSave"/> tells whether it was written.</summary>
    /// <exception cref="ArgumentException">The name is refused (<see cref="NameProblem"/>).</exception>
    public IEnumerator CreateLevelNamed(string name)
    {
        AddNewLevel(name);
        return Save(false);
    }

    /// <summary>
    /// Gives the level a new name and saves the library. The old file is deleted only once the new one is written,
    /// so a failed save loses nothing.
    /// </summary>
    /// <param name="refusal">Why the editor cannot save now, or null; a refused rename changes nothing.</param>
    /// <exception cref="ArgumentException">The name is refused (<see cref="NameProblem"/>).</exception>
    public IEnumerator RenameLevel(M3Level level, string name, string? refusal = null)
    {
        if (NameProblem(name, level) is { } problem)
        {
            throw new ArgumentException(problem, nameof(name));
        }

        refusal ??= unmade;
        if (refusal == null)
        {
            level.levelName = name;
            level.haveUnsavedChanges = true;
        }

        return Save(false, refusal);
    }

    /// <summary>Removes the level from the library and deletes its file and tier pictures.</summary>
    /// <exception cref="IOException">A file could not be deleted; the level is still removed from the list.</exception>
    public void DeleteLevel(M3Level level)
    {
        Report("Deleting Level");
        levels.Remove(level);
        if (fileNames.Remove(level, out var fileName))
        {
            Files.DeleteLevelFiles(fileName, Report);
        }
    }

    /// <summary>Drops the level's unsaved changes: it becomes what its file last held.</summary>
    public static void RevertLevel(M3Level level) => level.RevertLastSavedVersion();
}
