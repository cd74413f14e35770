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

        Assert.Equal(["Harbour 9", "harbour 10"], library.FilterLevels("  HARBOUR ").Select(level => level.levelName));
        Assert.Equal(3, library.FilterLevels(" ").Count);
    }

    [Theory]
    [InlineData("Lamplight Lane 2", null)]
    [InlineData("", "Name is empty.")]
    [InlineData("..", "Name cannot be only dots.")]
    [InlineData("a\\b", "Name contains invalid character \\")]
    [InlineData("what?", "Name contains invalid character ?")]
    [InlineData("tab\there", "Name contains invalid character U+0009")]
    [InlineData(" padded", "Name cannot start or end with a space.")]
    [InlineData("trailing.", "Name cannot end with a dot.")]
    [InlineData("CON", "Name cannot be CON: Windows keeps that name for a device.")]
    [InlineData("nul.txt", "Name cannot be nul: Windows keeps that name for a device.")]
    [InlineData("Com9", "Name cannot be Com9: Windows keeps that name for a device.")]
    [InlineData("lpt1.tar.gz", "Name cannot be lpt1: Windows keeps that name for a device.")]
    [InlineData("Aux .json", "Name cannot be Aux: Windows keeps that name for a device.")]
    [InlineData("Console", null)]
    [InlineData("COM10", null)]
    [InlineData("LPT0", null)]
    public void Only_names_that_mean_one_file_in_the_level_folder_pass(string name, string? problem)
    {
        Assert.Equal(problem, FileNameCheck.Problem(name));
        if (problem != null)
        {
            Assert.Throws<ArgumentException>(() => new ConstructorConstants("/data").LevelFile(name));
        }
    }
}
