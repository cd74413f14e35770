/*
 * Runs the library's commands for creating, renaming and deleting levels on real files in a
 * temporary folder. Creating and renaming are routines that do their work only as
 * LibraryFolder.Run steps them to the end. Results are checked on disk, often by loading a second
 * library over the same folder, so a change made only in memory would not pass. The folder also
 * holds levels.json, which is not a level and shows up in the file lists.
 */
namespace Quillbrook.Editor.Tests.Library;

public sealed class LibraryCommandTests
{
    [Fact]
    public void Creating_a_level_saves_it_at_once_with_the_boards_marbles_in_every_tier_and_the_next_identity()
    {
        using var folder = new LibraryFolder();
        var library = folder.Load();

        LibraryFolder.Run(library.CreateLevelNamed("Fresh"));

        var reloaded = folder.Load().Find("Fresh")!;
        Assert.Equal("0.0.1", reloaded.version);
        // The first level in an empty library gets identity 0, which moves NextUdid on to 1.
        Assert.Equal(0, reloaded.udid);
        Assert.Equal((8, 8), (reloaded.secondTier.MaxRowCount, reloaded.secondTier.MaxColCount));
        Assert.All(new[] { reloaded.firstTier, reloaded.secondTier, reloaded.thirdTier },
            tier => Assert.Equal(Quillbrook.Editor.Palette.BoardMarbles.Droppable, tier.colors));
        Assert.Equal(1, library.NextUdid);
    }

    [Theory]
    [InlineData("Taken", LevelLibrary.NameTaken)]
    [InlineData("taken", LevelLibrary.NameTaken)]
    [InlineData("Stray", LevelLibrary.NameTaken)]
    [InlineData("STRAY", LevelLibrary.NameTaken)]
    [InlineData("../Escape", "Name contains invalid character /")]
    [InlineData("  ", "Name is empty.")]
    [InlineData("con.json", "Name cannot be con: Windows keeps that name for a device.")]
    public void A_new_name_is_refused_when_unsafe_or_when_a_file_or_level_has_it(string name, string message)
    {
        using var folder = new LibraryFolder();
        folder.Write("Taken.json", LibraryFolder.LevelText("Taken"));
        // Damaged text gives no level, so only "Taken" is loaded. The file still holds its name,
        // or a new level "Stray" would overwrite it.
        folder.Write("Stray.json", "damaged");
        var library = folder.Load();

        Assert.Equal(message, library.NameProblem(name));
        Assert.Throws<ArgumentException>(() => library.AddNewLevel(name));
        Assert.Single(library.Levels);
    }

    [Fact]
    public void Renaming_writes_the_new_file_before_the_old_one_goes()
    {
        using var folder = new LibraryFolder();
        folder.Write("Old.json", LibraryFolder.LevelText("Old"));
        Directory.CreateDirectory(folder.Paths.LevelsImagesDirectory);
        File.WriteAllText(folder.Paths.TierImageFile("Old", 2), "png");
        var library = folder.Load();
        var level = library.Find("Old")!;

        LibraryFolder.Run(library.RenameLevel(level, "New"));

        Assert.True(library.LastSave!.Succeeded);
        Assert.Equal(["New.json", "levels.json"], folder.LevelFileNames());
        // The tier's picture is filed under the level's name, so it may not stay behind under the
        // old one.
        Assert.False(File.Exists(folder.Paths.TierImageFile("Old", 2)));
        Assert.Equal("New", folder.Load().Levels.Single().levelName);
    }

    [Fact]
    public void A_rename_that_changes_only_the_case_keeps_exactly_one_file()
    {
        using var folder = new LibraryFolder();
        folder.Write("Lane.json", LibraryFolder.LevelText("Lane"));
        var library = folder.Load();

        LibraryFolder.Run(library.RenameLevel(library.Find("Lane")!, "lane"));

        // Holds whether or not the file system tells case apart: the rename may neither leave two
        // files nor delete the one it has just written.
        Assert.Single(folder.LevelFileNames(), name => name != "levels.json");
        Assert.Equal("lane", folder.Load().Levels.Single().levelName);
    }

    [Fact]
    public void A_rename_whose_save_fails_or_is_refused_keeps_the_old_file()
    {
        using var folder = new LibraryFolder();
        folder.Write("Old.json", LibraryFolder.LevelText("Old"));
        var library = folder.Load();
        var level = library.Find("Old")!;

        // The third argument is a reason to refuse the save; given one, the rename stops before
        // the level's name changes.
        LibraryFolder.Run(library.RenameLevel(level, "Other", "A portal waits for its exit."));
        Assert.Equal("Old", level.levelName);

        // A folder where the write begins makes it fail; one in the file's own place would hold the name.
        Directory.CreateDirectory(folder.LevelsFile("New.json" + Quillbrook.Platform.Storage.SafeFile.TemporaryExtension));
        LibraryFolder.Run(library.RenameLevel(level, "New"));

        Assert.False(library.LastSave!.Succeeded);
        Assert.True(File.Exists(folder.LevelsFile("Old.json")));
        // The level stays marked as changed after the failed write, so the editor still knows that
        // there is something to save.
        Assert.True(level.haveUnsavedChanges);
    }

    [Fact]
    public void A_level_cannot_be_renamed_to_its_own_name()
    {
        using var folder = new LibraryFolder();
        folder.Write("Lane.json", LibraryFolder.LevelText("Lane"));
        var library = folder.Load();

        // Passing the level itself does not exempt its own name, so a rename that changes nothing
        // is refused as taken.
        Assert.Equal(LevelLibrary.NameTaken, library.NameProblem("Lane", library.Find("Lane")));
        Assert.Null(library.NameProblem("Lane 2", library.Find("Lane")));
    }

    [Fact]
    public void Deleting_removes_the_level_its_file_and_its_pictures()
    {
        using var folder = new LibraryFolder();
        folder.Write("Gone.json", LibraryFolder.LevelText("Gone"));
        folder.Write("Kept.json", LibraryFolder.LevelText("Kept"));
        var library = folder.Load();
        // WriteAllText does not create directories, so this relies on Load having made the one for
        // pictures.
        File.WriteAllText(folder.Paths.TierImageFile("Gone", 1), "png");

        library.DeleteLevel(library.Find("Gone")!);

        Assert.Equal(["Kept"], library.Levels.Select(level => level.levelName));
        Assert.Equal(["Kept.json", "levels.json"], folder.LevelFileNames());
        Assert.Empty(Directory.GetFiles(folder.Paths.LevelsImagesDirectory));
    }
}
