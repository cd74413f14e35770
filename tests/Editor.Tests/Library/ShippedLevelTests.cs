/*
 * Checks that ShippedLevel.FromFolder turns a folder of level files into levels with distinct
 * names that a new library takes in whole.
 */
using Quillbrook.Support;

namespace Quillbrook.Editor.Tests.Library;

public sealed class ShippedLevelTests
{
    [Fact]
    public void Every_level_of_the_game_starts_the_library_under_its_own_name()
    {
        var shipped = ShippedLevel.FromFolder(Path.Join(Repository.Root, "content", "levels"));
        using var folder = new LibraryFolder([.. shipped]);

        var library = folder.Load();

        // Without this check, an empty folder would satisfy all the comparisons below.
        Assert.NotEmpty(shipped);
        Assert.Empty(library.LoadProblems);
        // Both sides are sorted, since the library need not keep the order of the shipped files.
        Assert.Equal(shipped.Select(level => level.Name).Order(), library.Levels.Select(level => level.levelName).Order());
        Assert.All(library.Levels, level => Assert.Equal(level.levelName, library.FileNameOf(level)));
    }

    [Fact]
    public void A_shipped_file_that_is_damaged_or_repeats_a_name_is_left_out()
    {
        using var source = new LibraryFolder();
        source.Write("001_lane.json", LibraryFolder.LevelText("Lane"));
        source.Write("002_lane_again.json", LibraryFolder.LevelText("Lane"));
        source.Write("003_nameless.json", LibraryFolder.LevelText(null));
        source.Write("004_broken.json", "{");

        var shipped = ShippedLevel.FromFolder(source.Paths.LevelsDirectory);

        // The first file to use a name keeps it, so 002 is dropped; 003 has no name and takes that
        // of its file; 004 cannot be parsed.
        Assert.Equal(["Lane", "003_nameless"], shipped.Select(level => level.Name));
    }
}
