/*
 * Checks how a start of the game copes with one broken content file. Each test changes a file in
 * its own ContentCopy, points App.ContentFolder at that copy in the callback given to ShellGame,
 * and then looks at how the start ends. Three ends are told apart: a ContentException that names
 * the file, a GameStoppedException for a fault that is not the file's, or a running game that has
 * logged a warning. The folder has to be set inside the callback, because the constructor of
 * ShellGame already loads the content and may throw.
 */
using Quillbrook.Game.Tests.Shell;
using Quillbrook.Platform.Assets;
using Quorvi.Shared;
using Velmor.Prototypes;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// The game's own data files, broken as a bad copy or a full disk leaves them, on the way from the start to the first
/// level: the game plays on, or stops at once with a message that names the file, which the program shows. It never
/// fails with an error that does not say what is wrong. A file cut in half cannot be read whole, so a game that plays
/// on has either warned or not needed the file on this way.
/// </summary>
public sealed class DamagedContentTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each case, so the damage done in one case is
    /// not there in the next.
    /// </summary>
    private readonly ContentCopy content = new();

    /// <summary>
    /// The paths are relative to the content folder and use forward slashes, such as
    /// "config/Board/ColorsConfig.json", because the same string names the file to ContentCopy and
    /// labels the case. The ordinal sort makes the order of cases independent of the file system
    /// and the culture.
    /// </summary>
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
        // The text comes from the shipped file, and only the copy is changed.
        var text = ContentCopy.Shipped(file);
        content.Replace(file, text[..(text.Length / 2)]);
        // Only the bare name is looked for in messages: "config/Board/ColorsConfig.json" becomes
        // "ColorsConfig", which is found whether a message gives the full path or a shorter one.
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            // The game is declared inside the try, so an exception thrown while it is disposed is
            // judged by the same catch as one thrown at the start or in play.
            using var game = new ShellGame(host => App.ContentFolder = content.Folder);
            game.PlayFirstClue();
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            // Two ends are accepted, and both must name the file: the content error itself, or the
            // exception that begins "The game logged". Failures of xunit's own assertions are kept
            // out by the filter above, so they surface unchanged.
            Assert.True(
                failure is ContentException && failure.Message.Contains(name, StringComparison.Ordinal)
                || failure is InvalidOperationException && failure.Message.StartsWith("The game logged", StringComparison.Ordinal) && failure.Message.Contains(name, StringComparison.Ordinal),
                $"A damaged {file} ended the game with {failure.GetType().Name}: {failure.Message}");
        }
    }

    /// <summary>
    /// The second value replaces the whole file. The third is the text that must follow the file's
    /// name in the message at once, as in: Cannot read the content file
    /// "config/Board/M3EngineLine.json": its member "MinMatchLength". Where it is left out, only
    /// the part up to the name is checked.
    /// </summary>
    [Theory]
    [InlineData("config/Board/ColorsConfig.json", "{ \"Half")]
    [InlineData("config/Shell/RewardConfig.json", "{ \"Half")]
    [InlineData("config/Tutorials/TutorialsCollection.json", "{ \"Half")]
    [InlineData("story/story.json", "{}")]
    [InlineData("config/Board/M3EngineLine.json", "{ \"MinMatchLength\": \"three\" }", "its member \"MinMatchLength\"")]
    [InlineData("config/Board/TovariMatchVisualizer.json", "{ \"SwapEase\": 7.5 }", "its member \"SwapEase\"")]
    [InlineData("config/Shell/RewardConfig.json", "{ \"WinCoinsReward\": 20, \"WinCoinsReward\": 7 }", "The key \"WinCoinsReward\" is written twice")]
    [InlineData("config/Localization.json", "{ \"DefaultLocaleName\": \"English\", \"DefaultLocaleName\": \"Elvish\" }", "The key \"DefaultLocaleName\" is written twice")]
    public void A_damaged_file_that_the_game_needs_later_stops_it_while_it_loads(string file, string text, string said = "")
    {
        content.Replace(file, text);

        var stopped = Assert.Throws<ContentException>(() => new ShellGame(host => App.ContentFolder = content.Folder));

        Assert.StartsWith($"Cannot read the content file \"{file}\": {said}", stopped.Message, StringComparison.Ordinal);
        // The loading scene still stands after the throw, which shows that the stop came before
        // the game moved on to a screen that would use the file.
        Assert.NotNull(Stage.FindScene(ShellScreens.LoadingScene));
    }

    [Theory]
    [InlineData("art/board.png", "cut", "The picture ends early.")]
    [InlineData("art/ui.png", "noise", "Not a PNG file.")]
    [InlineData("art/shell.png", "resized", "The picture's header has a wrong checksum.")]
    [InlineData("art/sprites.tsv", "cut", "is damaged.")]
    [InlineData("art/sprites.tsv", "repeated", "names \"bonus_badge\" a second time.")]
    public void Damaged_art_stops_the_game_while_it_loads(string file, string damage, string said)
    {
        // The decoded text serves only the cases of sprites.tsv. Its index is also used to slice
        // the bytes, which holds as long as each character before that row takes one byte.
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", file));
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        // The arm for a cut picture has to stand before the plain "cut", which would otherwise
        // take it. The cut table ends inside a row, at "bonus_ba". The noise starts with 0 and 221
        // (7919 >> 3 is 989, less 768), so the PNG signature is missing. Byte 18 lies in the width
        // of the PNG header, which fills bytes 16 to 19, so flipping its lowest bit changes the
        // width by 256 while the stored checksum stays. The last arm appends the rows from
        // "bonus_badge" on, which makes that the first name to be met again.
        content.Replace(file, damage switch
        {
            "cut" when file.EndsWith(".png", StringComparison.Ordinal) => bytes[..5000],
            "cut" => bytes[..text.IndexOf("bonus_badge\t", StringComparison.Ordinal)].Concat("bonus_ba"u8.ToArray()).ToArray(),
            "noise" => [.. bytes.Select((_, at) => (byte)(at * 7919 >> 3))],
            "resized" => [.. bytes.Select((value, at) => at == 18 ? (byte)(value ^ 1) : value)],
            _ => System.Text.Encoding.UTF8.GetBytes(text + text[text.IndexOf("bonus_badge\t", StringComparison.Ordinal)..]),
        });

        var stopped = Assert.Throws<ContentException>(() => new ShellGame(host => App.ContentFolder = content.Folder));

        // The start and the end of the message are checked apart, so any detail between the file's
        // name and the reason may vary.
        Assert.StartsWith($"Cannot read the content file \"{file}\": ", stopped.Message, StringComparison.Ordinal);
        Assert.EndsWith(said, stopped.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_screen_that_cannot_be_built_stops_the_game_rather_than_leave_an_empty_window()
    {
        // The file is valid JSON and can be read. The null does its harm only when the world
        // screen is built, so the expected type is GameStoppedException and not ContentException.
        content.Replace("config/Shell/ModelsService.json", "{ \"shopPackCollection\": null }");

        var stopped = Assert.Throws<GameStoppedException>(() => new ShellGame(host =>
        {
            App.ContentFolder = content.Folder;
            host.ExpectError("Scene \"World\" failed");
            host.ExpectError("could not be built");
        }));

        // "Object reference not set" opens the runtime's message for a null reference, so the
        // cause is carried through to the message that stops the game.
        Assert.StartsWith(
            "The screen \"world\" could not be opened: Its scene \"World\" could not be built: Object reference not set",
            stopped.Message,
            StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut", "line 4, column 34: Missing terminal token.")]
    [InlineData("stranger", "line 3, column 1: Unknown actor ghost.")]
    [InlineData("missing", "there is no such file.")]
    [InlineData("emptied", "it has nothing to say or do.")]
    [InlineData("cut at a line's end", "no line of it shows the text \"dialogue.home_intro.5\", so it has lost its end.")]
    public void The_story_goes_on_past_a_dialogue_that_cannot_be_read_and_says_where_it_fails(string damage, string said)
    {
        const string Intro = "dialogues/home_intro.txt";
        var text = ContentCopy.Shipped(Intro);
        // The mark searched for in "cut" is 25 characters long, so a cut at 30 keeps the opening
        // quote and five characters after it, and the quote is never closed. The cut at a line's
        // end leaves only whole lines, so the loss shows only in the text "dialogue.home_intro.5"
        // that no line uses. "missing" falls to the last arm, whose null stands for no file at
        // all.
        content.Replace(Intro, damage switch
        {
            "cut" => text[..(text.IndexOf("[dialogue.home_intro.1] \"", StringComparison.Ordinal) + 30)],
            "stranger" => text.Replace("wren mood worried", "ghost mood worried", StringComparison.Ordinal),
            "emptied" => "",
            "cut at a line's end" => text[..text.LastIndexOf("\nwren mood glad", StringComparison.Ordinal)],
            _ => null,
        });

        using var game = new ShellGame(host => App.ContentFolder = content.Folder);

        // The warning must equal this sentence as a whole. Playing on afterwards shows that only
        // the one dialogue is lost.
        Assert.Contains(
            $"Cannot read the content file \"{Intro}\": {said} The story goes on without this dialogue.", game.Host.Warnings);
        game.PlayFirstClue();
    }

    [Fact]
    public void A_fault_of_a_settings_reader_s_own_code_stops_the_game_as_its_own_and_is_not_laid_on_the_file()
    {
        // The constructor throws, so no game comes back to ask. The host is caught in the callback
        // to read its errors afterwards.
        TestHost? started = null;
        // An empty object is readable JSON, so nothing in the file itself can be blamed for the
        // failure.
        content.Replace("config/Test/Unbuildable.json", "{}");

        var stopped = Assert.Throws<GameStoppedException>(() => new ShellGame(host =>
        {
            started = host;
            App.ContentFolder = content.Folder;
            host.ExpectError("It was never meant to be read.");
        }));

        Assert.EndsWith("could not be opened: It was never meant to be read.", stopped.Message, StringComparison.Ordinal);
        // Searching the stop for a content error must find none, or the player would be sent to
        // mend a sound file.
        Assert.Null(ContentException.FindIn(stopped));
        var logged = Assert.Single(started!.Errors);
        // The one logged error has to carry the stack trace down to the constructor that threw,
        // since the message alone does not tell where the fault lies.
        Assert.Contains($"{nameof(Unbuildable)}..ctor()", logged, StringComparison.Ordinal);
    }

    public void Dispose() => content.Dispose();

    /// <summary>Settings of this assembly, which the check finds with the game's, and whose reading fails outside the reader.</summary>
    [SingletonAsset(Path = "Test/Unbuildable")]
    internal sealed class Unbuildable : SingletonAsset<Unbuildable>
    {
        /// <summary>
        /// The test above matches this sentence both in the expected error and in the stop message,
        /// so the three have to change together.
        /// </summary>
        public Unbuildable() => throw new InvalidOperationException("It was never meant to be read.");
    }
}
