
/*
 * Checks what loading the level library does to a folder on disk and to the levels it returns: a
 * first start, a library that exists, damaged files, unusable names and the choice of identities.
 * Each test fills its own LibraryFolder, loads it, then compares both the library in memory and
 * the files left behind. Files have to be written before the load that is to see them. A second
 * load of the same folder plays the next start of the editor, so whatever must last between starts
 * has to be on disk by then.
 */
namespace Quillbrook.Editor.Tests.Library;

public sealed class LibraryLoadingTests
{
    [Fact]
    public void A_first_start_writes_the_shipped_levels_the_index_and_the_user_config()
    {
        // Level 10 is given before Level 2 and has the higher identity, so the order of names and
        // the next identity can both be told apart below.
        using var folder = new LibraryFolder(
            new ShippedLevel("Level 10", LibraryFolder.LevelText("Level 10", udid: 7)),
            new ShippedLevel("Level 2", LibraryFolder.LevelText("Level 2", udid: 3)));

        var library = folder.Load();

        Assert.Equal(["Level 10.json", "Level 2.json", "levels.json"], folder.LevelFileNames());
        Assert.True(Directory.Exists(folder.Paths.LevelsImagesDirectory));
        Assert.Equal("{}", File.ReadAllText(folder.Paths.UserConfigRootPath));
        // The index holds the next identity to give out: the highest shipped one is 7, so 7 + 1 =
        // 8.
        Assert.Equal("""{"id":8}""", File.ReadAllText(folder.Paths.LevelsIndexFile));
        // The file list above puts Level 10 first, as text does, while the library compares the
        // numbers by value and puts 2 before 10.
        Assert.Equal(["Level 2", "Level 10"], library.FilterLevels("").Select(level => level.levelName));
        Assert.All(library.Levels, level => Assert.False(level.haveUnsavedChanges));
        Assert.Contains("Write Bundled Level File 2 of 2", folder.ProgressLines);
    }

    [Fact]
    public void Shipped_levels_never_overwrite_a_library_that_exists()
    {
        using var folder = new LibraryFolder(new ShippedLevel("Lane", LibraryFolder.LevelText("Lane")));
        // One level file written beforehand is enough for the folder to count as an existing
        // library.
        folder.Write("Mine.json", LibraryFolder.LevelText("Mine"));

        var library = folder.Load(() => throw new InvalidOperationException("The shipped levels are read only for a new library."));

        Assert.Equal(["Mine"], library.Levels.Select(level => level.levelName));
    }

    [Fact]
    public void Shipped_levels_that_cannot_be_listed_leave_the_library_unmade_until_they_can_be()
    {
        using var folder = new LibraryFolder(new ShippedLevel("Lane", LibraryFolder.LevelText("Lane")));

        var refused = folder.Load(() => throw new UnauthorizedAccessException("Access to the path 'levels' is denied."));

        // A levels folder left behind here could make the next load take the library as existing,
        // and the shipped levels would never be written.
        Assert.False(Directory.Exists(folder.Paths.LevelsDirectory));
        Assert.Empty(refused.Levels);
        Assert.Contains(refused.LoadProblems, problem => problem.Contains("cannot be listed") && problem.Contains("is denied"));
        // Creating a level also saves, and that save has to fail while the library is unmade:
        // writing Mine would create the folder.
        LibraryFolder.Run(refused.CreateLevelNamed("Mine"));
        Assert.False(refused.LastSave!.Succeeded);
        Assert.False(Directory.Exists(folder.Paths.LevelsDirectory));
        // This load uses the folder's own shipped levels, which can be listed, so the first start
        // now completes with Lane and without Mine.
        Assert.Equal(["Lane"], folder.Load().Levels.Select(level => level.levelName));
    }

    [Fact]
    public void A_damaged_or_stray_file_is_skipped_and_kept_while_the_others_load()
    {
        using var folder = new LibraryFolder();
        folder.Write("Good.json", LibraryFolder.LevelText("Good"));
        folder.Write("Broken.json", "{ \"ft\": [");
        folder.Write("notes.txt", "not a level");
        folder.Write("Half.json.tmp", "{");
        // The level text is sound here; the question mark in the file name is what gets the file
        // reported.
        folder.Write("What?.json", LibraryFolder.LevelText("What"));

        var library = folder.Load();

        Assert.Equal(["Good"], library.Levels.Select(level => level.levelName));
        Assert.Contains(library.LoadProblems, problem => problem.Contains("Broken.json", StringComparison.Ordinal));
        Assert.Contains(library.LoadProblems, problem => problem.Contains("What?.json", StringComparison.Ordinal));
        // Broken.json and What?.json are reported, while notes.txt and the .tmp file are passed
        // over without a problem.
        Assert.Equal(2, library.LoadProblems.Count);
        Assert.True(File.Exists(folder.LevelsFile("What?.json")));
        Assert.Equal("{ \"ft\": [", File.ReadAllText(folder.LevelsFile("Broken.json")));
        Assert.True(File.Exists(folder.LevelsFile("notes.txt")));
    }

    /// <summary>
    /// The stored names are a missing one, an empty one, two with path separators and one that
    /// Other.json already uses. In each case the level in Lane.json must end up as Lane.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../../outside")]
    [InlineData("a/b")]
    [InlineData("Other")]
    public void A_missing_unsafe_or_borrowed_name_falls_back_to_the_file_name_and_is_saved(string? storedName)
    {
        using var folder = new LibraryFolder();
        folder.Write("Other.json", LibraryFolder.LevelText("Other"));
        folder.Write("Lane.json", LibraryFolder.LevelText(storedName));

        var library = folder.Load();

        // A null filter lets every level through, as the empty text does after a first start.
        Assert.Equal(["Lane", "Other"], library.FilterLevels(null).Select(level => level.levelName));
        Assert.Equal(["Lane.json", "Other.json", "levels.json"], folder.LevelFileNames());
        Assert.Contains("\"level_name\":\"Lane\"", File.ReadAllText(folder.LevelsFile("Lane.json")), StringComparison.Ordinal);
        // The corrected name is written during the load, so no level is left marked as changed.
        Assert.All(library.Levels, level => Assert.False(level.haveUnsavedChanges));
        Assert.False(Directory.Exists(Path.Join(folder.Root, "outside.json")));
    }

    [Fact]
    public void The_index_carries_the_next_identity_across_starts_and_a_lost_index_is_rebuilt_from_the_levels()
    {
        using var folder = new LibraryFolder();
        folder.Write("Old.json", LibraryFolder.LevelText("Old", udid: 4));
        folder.Write("levels.json", """{"id":20}""");
        var library = folder.Load();
        LibraryFolder.Run(library.CreateLevelNamed("New"));

        // The index wins over the levels when it is higher: Old has 4, which would give 5, but the
        // index says 20.
        Assert.Equal(20, library.Find("New")!.udid);
        Assert.Equal(21, folder.Load().NextUdid);

        File.WriteAllText(folder.Paths.LevelsIndexFile, "{ broken");
        var afterDamage = folder.Load();

        // With the index unreadable, the next identity comes from the levels: New holds the
        // highest, 20, so 21 follows.
        Assert.Equal(21, afterDamage.NextUdid);
        Assert.Single(afterDamage.LoadProblems);
        Assert.Equal(2, afterDamage.Levels.Count);

        folder.Write("Copied.json", LibraryFolder.LevelText("Copied", udid: 40));
        // A level copied in from elsewhere can be ahead of the index, and then the level wins: 40
        // + 1 = 41.
        Assert.Equal(41, folder.Load().NextUdid);
    }

    /// <summary>
    /// In the first row int.MaxValue is free and is used; nothing can follow it, so the search goes
    /// on from the low end, where 0 and 1 are taken, and finds 2 and 3. In the second row
    /// int.MaxValue and 0 are taken, which leaves 1, 2, 3. In the third row the negative index is
    /// ignored and counting starts at 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, new[] { 0, 1 }, new[] { int.MaxValue, 2, 3 })]
    [InlineData(int.MaxValue, new[] { int.MaxValue, 0 }, new[] { 1, 2, 3 })]
    [InlineData(-7, new int[0], new[] { 0, 1, 2 })]
    public void A_new_level_takes_a_free_identity_never_a_negative_one(int indexed, int[] taken, int[] made)
    {
        using var folder = new LibraryFolder();
        foreach (var udid in taken)
        {
            folder.Write($"Old {udid}.json", LibraryFolder.LevelText($"Old {udid}", udid: udid));
        }

        folder.Write("levels.json", $$"""{"id":{{indexed}}}""");
        var library = folder.Load();
        // ToList adds the levels here, once and in order; a lazy query would add them again each
        // time it was enumerated.
        var levels = Enumerable.Range(1, made.Length).Select(n => library.AddNewLevel($"New {n}")).ToList();

        Assert.Equal(made, levels.Select(level => level.udid));
    }
}
