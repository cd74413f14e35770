/*
 * Covers how level names are ordered, searched and turned into file paths. The comparer is tested
 * directly, then through a library loaded from a temporary folder, whose search must return its
 * matches in the same order. The path test needs no folder, because LevelFile only builds the path
 * or throws.
 */
namespace Quillbrook.Editor.Tests.Library;

public sealed class LevelNameTests
{
    [Theory]
    [InlineData("Level 2", "Level 10")]
    [InlineData("Level 1", "Level 01")]
    [InlineData("Level", "Level 1")]
    [InlineData("apple 3", "Banana 1")]
    [InlineData("Box", "box")]
    [InlineData("Run 99999999999999999999", "Run 100000000000000000000")]
    [InlineData("Run 4294967296", "Run 4294967297")]
    public void Names_sort_as_a_person_reads_them(string first, string second)
    {
        var comparer = AlphanumComparatorFast.Instance;

        // Checked both ways round, so names that differ only in case or leading zeros still get a
        // fixed order. The 20-digit numbers exceed 64 bits, so digits cannot simply be parsed into
        // a long.
        Assert.True(comparer.Compare(first, second) < 0);
        Assert.True(comparer.Compare(second, first) > 0);
        Assert.Equal(0, comparer.Compare(first, first));
    }

    [Fact]
    public void A_search_ignores_case_and_surrounding_blanks_and_lists_in_name_order()
    {
        using var folder = new LibraryFolder();
        foreach (var name in new[] { "harbour 10", "Harbour 9", "Lane 1" })
        {
            folder.Write(name + ".json", LibraryFolder.LevelText(name));
        }

        var library = folder.Load();

        // Plain text order would put "harbour 10" first, since 1 sorts before 9.
        Assert.Equal(["Harbour 9", "harbour 10"], library.FilterLevels("  HARBOUR ").Select(level => level.levelName));
        Assert.Equal(3, library.FilterLevels(" ").Count);
    }

    [Theory]
    [InlineData("Lamplight Lane 2", true)]
    [InlineData("trailing.", false)]
    [InlineData("Aux .json", false)]
    public void A_level_file_is_named_only_by_a_usable_name(string name, bool usable)
    {
        var constants = new ConstructorConstants("/data");
        if (usable)
        {
            Assert.Equal(Path.Join("/data", "LocalServer", "Constructor", "Levels", name + ".json"), constants.LevelFile(name));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => constants.LevelFile(name));
        }
    }
}
