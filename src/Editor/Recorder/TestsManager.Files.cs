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
            ? TestsJson.Read<T>(File.ReadAllText(path, TestsJson.Encoding))
            : throw new FileNotFoundException($"Failed to find {fileName} file", fileName);
    }

    /// <exception cref="ArgumentException">The name is empty or holds a character that file names may not.</exception>
    internal static void CheckName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("Name is empty.", nameof(name));
        }

        foreach (char forbidden in Path.GetInvalidFileNameChars())
        {
            if (name.Contains(forbidden, StringComparison.Ordinal))
            {
                throw new ArgumentException($"Name contains invalid character {forbidden}", nameof(name));
            }
        }
    }

    private void Write(object record, string name, string extension)
    {
        CheckName(name);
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
        CheckName(name);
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
                Log.Error($"Skipped the recorded file {Path.GetFileName(path)}: {failure.Message}");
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
                Log.Error($"Could not read the recorded file {newName}{extension}: {failure.Message}");
                return;
            }
        }

        changed?.Invoke();
    }

    private void ReadInto(string name, string extension)
    {
        switch (extension)
        {
            case TestExtension: Tests[name] = Read<MatchTest>(name + extension); break;
            case PlaylistExtension: Playlists[name] = Read<Playlist>(name + extension); break;
            case ResultExtension: Results[name] = Read<TestResult>(name + extension); break;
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
        failure is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException or ArgumentException
            or InvalidCastException or FormatException or OverflowException;
}
