using Quillbrook.Platform.Storage;

namespace Quillbrook.Platform.Tests.Storage;

public sealed class SafeFileTests
{
    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        using var host = new TestHost();
        var path = Path.Combine(host.DataFolder, "new folder", "save.json");
        SafeFile.WriteText(path, "old");
        Directory.CreateDirectory(path + SafeFile.TemporaryExtension);

        Assert.True(SafeFile.IsFileError(Record.Exception(() => SafeFile.WriteText(path, "new"))));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("Level 7.b", true)]
    [InlineData("уровень", true)]
    [InlineData("../escape", false)]
    [InlineData("a\\b", false)]
    [InlineData("C:level", false)]
    [InlineData("..", false)]
    [InlineData(" ", false)]
    [InlineData("a\0b", false)]
    public void A_plain_name_cannot_leave_its_folder(string name, bool isPlain) =>
        Assert.Equal(isPlain, FileNames.IsPlain(name));
}
