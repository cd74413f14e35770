/*
 * Plays against a content folder made of links to the shipped files, in which only the level pack
 * is a changed copy. LinkContent has to build that folder before ShellGame starts, because the
 * callback points App.ContentFolder at it. A test then clicks the lead, waits for the popup
 * "level_unplayable", and compares the lives with those counted before the click. The damage comes
 * as functions from text to text, most of which go through Edit to change the parsed JSON.
 */
using System.Text.Json.Nodes;
using Quillbrook.Board.Model;
using Quillbrook.Game.Tests.Shell;
using Velmor.Prototypes;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>
/// A level pack beside the game that has been damaged by hand: the level that cannot be built is refused at its lead,
/// with a message, and costs no life.
/// </summary>
public sealed class DamagedLevelPackTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, since xunit builds an instance per case, so LinkContent finds it
    /// empty and no link stands in its way.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillbrook-pack-").FullName;

    /// <summary>
    /// The edits act on entry 0 of "default" or on the whole list, because a new profile's first
    /// lead opens that entry. DeepClone is needed where a part is used a second time: a JsonNode
    /// has one parent, and assigning a node that already has one throws.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "a colour that names nothing", text => Edit(text, pack => pack["default"]![0]!["ft"]!["clr"] = new JsonArray(999)) },
        { "a level that is not a record", text => Edit(text, pack => pack["default"]![0] = 7) },
        { "a first tier whose cells are null", text => Edit(text, pack => pack["default"]![0]!["ft"]!["cls"] = null) },
        { "a first tier without its cells", text => Edit(text, pack => pack["default"]![0]!["ft"]!["cls"] = new JsonArray()) },
        { "a first tier without any cell or piece", text => Edit(text, pack => (pack["default"]![0]!["ft"]!["cls"], pack["default"]![0]!["ft"]!["els"]) = (new JsonArray(), new JsonArray())) },
        { "a first tier without marble colours", text => Edit(text, pack => pack["default"]![0]!["ft"]!["clr"] = new JsonArray()) },
        { "no main levels", text => Edit(text, pack => pack["default"] = new JsonArray()) },
        { "broken off half way", text => text[..(text.Length / 2)] },
        { "goals met before the first move", text => Edit(text, pack => MetAtStart(pack["default"]![0]!["ft"]!)) },
        { "two marble goals of one colour", text => Edit(text, pack => pack["default"]![0]!["ft"]!["m2c"] = pack["default"]![0]!["ft"]!["m1c"]!.DeepClone()) },
        { "a second tier's goals met before its first move", text => Edit(text, pack => MetAtStart(pack["default"]![0]!["st"] = pack["default"]![0]!["ft"]!.DeepClone())) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_level_that_cannot_be_built_is_refused_with_a_message_before_a_life_is_spent(string damage, Func<string, string> change)
    {
        LinkContent(change);
        using var game = new ShellGame(host =>
        {
            App.ContentFolder = folder;
            host.ExpectError("MatchLevels");
        });
        // Counted after the start and before the click, so the later comparison covers just what
        // the refused lead does.
        var lives = game.Profile.Lives;

        game.Click("Clue 0");
        var refusal = game.WaitForPopup("level_unplayable");
        game.Host.Screenshot("shell_level_unplayable");
        // The refusal comes in place of the popup "pre_level", so the player is not asked to
        // prepare for a level that cannot start.
        Assert.Null(game.Popup("pre_level"));
        Assert.Equal(lives, game.Profile.Lives);
        Assert.False(game.IsOpen(ShellScreens.MatchScene), damage);

        game.Click("level_unplayable/ok", refusal.Node);
        game.Host.RunUntil(() => refusal.IsDestroyed);
        // Closing the notice leaves the player in the world, not on a half-opened board.
        Assert.True(game.IsOpen(ShellScreens.WorldScene), damage);
    }

    [Fact]
    public void A_level_with_a_null_member_is_refused_alone_and_the_others_still_play()
    {
        // Index 4 counts from zero and the expected message counts from one, hence "Level 5".
        LinkContent(text => Edit(text, pack => pack["default"]![4]!["ft"]!["cls"] = null));
        using var game = new ShellGame(host =>
        {
            App.ContentFolder = folder;
            host.ExpectError("Level 5 of JornLevels/MatchLevels cannot be read");
        });

        game.Profile.LevelIndex = 4;
        var lives = game.Profile.Lives;
        game.Click("Clue 0");
        var refusal = game.WaitForPopup("level_unplayable");
        Assert.Equal(lives, game.Profile.Lives);
        game.Click("level_unplayable/ok", refusal.Node);
        game.Host.RunUntil(() => refusal.IsDestroyed);

        // The same running game goes back to the undamaged first level, which shows that a refusal
        // neither spoils the rest of the pack nor blocks the next lead.
        game.Profile.LevelIndex = 0;
        game.PlayFirstClue();
        Assert.True(game.IsOpen(ShellScreens.MatchScene));
    }

    /// <summary>
    /// The recursive delete removes the links themselves and not the files they point to, so the
    /// shipped content stays.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The action changes the parsed tree in place and returns nothing; the text is written from
    /// the same tree afterwards. The input has to be whole JSON, so the case that breaks the text
    /// off works on the string instead.
    /// </summary>
    private static string Edit(string text, Action<JsonNode> edit)
    {
        var pack = JsonNode.Parse(text)!;
        edit(pack);
        return pack.ToJsonString();
    }

    // A cupcake goal on a board without cupcakes is kept at 0 of 0, so it is met before the first move.
    private static void MetAtStart(JsonNode tier)
    {
        (tier["t1k"], tier["m1c"], tier["m1"]) = ((int)M3TaskKind.Cupcake, (int)M3Color.None, 3);
        (tier["t2k"], tier["m2"], tier["t3k"], tier["m3"]) = ((int)M3TaskKind.None, 0, (int)M3TaskKind.None, 0);
    }

    /// <summary>Builds a content folder of links to the shipped files, with the level pack changed.</summary>
    private void LinkContent(Func<string, string> change)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        // Built with Path.Combine so that it has the platform's separator and can equal what
        // GetRelativePath returns. If the two did not match, the pack would be linked unchanged
        // and no level would be refused.
        var pack = Path.Combine("JornLevels", "MatchLevels.json");
        foreach (var path in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, path);
            var copy = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (relative == pack)
            {
                // The changed pack is written as a real file. Writing through a link would change
                // the shipped pack for every other test.
                File.WriteAllText(copy, change(File.ReadAllText(path)));
            }
            else
            {
                File.CreateSymbolicLink(copy, path);
            }
        }
    }
}
