/*
 * Runs each named trouble with the profile file through one long test. The trouble is laid on the
 * disk, either before the start or before a save, and Disk.Current may be swapped for a
 * RefusingDisk that throws on chosen operations. A StoryWalker notes the notices shown, a level is
 * played, more saves are asked for, and Describe compares what stands on the disk with what stood
 * there before. The other tests check that a notice outlives its screen, fits its popup and speaks
 * the player's language.
 */
using System.Diagnostics;
using System.Text;
using Quillbrook.Game.Tests.Shell;
using Quillbrook.Game.Tests.Story;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// Every way in which the profile file can fail to be read or saved: the file is left as it was or set aside whole, the
/// player is told once, on screen, what it means, and play goes on without losing more.
/// </summary>
public sealed class ProfileTroubleTests
{
    private const string Saved = """{ "Version": 4, "Lives": 3, "Coins": 1234, "LevelIndex": 2, "MusicEnabled": true, "SoundEnabled": true }""";

    /// <summary>What stands at the profile's place afterwards.</summary>
    public enum Outcome
    {
        /// <summary>Nothing was there: the new game is saved, and nothing is told.</summary>
        Fresh,

        /// <summary>What was there is set aside whole, and the new game is saved in its place.</summary>
        SetAside,

        /// <summary>What was there stays as it was, and nothing is saved over it.</summary>
        Kept,
    }

    /// <param name="Lay">Puts the damage in place, at the profile's path.</param>
    /// <param name="Refusing">What the disk refuses inside the profile's folder.</param>
    /// <param name="AtSave">Laid once the game has started, before a save, rather than before the start.</param>
    private sealed record Trouble(
        Action<TestHost, string> Lay, Func<string, Disk>? Refusing, ProfileTrouble? Told, Outcome Outcome, bool AtSave = false);

    /// <summary>
    /// A null for Told means that no notice may appear, and a null for Refusing leaves the disk as
    /// it is. Where a file takes the folder's place, the plain Directory.Delete works because the
    /// folder was created just before and is still empty. That case expects Fresh although nothing
    /// can be saved, as Fresh only demands that no copy was set aside.
    /// </summary>
    private static readonly Dictionary<string, Trouble> Troubles = new()
    {
        ["missing"] = new((_, _) => { }, null, null, Outcome.Fresh),
        ["may not be read"] = new(Write(Saved), Refuse(read: RefusingDisk.Denied, copy: RefusingDisk.Denied), ProfileTrouble.ReadDenied, Outcome.Kept),
        ["in a folder that may not be looked into"] = new(
            Write(Saved), Refuse(look: RefusingDisk.Denied, copy: RefusingDisk.Denied, create: RefusingDisk.Denied), ProfileTrouble.ReadDenied, Outcome.Kept),
        ["a folder in its place"] = new((_, path) => Directory.CreateDirectory(Path.Combine(path, "inside")), null, ProfileTrouble.FolderInPlace, Outcome.Kept),
        ["cut short"] = new(Write(Saved[..(Saved.Length / 2)]), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["empty"] = new(Write(""), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["not JSON"] = new((_, path) => File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B]), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["values of the wrong kind"] = new(Write("""{ "Version": 4, "Lives": "many", "Coins": [] }"""), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["a link to a huge sparse file"] = new(LinkToHugeFile, null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["a link to a device without end"] = new((_, path) => File.CreateSymbolicLink(path, "/dev/zero"), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["a pipe, whose reading would wait for ever"] = new((_, path) => MakePipe(path), null, ProfileTrouble.SetAside, Outcome.SetAside),
        ["a link in a loop"] = new(LinkInALoop, null, ProfileTrouble.Unreadable, Outcome.Kept),
        ["a link to nothing"] = new((host, path) => File.CreateSymbolicLink(path, Path.Combine(host.DataFolder, "unplugged", "quillbrook.json")), null, ProfileTrouble.Unreadable, Outcome.Kept),
        ["cut short, on a disk too full to set it aside"] = new(Write(Saved[..20]), Refuse(copy: _ => RefusingDisk.NoSpace()), ProfileTrouble.Unreadable, Outcome.Kept),
        ["a file in the place of its folder"] = new((_, path) => { Directory.Delete(Path.GetDirectoryName(path)!); File.WriteAllText(Path.GetDirectoryName(path)!, Saved); }, null, ProfileTrouble.Unsaved, Outcome.Fresh),
        ["saved into a folder that may not be written"] = new((_, _) => { }, Refuse(create: RefusingDisk.Denied), ProfileTrouble.WriteDenied, Outcome.Kept, AtSave: true),
        ["saved on a full disk"] = new((_, _) => { }, Refuse(write: _ => RefusingDisk.NoSpace()), ProfileTrouble.DiskFull, Outcome.Kept, AtSave: true),
        ["saved where a folder has taken the file's place"] = new(
            (_, path) => { File.Delete(path); Directory.CreateDirectory(Path.Combine(path, "inside")); }, null, ProfileTrouble.Unsaved, Outcome.Kept, AtSave: true),
        ["saved, and the rename that puts it in place fails"] = new(
            (_, _) => { }, Refuse(move: _ => new IOException("Device or resource busy", 16)), ProfileTrouble.Unsaved, Outcome.Kept, AtSave: true),
    };

    /// <summary>
    /// Only the names go to xunit, which keeps the cases readable; the test looks up the delegates
    /// by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. Troubles.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_profile_that_cannot_be_read_or_saved_is_told_once_on_screen_loses_nothing_more_and_play_goes_on(string name)
    {
        var trouble = Troubles[name];
        var before = "";
        using var game = new ShellGame(
            host =>
            {
                var path = ProfilePath(host);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // A trouble at saving needs a sound start, so a good profile is written now and
                // the damage follows once the game is running.
                if (trouble.AtSave)
                {
                    File.WriteAllText(path, Saved);
                    return;
                }

                trouble.Lay(host, path);
                // Described after the damage is laid and before the game can touch it, to compare
                // with afterwards.
                before = Describe(path);
                // Refusing is given the folder only here, since it depends on the host. The
                // fallback leaves the current disk in place when nothing is to be refused.
                Disk.Current = trouble.Refusing?.Invoke(Path.GetDirectoryName(path)!) ?? Disk.Current;
            },
            settle: false);
        var path = game.ProfilePath;
        List<(string Popup, string Message, string File)> told = [];
        // The start was left unsettled so that the walker is listening before the first notice
        // opens. A notice closed during the start would be missing from the list.
        var walker = new StoryWalker(game) { PopupSeen = popup => Heard(game, popup, told) };
        walker.Settle();
        if (trouble.AtSave)
        {
            // Saves still under way from the start have to end first, or they would run into the
            // trouble or write over it.
            UserDataManager.WaitForSaves();
            trouble.Lay(game.Host, path);
            before = Describe(path);
            Disk.Current = trouble.Refusing?.Invoke(Path.GetDirectoryName(path)!) ?? Disk.Current;
        }

        // A level taken up spends a life, and saves it; a save that fails says so over the board.
        var engine = game.PlayFirstClue();
        if (trouble.AtSave)
        {
            // No walker handles popups at this point, so the notice is awaited, noted and closed
            // by hand. The empty path serves only to get the popup's name for this trouble.
            var notice = game.WaitForPopup(new ProfileNotice(trouble.Told!.Value, "").PopupName);
            Heard(game, notice.Node.Name, told);
            game.Click("profile_notice/ok", notice.Node);
            game.Host.Step();
        }

        Assert.Equal(M3EngineLine.M3GameState.PlayerTurn, engine.GameState);
        // Both ways of saving are tried again, and time is given for a popup to open, so that a
        // second notice would be caught by the count below.
        UserDataManager.Instance.SaveProfile();
        UserDataManager.Instance.SaveProfileInBackground();
        UserDataManager.WaitForSaves();
        game.Host.Run(2);
        // The count comes from the log and not from the list, so it also covers a notice that
        // opened while nobody was listening.
        Assert.Equal(trouble.Told is null ? 0 : 1, game.Host.Logged.Count(entry => entry.Message.StartsWith("Opening the popup \"profile_", StringComparison.Ordinal)));
        if (trouble.Told is { } expected)
        {
            var (popup, message, file) = Assert.Single(told);
            Assert.Equal(new ProfileNotice(expected, "").PopupName, popup);
            // The player is shown where the data is now: the copy if it was set aside, otherwise
            // the profile's own path.
            Assert.Equal(trouble.Outcome == Outcome.SetAside ? SetAsideCopy(game) : path, file);
            Assert.Contains(expected == ProfileTrouble.SetAside ? "kept aside" : "will be kept", message);
        }

        var folder = Path.GetDirectoryName(path)!;
        // The folder does not exist where a file has taken its place, and listing it would then
        // throw.
        var copies = Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder, "*" + UserDataManager.UnreadableExtension) : [];
        switch (trouble.Outcome)
        {
            case Outcome.Fresh:
                Assert.Empty(copies);
                break;
            case Outcome.SetAside:
                // The copy must match the description taken before. For a link this compares the
                // target, so the link itself must have been moved and not what it points to.
                Assert.Equal(before, Describe(Assert.Single(copies)));
                // A new game has 5 lives and the level took one. The old profile's 3 would have
                // become 2, so a 4 proves that the new game was saved.
                Assert.Contains("\"Lives\": 4,", File.ReadAllText(path));
                break;
            default:
                Assert.Empty(copies);
                Assert.Equal(before, Describe(path));
                break;
        }

        // However a save ended, its temporary file must not be left behind.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + SafeFile.TemporaryExtension) : []);
    }

    [Fact]
    public void A_notice_that_leaves_unread_with_its_screen_is_told_on_the_next_and_the_story_goes_on()
    {
        using var game = new ShellGame();
        List<string> seen = [];
        // The game's own play and the walker both report into one list, so a notice is seen
        // whichever of them is handling popups at the time.
        game.StoryPopupSeen = seen.Add;
        var walker = new StoryWalker(game) { PopupSeen = seen.Add };
        walker.Settle();
        // The saves of the start have to be finished before writes are refused, so that the first
        // failure is the save made by the level.
        UserDataManager.WaitForSaves();
        Disk.Current = new RefusingDisk(Path.GetDirectoryName(game.ProfilePath)!) { OnWrite = _ => RefusingDisk.NoSpace() };

        // The save as the level starts fails; the level is won under the notice, and the win's own popup leads away.
        walker.WinNext();

        // The whole list is compared, so the notice must appear, and only once, although it may
        // have lost its first screen.
        Assert.Equal(["profile_disk_full"], seen.Where(name => name.StartsWith("profile_", StringComparison.Ordinal)));
        Assert.Single(game.Profile.StoryProgress!.CollectedClues);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_notice_fits_its_words_and_a_long_path_in_its_popup(string language)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(language);
        // A path longer than usual, with the dated name and the extra "-2" of a copy, puts the
        // most strain on the label.
        var file = Path.Combine("/home/a-player-with-a-long-name", ".local", "share", "Quillbrook", "UserData", "quillbrook.2026-12-30-161558-2.unreadable");
        foreach (var trouble in Enum.GetValues<ProfileTrouble>())
        {
            var viewModel = new Velmor.Game.ViewModels.ProfileNoticeViewModel(new ProfileNotice(trouble, file));
            var popup = UIService.Instance.OpenProfileNotice(viewModel);
            // The popup is given time to be laid out before the labels are measured.
            game.Host.Run(1);
            game.Host.Screenshot($"profile_notice_{trouble}_{language}");
            Assert.All(
                popup.Node.GetAllInChildren<Label>(),
                label => Assert.False(label.TextLayout.Overflows, $"{trouble}: \"{label.Text}\" overflows"));
            // Each notice is closed before the next one opens, so that the click finds just one
            // button of this name.
            game.Click("profile_notice/ok", popup.Node);
            game.Host.Run(1);
        }
    }

    [Fact]
    public void The_notice_speaks_the_players_language()
    {
        using var game = new ShellGame(
            host =>
            {
                // The language is set in the callback, before the start, because the notice opens
                // during the start.
                Localization.Required.SetLocale("Russian");
                Directory.CreateDirectory(Path.Combine(ProfilePath(host), "inside"));
            },
            settle: false);

        var popup = game.WaitForPopup("profile_folder");
        game.Host.Screenshot("profile_folder_russian");
        // The Russian words say that nothing will be saved, which is what a folder in the
        // profile's place means for the player.
        Assert.Contains("ничего не сохранится", Shown(popup, "Message"));
        Assert.Equal(game.ProfilePath, Shown(popup, "File"));
    }

    /// <summary>
    /// Gives the path from the host alone, for use in the callback, where there is no game to ask
    /// yet.
    /// </summary>
    private static string ProfilePath(TestHost host) => Path.Combine(host.DataFolder, "UserData", "quillbrook.json");

    private static Action<TestHost, string> Write(string text) => (_, path) => File.WriteAllText(path, text);

    /// <summary>
    /// Returns a function because the folder is known only once a host exists. An operation that is
    /// not named stays null, so Refuse(copy: ...) sets a refusal for copying alone.
    /// </summary>
    private static Func<string, Disk> Refuse(
        Func<string, Exception>? look = null, Func<string, Exception>? read = null, Func<string, Exception>? create = null,
        Func<string, Exception>? write = null, Func<string, Exception>? move = null, Func<string, Exception>? copy = null) =>
        folder => new RefusingDisk(folder) { OnLook = look, OnRead = read, OnCreate = create, OnWrite = write, OnMove = move, OnCopy = copy };

    private static void LinkToHugeFile(TestHost host, string path)
    {
        // Sparse: a gigabyte long, and taking no room.
        var huge = Path.Combine(host.DataFolder, "huge.bin");
        using (var stream = File.Create(huge))
        {
            // 1L << 30 is 1,073,741,824 bytes, so a reader that took in the whole file before
            // judging it would need a gigabyte.
            stream.SetLength(1L << 30);
        }

        File.CreateSymbolicLink(path, huge);
    }

    private static void LinkInALoop(TestHost host, string path)
    {
        var other = Path.Combine(host.DataFolder, "other.json");
        // The first link is made while its target does not exist, which is allowed. The second one
        // closes the loop, so opening either of them fails.
        File.CreateSymbolicLink(path, other);
        File.CreateSymbolicLink(other, path);
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Checked at once, because without the pipe the case would quietly turn into the one where
        // the profile is missing.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // What stands at a path, told without opening anything that could block or never end.
    private static string Describe(string path)
    {
        // The order of the checks matters. A link is told by its target and never followed, which
        // keeps /dev/zero and the huge file unread. Folders come before the test for existence,
        // since FileInfo.Exists is false for them. A pipe has length zero, so it ends at "no
        // bytes" without being opened, and only files with content are read.
        var file = new FileInfo(path);
        return file.LinkTarget is { } target ? $"a link to {target}"
            : Directory.Exists(path) ? $"a folder of {string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}"
            : !file.Exists ? "nothing"
            : file.Length == 0 ? "no bytes"
            : Convert.ToBase64String(File.ReadAllBytes(path));
    }

    /// <summary>
    /// Fails unless there is exactly one copy, so it also guards against the same profile being set
    /// aside twice.
    /// </summary>
    private static string SetAsideCopy(ShellGame game) =>
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(game.ProfilePath)!, "*" + UserDataManager.UnreadableExtension));

    // The path is shown on two lines, broken after its folder.
    private static string Shown(PopupController popup, string label) =>
        popup.Node.Find($"Panel/Body/{label}")!.Require<Label>().Text.Replace("\n", "", StringComparison.Ordinal);

    private static void Heard(ShellGame game, string popup, List<(string, string, string)> told)
    {
        // The walker reports each popup it meets, so others are passed over by name. The popup
        // also has to be open still, because its texts are read from its labels.
        if (game.Popup(popup) is { } notice && popup.StartsWith("profile_", StringComparison.Ordinal))
        {
            told.Add((popup, Shown(notice, "Message"), Shown(notice, "File")));
        }
    }
}
