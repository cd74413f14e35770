using Quillbrook.Game.Tests.Shell;
using Quillbrook.Platform.Assets;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// The game's own data files, each broken off half way as a bad copy or a full disk leaves them, on the way from the
/// start to the first level: the game plays on, or stops at once with a message that names the file, which the
/// program shows. It never fails with an error that does not say what is wrong. A file cut in half cannot be read
/// whole, so a game that plays on has either warned or not needed the file on this way.
/// </summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillbrook-content-").FullName;

    public static TheoryData<string> Files => new(
        [
            .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "config"), "*.json", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "content"), path).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
            "story/story.json",
            "story/characters.json",
            "locales/English/shell.json",
            "dialogues/boathouse_intro.txt",
        ]);

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_is_named_whether_the_game_plays_on_or_stops(string file)
    {
        Damage(file);
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            using var game = new ShellGame(host => App.ContentFolder = folder);
            game.PlayFirstClue();
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            Assert.True(
                failure is ContentException && failure.Message.Contains(name, StringComparison.Ordinal)
                || failure is InvalidOperationException && failure.Message.StartsWith("The game logged", StringComparison.Ordinal) && failure.Message.Contains(name, StringComparison.Ordinal),
                $"A damaged {file} ended the game with {failure.GetType().Name}: {failure.Message}");
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Builds a content folder of links to the shipped files, with one of them cut in half.</summary>
    private void Damage(string damaged)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var path in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, path).Replace('\\', '/');
            var copy = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (relative == damaged)
            {
                var text = File.ReadAllText(path);
                File.WriteAllText(copy, text[..(text.Length / 2)]);
            }
            else
            {
                File.CreateSymbolicLink(copy, path);
            }
        }

        Assert.True(File.Exists(Path.Combine(folder, damaged)), $"{damaged} is not shipped.");
    }
}
