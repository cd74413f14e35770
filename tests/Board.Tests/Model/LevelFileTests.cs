/*
 * Reads and writes level files in a temporary folder and checks what stays in place when that
 * fails. The constructor points the manager's main pack at one path in that folder and diverts the
 * log into a list, and Dispose undoes both. xUnit creates the class anew for each test case, so
 * folder, manager and error list are not shared. Loading routines are driven to their end by Run,
 * which stands in for a frame loop.
 */
using System.Collections;
using Quillbrook.Board.Model;
using Quillbrook.Platform;
using Quillbrook.Platform.Routines;
using Quillbrook.Platform.Storage;

namespace Quillbrook.Board.Tests.Model;

public sealed class LevelFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("levels");
    /// <summary>
    /// Holds the sink as it was before the constructor replaces it; Log.Sink is static, so Dispose
    /// must put it back.
    /// </summary>
    private readonly Action<LogEntry> outerSink = Log.Sink;
    private readonly List<string> errors = [];
    private readonly string path;
    private readonly CommonLevelsManager manager = new();

    public LevelFileTests()
    {
        path = Path.Join(folder.FullName, "level.json");
        manager.MainLevels.Location = LevelLocation.File;
        manager.MainLevels.Name = path;
        Log.Sink = entry => errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
    }

    public void Dispose()
    {
        Log.Sink = outerSink;
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_pack_is_read_once_until_it_is_reloaded()
    {
        File.WriteAllText(path, """{"default":[{"id":1}]}""");
        Run(manager.EnsureMainLevelsLoadedRoutine());
        File.WriteAllText(path, """{"default":[{"id":2}]}""");

        // A first MoveNext of false means that the routine ends without waiting for anything, so
        // the changed file is not picked up until Reload.
        Assert.False(manager.EnsureMainLevelsLoadedRoutine().MoveNext());
        Assert.Equal(1, manager.Levels.Default[0].Udid);
        manager.Reload();
        Assert.Equal(2, manager.Levels.Default[0].Udid);
    }

    /// <summary>
    /// The first text is cut off in the middle of an object; null writes no file at all, so the
    /// path is missing.
    /// </summary>
    [Theory]
    [InlineData("""{"default":[{"id":""")]
    [InlineData(null)]
    public void A_pack_that_fails_in_the_background_is_reported_and_the_routine_ends(string? text)
    {
        if (text != null)
        {
            File.WriteAllText(path, text);
        }

        Run(manager.ReloadRoutine());

        Assert.Contains(path, Assert.Single(errors));
        Assert.Null(manager.MainLevels.Levels);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_level_that_was_there()
    {
        LevelsUtils.SaveLevel(LevelLocation.File, path, new M3LevelModel { Udid = 1 });
        // A row count of -1 is refused on reading, and here the save itself refuses it.
        var unreadable = new M3LevelModel { FirstTier = new() { MaxRowCount = -1 } };
        Assert.Throws<LevelFormatException>(() => LevelsUtils.SaveLevel(LevelLocation.File, path, unreadable));

        // A folder occupying the temporary file's name makes the write fail on disk, a different
        // failure from the bad level above. Level 1 must survive both.
        Directory.CreateDirectory(path + SafeFile.TemporaryExtension);
        var failure = Record.Exception(() => LevelsUtils.SaveLevel(LevelLocation.File, path, new M3LevelModel()));

        Assert.True(SafeFile.IsFileError(failure));
        Assert.Equal(1, LevelsUtils.LoadLevel(LevelLocation.File, path).Udid);
    }

    [Fact]
    public void A_resource_name_cannot_leave_its_folder() =>
        Assert.Throws<ArgumentException>(() => LevelsUtils.WriteRawToResources("../profile.json", "{}"));

    /// <summary>
    /// Steps a routine to its end, finishing a yielded inner routine first and blocking up to 30
    /// seconds on a waitable. Other yielded values, null included, just lead to the next step.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner)
            {
                Run(inner);
            }
            else if (routine.Current is IWaitable wait)
            {
                Assert.True(SpinWait.SpinUntil(() => wait.IsDone, TimeSpan.FromSeconds(30)));
            }
        }
    }
}
