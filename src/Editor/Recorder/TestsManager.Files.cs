using Quillbrook.Editor.Library;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder;

// Reading and writing the records' files.
public sealed partial class TestsManager
{
    /// <summary>Reads a record of the tests folder; the name includes its extension.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public T Read<T>(string fileName)
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, fileName);
        return File.Exists(path)
            ? TestsJson.Read<T>(SafeFile.ReadAllText(path))
            : throw new FileNotFoundException($"Failed to find {fileName} file", fileName);
    }

    /// <exception cref="ArgumentException">The name could not be a file's name (<see cref="FileNames"/>).</exception>
    private void Write(object record, string name, string extension)
    {
        FileNames.Require(name);
        Directory.CreateDirectory(Folder);
        // Beside the old file first, so that a crash during the write never costs the recording that was there.
        var encoding = TestsJson.Encoding;
        SafeFile.WriteBytes(Path.Combine(Folder, name + extension), [.. encoding.GetPreamble(), .. encoding.GetBytes(TestsJson.Write(record))]);
        if (!IsWatching)
        {
            ReloadItem(null, name, extension);
        }
    }

    private void Delete(string name, string extension)
    {
        FileNames.Require(name);
        string path = Path.Combine(Folder, name + extension);
        if (!File.Exists(path))
        {
            return;
        }

        File.Delete(path);
        if (!IsWatching)
        {
            ReloadItem(name, null, extension);
        }
    }

    /// <summary>Rereads the folder. A file that cannot be read is logged and left out, so it spoils nothing else.</summary>
    private void ReloadAll()
    {
        (Tests, Playlists, Results) = ([], [], []);
        Directory.CreateDirectory(Folder);
        foreach (string path in Directory.EnumerateFiles(Folder))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            string extension = Path.GetExtension(path);
            try
            {
                ReadInto(name, extension);
            }
            catch (Exception failure) when (IsUnreadable(failure))
            {
                NoteProblem(name, extension, failure);
            }
        }
    }

    /// <summary>Follows one file's change. Runs on the main thread.</summary>
    private void ReloadItem(string? oldName, string? newName, string extension)
    {
        Action? changed = extension switch
        {
            TestExtension => TestsChanged,
            PlaylistExtension => PlaylistsChanged,
            ResultExtension => ResultsChanged,
            _ => null,
        };
        if (extension is not (TestExtension or PlaylistExtension or ResultExtension))
        {
            return;
        }

        if (oldName != null)
        {
            Remove(oldName, extension);
        }

        if (newName != null && !File.Exists(Path.Combine(Folder, newName + extension)))
        {
            // A notice that comes after the file has gone again, as when a save replaces it.
            Remove(newName, extension);
        }
        else if (newName != null)
        {
            try
            {
                ReadInto(newName, extension);
            }
            catch (Exception failure) when (IsUnreadable(failure))
            {
                // One write raises several notices; a file is named again only when what is wrong with it changes.
                if (NoteProblem(newName, extension, failure) is { } shown)
                {
                    FileRefused?.Invoke(shown);
                }

                return;
            }
        }

        if (oldName != null)
        {
            Problems.Remove(oldName + extension);
        }

        if (newName != null)
        {
            Problems.Remove(newName + extension);
        }

        changed?.Invoke();
    }

    private void ReadInto(string name, string extension)
    {
        // A name that the store could not have written is left out, so that nothing listed is refused when it is
        // deleted or given a result.
        if (extension is TestExtension or PlaylistExtension or ResultExtension && FileNames.Problem(name) is { } problem)
        {
            throw new ArgumentException($"Its name cannot be a recorded file's name. {problem}");
        }

        switch (extension)
        {
            case TestExtension: Tests[name] = Read<MatchTest>(name + extension); break;
            case PlaylistExtension: Playlists[name] = Read<Playlist>(name + extension); break;
            case ResultExtension: Results[name] = Read<TestResult>(name + extension); break;
        }
    }

    /// <summary>Logs why a file of the store could not be read and remembers it, with the reader's first line only.</summary>
    /// <returns>What the editor shows of it; null when the file was already known for the same fault.</returns>
    private string? NoteProblem(string name, string extension, Exception failure)
    {
        var file = name + extension;
        var done = extension == ResultExtension
            ? $"{file} could not be read and is kept as it is; the next replay of its test keeps it as {file}{LevelLibrary.DamagedExtension}."
            : $"{file} could not be read and is kept as it is.";
        var shown = $"{done} {Brief(failure.Message)}";
        if (Problems.GetValueOrDefault(file) == shown)
        {
            return null;
        }

        Log.Error($"{done} {failure.Message}");
        return Problems[file] = shown;
    }

    // The reader's messages run to several lines of advice and type names; the log keeps them whole.
    private static string Brief(string message)
    {
        const int Longest = 160;
        var line = message.Split('\n', 2)[0].Trim();
        return line.Length <= Longest ? line : string.Concat(line.AsSpan(0, Longest - 1), "…");
    }

    /// <summary>Moves a result file that cannot be read to a name of its own, so that a new result never costs it.</summary>
    /// <returns>The file, the name it is kept under and why it could not be read; null when there was no such file.</returns>
    /// <exception cref="IOException">The file could not be moved.</exception>
    private (string File, string Copy, string Damage)? SetDamagedResultAside(string name)
    {
        var file = name + ResultExtension;
        var path = Path.Combine(Folder, file);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            Read<TestResult>(file);
            return null;
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            var copy = path + LevelLibrary.DamagedExtension;
            for (var n = 2; File.Exists(copy) || Directory.Exists(copy); n++)
            {
                copy = $"{path}{LevelLibrary.DamagedExtension}-{n}";
            }

            try
            {
                File.Move(path, copy);
            }
            catch (Exception moving) when (SafeFile.IsFileError(moving))
            {
                throw new IOException($"{file} could not be read and is kept as it is; the new result is not written. {moving.Message}", moving);
            }

            Problems.Remove(file);
            return (file, Path.GetFileName(copy), failure.Message);
        }
    }

    private void Remove(string name, string extension)
    {
        switch (extension)
        {
            case TestExtension: Tests.Remove(name); break;
            case PlaylistExtension: Playlists.Remove(name); break;
            case ResultExtension: Results.Remove(name); break;
        }
    }

    private static bool IsUnreadable(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or InvalidDataException or Newtonsoft.Json.JsonException or ArgumentException
            or InvalidCastException or FormatException or OverflowException;
}
