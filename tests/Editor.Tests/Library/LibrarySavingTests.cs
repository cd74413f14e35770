/*
 * Checks how the level library writes to disk: which levels a save takes, what its report says and
 * what becomes of the unsaved marks. Each test loads a library from files, sets the marks by hand,
 * runs Save through LibraryFolder.Run and then reads LastSave, the marks and the files. Write
 * failures are provoked by putting a directory where a file has to go. A level loses its mark only
 * when it was written, which is what lets a later save try again.
 */
using Quillbrook.Platform.Storage;

namespace Quillbrook.Editor.Tests.Library;

public sealed class LibrarySavingTests
{
    [Fact]
    public void A_save_writes_only_changed_levels_unless_forced_and_clears_their_marks()
    {
        using var folder = new LibraryFolder();
        folder.Write("A.json", LibraryFolder.LevelText("A"));
        folder.Write("B.json", LibraryFolder.LevelText("B"));
        var library = folder.Load();
        var a = library.Find("A")!;
        a.firstTier.turnLimit = 33;
        a.haveUnsavedChanges = true;
        var untouched = File.ReadAllText(folder.LevelsFile("B.json"));

        LibraryFolder.Run(library.Save(false));

        // The expected text comes from a report built with one saved level and no errors, so the
        // wording is not repeated here.
        Assert.Equal(new LibrarySaveReport(1, null, []).Summary, library.LastSave!.Summary);
        Assert.Equal(1, library.LastSave.Saved);
        Assert.False(a.haveUnsavedChanges);
        // A fresh load shows that 33 reached the disk and is not only held in memory.
        Assert.Equal(33, folder.Load().Find("A")!.firstTier.turnLimit);
        Assert.Equal(untouched, File.ReadAllText(folder.LevelsFile("B.json")));

        // No level is marked any more, so a count of 2 can come only from the forced save.
        LibraryFolder.Run(library.Save(true));
        Assert.Equal(2, library.LastSave.Saved);
    }

    [Fact]
    public void A_level_that_cannot_be_written_keeps_its_mark_and_the_save_says_it_failed()
    {
        using var folder = new LibraryFolder();
        folder.Write("A.json", LibraryFolder.LevelText("A"));
        folder.Write("B.json", LibraryFolder.LevelText("B"));
        var library = folder.Load();
        var (a, b) = (library.Find("A")!, library.Find("B")!);
        a.haveUnsavedChanges = b.haveUnsavedChanges = true;
        // A folder in the file's place makes the write fail, as a locked or read-only file would.
        File.Delete(folder.LevelsFile("A.json"));
        Directory.CreateDirectory(folder.LevelsFile("A.json"));

        LibraryFolder.Run(library.Save(false));

        Assert.False(library.LastSave!.Succeeded);
        Assert.StartsWith("Save Failed", library.LastSave.Summary, StringComparison.Ordinal);
        Assert.Contains("\"A\"", library.LastSave.ErrorText, StringComparison.Ordinal);
        // A keeps its mark, so the next unforced save takes it up again; B shows that one failed
        // level does not stop the others.
        Assert.True(a.haveUnsavedChanges);
        Assert.False(b.haveUnsavedChanges);
        // A failed write also has to clear away its temporary file.
        Assert.DoesNotContain(folder.LevelFileNames(), name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// With A blocked, one of the two levels is saved. With only the index blocked, both are saved
    /// and the index is not counted as a level. With both blocked, the count is 1 again and the
    /// summary names the two failures together.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, "Save Failed\n1 level(s) not written")]
    [InlineData(false, true, 2, "Save Failed\nThe level index was not written")]
    [InlineData(true, true, 1, "Save Failed\n1 level(s) and the level index not written")]
    public void A_failed_save_counts_the_levels_it_could_not_write_apart_from_the_index(
        bool levelFails, bool indexFails, int saved, string summary)
    {
        using var folder = new LibraryFolder();
        folder.Write("A.json", LibraryFolder.LevelText("A"));
        folder.Write("B.json", LibraryFolder.LevelText("B"));
        var library = folder.Load();
        // Both levels are marked so that the unforced save tries both, which makes the expected
        // count 2 less the failed level.
        library.Find("A")!.haveUnsavedChanges = library.Find("B")!.haveUnsavedChanges = true;

        // A folder where a write goes first refuses it, as a file the designer may not write would.
        if (levelFails)
        {
            Directory.CreateDirectory(folder.LevelsFile("A.json" + SafeFile.TemporaryExtension));
        }

        if (indexFails)
        {
            Directory.CreateDirectory(folder.Paths.LevelsIndexFile + SafeFile.TemporaryExtension);
        }

        LibraryFolder.Run(library.Save(false));

        var report = library.LastSave!;
        Assert.Equal((summary, saved), (report.Summary, report.Saved));
        Assert.False(report.Succeeded);
        // Comparing with the flags works both ways: a name must appear when its write failed and
        // must be absent when it did not.
        Assert.Equal(levelFails, report.ErrorText.Contains("\"A\"", StringComparison.Ordinal));
        Assert.Equal(indexFails, report.PanelText.Contains("levels.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_save_writes_nothing_and_never_says_it_finished()
    {
        using var folder = new LibraryFolder();
        folder.Write("A.json", LibraryFolder.LevelText("A"));
        var library = folder.Load();
        library.Find("A")!.haveUnsavedChanges = true;
        var before = File.ReadAllText(folder.LevelsFile("A.json"));

        // The second argument is a reason to refuse. With one given, the save leaves even a marked
        // level unwritten, and the reason becomes the second line of the summary.
        LibraryFolder.Run(library.Save(false, "A portal waits for its exit."));

        Assert.Equal("Save Refused\nA portal waits for its exit.", library.LastSave!.Summary);
        Assert.DoesNotContain("Save Finished", folder.ProgressLines);
        Assert.True(library.Find("A")!.haveUnsavedChanges);
        Assert.Equal(before, File.ReadAllText(folder.LevelsFile("A.json")));
    }

    [Fact]
    public void Reverting_drops_the_changes_made_since_the_last_save()
    {
        using var folder = new LibraryFolder();
        folder.Write("A.json", LibraryFolder.LevelText("A"));
        var library = folder.Load();
        var a = library.Find("A")!;
        a.firstTier.turnLimit = 12;
        // Forced, because A was changed without its mark being set; this save makes 12 the value
        // that reverting returns to.
        LibraryFolder.Run(library.Save(true));
        a.firstTier.turnLimit = 99;
        a.haveUnsavedChanges = true;

        LevelLibrary.RevertLevel(a);

        Assert.Equal(12, a.firstTier.turnLimit);
        Assert.False(a.haveUnsavedChanges);
    }
}
