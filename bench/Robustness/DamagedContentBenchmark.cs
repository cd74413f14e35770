/*
 * Runs the game once for each entry in a table of damages and counts the runs that end badly. Try
 * copies the shipped content to a temporary folder, changes one file there, points the game at the
 * copy and lets Play drive it as far as the damage calls for. A run that returns is checked for a
 * warning naming the file, and one that throws goes to Judge. Throughout, a null complaint means
 * that the game behaved as it should. The content folder and the stage are static, so the runs
 * follow one another and each game is disposed before the next begins.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Quillbrook.Bench.Shell;
using Quillbrook.Platform.Assets;
using Quorvi.Shared.I18N;
using Quorvi.UI;
using Velmor;
using Velmor.Game;
using Velmor.Prototypes;

namespace Quillbrook.Bench.Robustness;

/// <summary>
/// Starts the game on copies of its built content with one file damaged at a time, as a player who edits the files
/// beside the program might leave them, and fails where the game traps: a loading screen that stays, a world without
/// a lead to click, a level that never opens. Each damage must either let the game go on, saying what it did without
/// the file, or stop it with the file named.
/// </summary>
internal sealed class DamagedContentBenchmark : IBenchmark
{
    private const int FrameRate = 30;

    // The level pack's refusal of a level that cannot be built speaks with this text once the game has it.
    private const string RefusalText = "level_unplayable/message";

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// GoesOn decides which outcome passes: true wants a running game, false wants a stop whose
    /// message has the file's path in quotes. The edits lean on the shipped files' contents, such
    /// as a " say " in the dialogue or a '{' that opens the settings, so a change to those files
    /// can call for a change here.
    /// </summary>
    private static readonly Damage[] Damages =
    [
        new("a dialogue broken off inside a line", "dialogues/home_intro.txt", Text(text => text[..(text.IndexOf(" say ", StringComparison.Ordinal) + 20)]), GoesOn: true),
        new("a text table broken off half way", "locales/English/shell.json", Text(text => text[..(text.Length / 2)]), GoesOn: true),
        new("a text table without the hearts' limit", "locales/English/shell.json", Json(table => table.Remove("screen/main/max_lives")), GoesOn: true),
        new("a default locale that no locale has", "config/Localization.json", Json(settings => settings["DefaultLocaleName"] = "Elvish"), GoesOn: true),
        new("the default locale written twice", "config/Localization.json", Text(text => text.Insert(text.IndexOf('{') + 1, " \"DefaultLocaleName\": \"Elvish\",")), GoesOn: false),
        new("a reward written twice", "config/Shell/RewardConfig.json", Text(text => text.Insert(text.IndexOf('{') + 1, " \"WinCoinsReward\": 7,")), GoesOn: false),
        new("a dialogue cut at the end of a line", "dialogues/home_intro.txt", Text(text => text[..text.LastIndexOf('\n', text.Length - 2)]), GoesOn: true),
        new("a board setting broken off half way", "config/Board/ColorsConfig.json", Text(text => text[..(text.Length / 2)]), GoesOn: false),
        new("a baked picture cut to 5,000 bytes", "art/board.png", bytes => bytes[..5000], GoesOn: false),
        new("the list of baked pictures broken off half way", "art/sprites.tsv", bytes => bytes[..(bytes.Length / 2)], GoesOn: false),
        new("the board's page with a byte changed inside its image data", "art/board.png", ChangeImageData, GoesOn: false),
        new("the controls' page with a byte changed inside its image data", "art/ui.png", ChangeImageData, GoesOn: false),
        new("the list of baked pictures cut at a line break", "art/sprites.tsv", bytes => bytes[..(Array.IndexOf(bytes, (byte)'\n', bytes.Length / 2) + 1)], GoesOn: false),
        new("the list of baked pictures without its last line", "art/sprites.tsv", bytes => bytes[..(Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1)], GoesOn: false),
        new("a glyph sheet with a byte changed", "fonts/Regular.font", ChangeMiddleByte, GoesOn: false),
        new("the list of baked files cut at a line break", "baked.tsv", bytes => bytes[..(Array.IndexOf(bytes, (byte)'\n', bytes.Length / 2) + 1)], GoesOn: false),
        new("a sound with a byte changed", "sounds/swap.wav", ChangeMiddleByte, GoesOn: true),
        new("the first level with a colour that names nothing", PackFile, Text(pack => WithFirstLevel(pack, level => level["ft"]!["clr"] = new JArray(999))), GoesOn: true),
        new("the first level with its cells set to null", PackFile, Text(pack => WithFirstLevel(pack, level => level["ft"]!["cls"] = JValue.CreateNull())), GoesOn: true),
    ];

    public string Verb => "damaged";

    public string Summary => "starts the game with one damaged content file at a time: it goes on or stops naming it";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        var trapped = 0;
        foreach (var damage in Damages)
        {
            var started = Stopwatch.GetTimestamp();
            // Each damage gets a fresh copy of the content, so no damage carries over into the
            // next run. The time shown includes copying.
            var complaint = Try(damage);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Console.WriteLine($"  {damage.Name} ({damage.File}), {seconds:0.0} s: {complaint ?? "as it should"}");
            trapped += complaint is null ? 0 : 1;
        }

        report.AtMost("Damaged files that trapped the game or went unnamed", trapped, 0);
    }

    /// <returns>What went wrong, or null.</returns>
    private static string? Try(Damage damage)
    {
        var folder = Directory.CreateTempSubdirectory("quillbrook-damaged-").FullName;
        try
        {
            CopyFolder(Shipped, folder);
            var path = Path.Combine(folder, damage.File);
            File.WriteAllBytes(path, damage.Change(File.ReadAllBytes(path)));
            var game = new ShellDriver(FrameRate);
            // This has to be set before Play launches the game, or the launch would not read the
            // damaged copy.
            App.ContentFolder = folder;
            if (damage.File == PackFile)
            {
                // A pack that cannot be read at all says so while the game loads.
                game.Host.ExpectError("MatchLevels");
            }

            string? complaint;
            try
            {
                complaint = Play(game, damage);
                // Only a damage that the game survived gets this far without a complaint. The
                // quotes make the match cover the whole relative path, so a warning about a longer
                // path that contains this one does not count. The level pack is left out because
                // its trouble is announced to the host as an expected error instead.
                if (complaint is null && damage.File != PackFile
                    && !game.Host.Warnings.Any(warning => warning.Contains($"\"{damage.File}\"", StringComparison.Ordinal)))
                {
                    complaint = "it went on without saying what it did without the file";
                }
            }
            catch (Exception failure)
            {
                // A stop is the right outcome for some damages, so an exception is not yet a
                // complaint; Judge may turn it into null.
                complaint = Judge(damage, failure);
            }

            try
            {
                // Disposing can itself throw, with what was logged during the run. That becomes
                // the complaint only if there is none yet, so the earlier and more telling one is
                // kept.
                game.Dispose();
            }
            catch (InvalidOperationException logged)
            {
                complaint ??= logged.Message.Split('\n')[0];
            }

            return complaint;
        }
        finally
        {
            // This runs after the game is disposed, and also when copying or changing the file
            // fails, so no copy of the content is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The arms are tried in order: a stop is first held against a damage that should go on, and
    /// only then checked for the file's name. With GoesOn false, a message with "art/board.png" in
    /// quotes gives null, while one that says only that a picture is bad gives a complaint.
    /// </summary>
    private static string? Judge(Damage damage, Exception failure) => failure switch
    {
        ContentException or GameStoppedException when damage.GoesOn => $"it has a way to go on, but stopped: {failure.Message}",
        ContentException or GameStoppedException => failure.Message.Contains($"\"{damage.File}\"", StringComparison.Ordinal)
            ? null
            : $"it stopped without naming the file: {failure.Message}",
        TimeoutException => $"trapped: {failure.Message} {Describe()}",
        _ => $"{failure.GetType().Name}: {failure.Message.Split('\n')[0]}",
    };

    /// <returns>What went wrong, or null.</returns>
    private static string? Play(ShellDriver game, Damage damage)
    {
        // A game that refuses the content throws here and lands in Judge, so reaching the next
        // line means that it started.
        game.Launch();
        if (!damage.GoesOn)
        {
            return "it went on as if the file were whole";
        }

        // The pattern fails both for a missing node and for one that is hidden.
        if (Stage.Find("Clue 0") is not { ActiveInHierarchy: true })
        {
            return "the world shows no lead to click";
        }

        // A damaged pack shows only when a level is opened, so it alone is played beyond the
        // world.
        return damage.File == PackFile ? PlayFirstLead(game) : null;
    }

    /// <summary>
    /// Presses the first lead and its Play. Where the game refuses a level that cannot be built, the refusal must show
    /// and keep the life; before that, the level must open or something must say why not.
    /// </summary>
    private static string? PlayFirstLead(ShellDriver game)
    {
        var profile = UserDataManager.Instance.Profile;
        // Read before the click, since the check below compares it with the same profile after the
        // refusal has appeared.
        var lives = profile.Lives;
        // The text's presence in any locale tells which behaviour to expect. Without loaded texts
        // this is false, and the level is expected to open or explain itself.
        var refuses = Localization.Required.Data?.HasTermKeyInAnyLocale(RefusalText) == true;
        // The pack says what it cannot read, and a match start that meets the level says so too.
        game.Host.ExpectError(refuses ? "MatchLevels" : "LevelFormatException");

        game.Click(Stage.Find("Clue 0")!.Find("Body/Icon") ?? Stage.Find("Clue 0")!);
        if (refuses)
        {
            game.WaitForPopup("level_unplayable");
            return profile.Lives == lives ? null : $"the refusal cost a life: {lives} before, {profile.Lives} after";
        }

        game.Click("prelevel/play", game.WaitForPopup("pre_level").Node);
        // && binds tighter than ||: either the board waits for a move, or the world shows with at
        // least one popup open. The world alone is not enough, since it would leave the player
        // without an explanation.
        game.Wait(() => game.IsBoardWaiting || game.IsWorldShowing && UIService.Instance.Controller.ActivePopups.Count > 0, "the level to open, or a word on why not");
        return null;
    }

    private static string Describe() =>
        $"(open: {string.Join(", ", Stage.Scenes.Select(scene => scene.Name))})";

    private const string PackFile = "JornLevels/MatchLevels.json";

    private static Func<byte[], byte[]> Text(Func<string, string> change) =>
        bytes => System.Text.Encoding.UTF8.GetBytes(change(System.Text.Encoding.UTF8.GetString(bytes)));

    /// <summary>
    /// The whole file is parsed and written again, so its layout changes too. An object holds one
    /// value per name, which is why the damages that write a setting twice use Text instead.
    /// </summary>
    private static Func<byte[], byte[]> Json(Action<JObject> change) => Text(text =>
    {
        var json = JObject.Parse(text);
        change(json);
        return json.ToString();
    });

    /// <summary>
    /// Changes the first level of the story's set, the one that the first lead is expected to open,
    /// and leaves the other levels' values as they were.
    /// </summary>
    private static string WithFirstLevel(string text, Action<JToken> change)
    {
        var pack = JObject.Parse(text);
        change(pack["default"]![0]!);
        return pack.ToString(Newtonsoft.Json.Formatting.None);
    }

    private static byte[] ChangeMiddleByte(byte[] bytes) => ChangeByte(bytes, bytes.Length / 2);

    // Past the header, half way into the compressed pixels of the first data chunk.
    private static byte[] ChangeImageData(byte[] png)
    {
        // A PNG has an 8-byte signature, then chunks of a 4-byte length, a 4-byte type, the data
        // and a 4-byte checksum, so the next chunk starts at length + 12. A 13-byte header chunk
        // at 8 puts the next one at 33. If that is the data chunk, with 1,000 bytes, the byte
        // changed is 33 + 8 + 500 = 541.
        for (var at = 8; at + 8 <= png.Length; at += BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) + 12)
        {
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            {
                return ChangeByte(png, at + 8 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) / 2);
            }
        }

        throw new InvalidDataException("The picture has no data chunk.");
    }

    /// <summary>
    /// Flipping one bit guarantees a different value, where writing a fixed byte might match the
    /// old one: 0x41 becomes 0x51. The length stays the same, so a check of size alone would not
    /// notice.
    /// </summary>
    private static byte[] ChangeByte(byte[] bytes, int at) => [.. bytes[..at], (byte)(bytes[at] ^ 0x10), .. bytes[(at + 1)..]];

    private static void CopyFolder(string from, string to)
    {
        // Folders come into being through the files in them, so an empty one is not copied. The
        // target must not hold these files yet, as File.Copy does not overwrite.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private sealed record Damage(string Name, string File, Func<byte[], byte[]> Change, bool GoesOn);
}
