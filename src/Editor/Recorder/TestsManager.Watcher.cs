namespace Quillbrook.Editor.Recorder;

// Following the folder. The watcher reports on a worker thread; everything it changes is done on the main thread.
public sealed partial class TestsManager
{
    private FileSystemWatcher? TryCreateWatcher(string folder)
    {
        try
        {
            var created = new FileSystemWatcher(folder, "*.*")
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite,
                IncludeSubdirectories = false,
            };
            created.Created += OnChanged;
            created.Changed += OnChanged;
            created.Deleted += OnDeleted;
            created.Renamed += OnRenamed;
            created.Error += OnError;
            return created;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or PlatformNotSupportedException)
        {
            Log.Warning($"Recorded tests are not watched, only the editor's own changes are seen: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Where the system refuses another watch (on Linux, once the user's inotify instances are used up), it says so only
    /// here, not when the watcher is made.
    /// </summary>
    private void StartWatching()
    {
        if (watcher == null)
        {
            return;
        }

        try
        {
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            Log.Warning($"Recorded tests are not watched, only the editor's own changes are seen: {failure.Message}");
            watcher.Dispose();
            watcher = null;
        }
    }

    /// <summary>Notices still on their way when the store is closed are dropped: the folder may be gone.</summary>
    private void FollowOnMainThread(Action follow) => Dispatcher.Post(() =>
    {
        if (watcher != null)
        {
            follow();
        }
    });

    private void OnChanged(object sender, FileSystemEventArgs e)
    {
        var (name, extension) = (Path.GetFileNameWithoutExtension(e.FullPath), Path.GetExtension(e.FullPath));
        FollowOnMainThread(() => ReloadItem(null, name, extension));
    }

    private void OnDeleted(object sender, FileSystemEventArgs e)
    {
        var (name, extension) = (Path.GetFileNameWithoutExtension(e.FullPath), Path.GetExtension(e.FullPath));
        FollowOnMainThread(() => ReloadItem(name, null, extension));
    }

    private void OnRenamed(object sender, RenamedEventArgs e)
    {
        string oldName = Path.GetFileNameWithoutExtension(e.OldFullPath);
        bool staysHere = string.Equals(
            Path.GetDirectoryName(Path.GetFullPath(e.FullPath)), Path.GetFullPath(Folder).TrimEnd(Path.DirectorySeparatorChar),
            StringComparison.Ordinal);
        string? newName = staysHere ? Path.GetFileNameWithoutExtension(e.FullPath) : null;
        string extension = Path.GetExtension(e.FullPath);
        FollowOnMainThread(() => ReloadItem(oldName, newName, extension));
    }

    private void OnError(object sender, ErrorEventArgs e)
    {
        var error = e.GetException();
        Dispatcher.Post(() =>
        {
            Log.Error($"File system watcher error: {error}");
            Dispose();
            if (instance == this)
            {
                instance = null;
            }
        });
    }
}
