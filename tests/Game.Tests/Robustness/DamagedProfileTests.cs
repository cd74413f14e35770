/*
 * Starts the game on profiles that are damaged, out of range or in a state that play does not
 * leave. A test writes UserData/quillbrook.json below the host's data folder in the callback of
 * ShellGame, which runs before the profile is read, and then looks at game.Profile, the host's
 * warnings and the files in the folder. Bytes that cannot be read give a new game, while a
 * readable profile is kept and only its bad values are corrected. Where something would be lost,
 * the old content must still be found whole beside the new file. Two tests start no game and call
 * KeepCountersInRange directly.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Quillbrook.Game.Tests.Shell;
using Velmor.Prototypes;

namespace Quillbrook.Game.Tests.Robustness;

/// <summary>A returning player whose profile has been damaged still reaches the world, twice, and loses no byte of it.</summary>
public sealed class DamagedProfileTests
{
    /// <summary>
    /// Its 3 lives differ from the 5 of a new game, so a start on the defaults cannot be mistaken
    /// for a profile that was read after all.
    /// </summary>
    private const string Saved = """
        {
          "Version": 4,
          "Lives": 3,
          "Coins": 1234,
          "LevelIndex": 2,
          "MusicEnabled": true,
          "SoundEnabled": true
        }
        """;

    /// <summary>
    /// The cases are bytes because some of them are no text. In the fifth, 0xE9 opens a UTF-8
    /// sequence of three bytes but a quote follows it, so only that byte spoils otherwise whole
    /// JSON. 99999999999 is beyond an int, whose top is 2147483647, and 1e400 is beyond a double. A
    /// key written twice is damage too: taking the last value would quietly turn 1234 coins into 7.
    /// </summary>
    public static TheoryData<string, byte[]> Damages => new()
    {
        { "broken off half way", Encoding.UTF8.GetBytes(Saved[..(Saved.Length / 2)]) },
        { "empty", [] },
        { "zeros, as a crash during a write can leave", new byte[512] },
        { "not text", [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x7B, 0x22, 0x80] },
        { "a byte that is no UTF-8 in a profile that reads", [.. Encoding.UTF8.GetBytes("""{ "Version": 4, "Coins": 1234, "Name": "Ann"""), 0xE9, .. "\" }"u8] },
        { "a list", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "values of the wrong kind", Encoding.UTF8.GetBytes("""{ "Version": 4, "Lives": "many", "Coins": [], "Boosters": 7 }""") },
        { "numbers out of range", Encoding.UTF8.GetBytes("""{ "Version": 4, "Lives": 99999999999, "Coins": 1e400 }""") },
        { "a key written twice", Encoding.UTF8.GetBytes("""{ "Version": 4, "Coins": 1234, "Lives": 2, "Coins": 7 }""") },
        { "a key written twice further in", Encoding.UTF8.GetBytes("""{ "Version": 4, "Lives": 2, "Boosters": { "Shovel": 1, "Shovel": 9 } }""") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_the_defaults_says_so_and_keeps_the_damaged_bytes(string damage, byte[] bytes)
    {
        using var game = new ShellGame(host => Write(host, bytes));

        Assert.True(game.IsOpen(ShellScreens.WorldScene), damage);
        Assert.NotEmpty(game.Host.Warnings);
        Assert.Equal(5, game.Profile.Lives);
        // Any file in the folder may hold the bytes, whatever its name, but they have to match
        // from first to last.
        Assert.Contains(ProfileFolder(game.Host).GetFiles(), file => File.ReadAllBytes(file.FullName).SequenceEqual(bytes));

        // The next start finds the file that the first one wrote, and starts as well.
        game.Relaunch();
        Assert.True(game.IsOpen(ShellScreens.WorldScene), damage);
        // The second start must not clear away or overwrite what the first one kept.
        Assert.Contains(ProfileFolder(game.Host).GetFiles(), file => File.ReadAllBytes(file.FullName).SequenceEqual(bytes));
    }

    [Theory]
    [InlineData("\"PreLevelBoosters\": { \"SpawnLightning\": null }")]
    [InlineData("\"Boosters\": { \"Shovel\": null }")]
    public void A_booster_written_as_null_still_lets_every_lead_open_and_is_saved_as_a_record(string entry)
    {
        // In a raw string with two dollar signs, only double braces insert a value, so the single
        // braces of the JSON stand as they are.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, $$"""{ "Version": 4, "Lives": 5, "Coins": 4321, {{entry}} }"""));

        game.PlayFirstClue();
        // One of the 5 lives went on the level. The 4321 coins show that the profile was read, and
        // not replaced by a new game because of the null.
        Assert.Equal((4, 4321), (game.Profile.Lives, game.Profile.Coins));
        var saved = JObject.Parse(game.SavedProfile());
        // Both maps are checked entry by entry in the saved file, so a null must not be written
        // back for the next start to meet.
        Assert.All(
            ((string[])["PreLevelBoosters", "Boosters"]).SelectMany(map => ((JObject)saved[map]!).Properties()),
            booster => Assert.Equal(JTokenType.Object, booster.Value.Type));
    }

    // The shipped pack holds 37 main levels; an index of 37 is where a player stands who has won them all.
    [Theory]
    [InlineData(int.MinValue, int.MaxValue, int.MaxValue, 0, 5, 37)]
    [InlineData(-5, -4, -3, 0, 0, 0)]
    [InlineData(10, 3, 100000, 10, 3, 37)]
    public void Counters_out_of_the_range_of_play_are_held_to_it_and_the_log_says_so(int coins, int lives, int level, int heldCoins, int heldLives, int heldLevel)
    {
        // Each row has a level index outside 0 to 37, so the one warning looked for below is due
        // in all of them: int.MaxValue and 100000 are held at 37, and -3 at 0. The other counters
        // are held on their own, and 10 coins with 3 lives pass unchanged.
        using var game = new ShellGame(host => ShellGame.WriteProfile(
            host, $$"""{ "Version": 4, "Lives": {{lives}}, "Coins": {{coins}}, "LevelIndex": {{level}}, "LifeRestoreTimerStarted": "9999-01-01T00:00:00Z" }"""));

        Assert.True(game.IsOpen(ShellScreens.WorldScene));
        Assert.Equal((heldCoins, heldLives, heldLevel), (game.Profile.Coins, game.Profile.Lives, game.Profile.LevelIndex));
        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("The profile's level index", StringComparison.Ordinal) && warning.EndsWith($"held at {heldLevel}.", StringComparison.Ordinal));

        // A win gives the reserved life back, and lives held at the top stay there instead of wrapping round.
        game.Profile.AddLives(1);
        // From 5 the lives stay at 5, from 0 they go to 1 and from 3 to 4.
        Assert.Equal(Math.Min(heldLives + 1, ProfileModel.MaxLives), game.Profile.Lives);
    }

    // The shop's longest pack gives 45 minutes: one for each of the 37 main levels and one for the start is 28.5 hours.
    // Endless boosters come only from research rewards today, far inside that, and are held to the same reach.
    [Theory]
    [InlineData(60_000_000, 28.5)]
    [InlineData(28, 28)]
    [InlineData(-1, -1)]
    public void Free_periods_further_ahead_than_the_shop_could_have_sold_are_held_to_that_reach(double hoursAhead, double heldHoursAhead)
    {
        var start = DateTime.MinValue;
        using var game = new ShellGame(host =>
        {
            // The end is reckoned from the host's clock and not the machine's. The round-trip
            // format "o" keeps each tick, so an end that is not held back can equal the lower
            // bound below exactly.
            start = host.Time.GetUtcNow().UtcDateTime;
            var end = start.AddHours(hoursAhead).ToString("o", System.Globalization.CultureInfo.InvariantCulture);
            ShellGame.WriteProfile(host, $$"""
                { "Version": 4, "Lives": 5, "Coins": 10, "InfinityLivesEndsTime": "{{end}}",
                  "Boosters": { "Shovel": { "EndlessEndTime": "{{end}}", "Count": 1 } },
                  "PreLevelBoosters": { "DoubleKites": { "EndlessEndTime": "{{end}}", "Count": 1 } } }
                """);
        });

        var profile = game.Profile;
        // The same end was written for infinite lives and for one booster of each map, so the
        // limit is checked in all three places.
        DateTime[] ends = [profile.InfinityLivesEndsTime, profile.Boosters![M3BoosterKind.Shovel].EndlessEndTime,
            profile.PreLevelBoosters![PreboosterType.DoubleKites].EndlessEndTime];
        // The clock may move between the callback and the moment the limit is applied, so a held
        // end lies between the reach counted from the start and the reach counted from now.
        Assert.All(ends, held => Assert.InRange(held, start.AddHours(heldHoursAhead), GameTime.Current.AddHours(heldHoursAhead)));
        string[] warned = ["infinite lives end", $"endless {M3BoosterKind.Shovel} end", $"endless {PreboosterType.DoubleKites} end"];
        // A warning is due only where the value was changed: 60,000,000 hours is cut to 28.5 and
        // told, while 28 hours ahead and an hour ago stay as written, without a word.
        Assert.All(warned, end => Assert.Equal(
            heldHoursAhead != hoursAhead,
            game.Host.Warnings.Any(warning => warning.StartsWith($"The profile's {end}", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_restore_period_started_in_the_future_starts_now_so_lost_lives_come_back()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(
            host, """{ "Version": 4, "Lives": 2, "Coins": 10, "LifeRestoreTimerStarted": "9999-01-01T00:00:00Z" }"""));

        // With the start left in the year 9999 the elapsed time would be negative, and no life
        // would come back until then. Held to now, it lies between zero and one restore period.
        Assert.InRange(GameTime.Current - game.Profile.LifeRestoreTimerStarted, TimeSpan.Zero, TimeSpan.FromSeconds(ProfileModel.LifeRestoreSeconds));
        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("The profile's life restore start 9999-01-01", StringComparison.Ordinal));
    }

    [Fact]
    public void Booster_stocks_below_nought_are_held_at_none_and_the_log_says_so()
    {
        // The second stock is the lowest int, so the check covers the edge of the range as well as
        // a plain negative number.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "Lives": 5, "Coins": 10,
              "Boosters": { "Shovel": { "Count": -4 } }, "PreLevelBoosters": { "DoubleKites": { "Count": -2147483648 } } }
            """));

        Assert.Equal((0, 0), (game.Profile.Booster(M3BoosterKind.Shovel).Count, game.Profile.PreLevelBooster(PreboosterType.DoubleKites).Count));
        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("The profile's stock of Shovel -4", StringComparison.Ordinal));
        // One booster added to the held stock gives 1. Added to the written -4, it would have left
        // -3 and a gift the player could not use.
        game.Profile.AddBooster(M3BoosterKind.Shovel, 1);
        Assert.Equal(1, game.Profile.Booster(M3BoosterKind.Shovel).Count);
    }

    [Fact]
    public void A_pending_reward_below_nought_is_held_at_none_so_it_takes_no_coins()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        profile.SetCoins(700);
        profile.PendingReward = new PendingRewardModel { Coins = -300, ClueId = 1 };

        // The range check is called straight on a profile set up in memory, with no game started
        // and no file read.
        profile.KeepCountersInRange();

        // The reward stays in place with its coins at 0, so paying it out later leaves the
        // player's coins as they are.
        Assert.Equal(0, profile.PendingReward.Coins);
        Assert.Contains(host.Warnings, warning => warning.StartsWith("The profile's pending reward's coins -300", StringComparison.Ordinal));
    }

    [Fact]
    public void A_research_reward_below_nought_is_held_at_none_so_it_takes_nothing_away()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        // The two rewards carry their amount in different members, coins in Count and infinite
        // lives in Duration, and either could take something away if it were negative.
        var coins = new Velmor.UI.PackContent { Content = Velmor.UI.Content.Coins, Count = -500 };
        var lives = new Velmor.UI.PackContent { Content = Velmor.UI.Content.InfinityLives, Duration = -3600 };
        profile.StoryProgress = new StoryProgressModel { ResearchReward = [coins, lives] };

        profile.KeepCountersInRange();

        // The locals still refer to the objects in the list, so these zeros show that the entries
        // are corrected in place and not replaced.
        Assert.Equal((0, 0), (coins.Count, lives.Duration));
        Assert.Contains(host.Warnings, warning => warning.StartsWith("The profile's research reward's Coins count -500", StringComparison.Ordinal));
        Assert.Contains(host.Warnings, warning => warning.StartsWith("The profile's research reward's InfinityLives seconds -3600", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_index_below_the_first_plays_the_first_level_with_its_lesson()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 5, "Coins": 10, "LevelIndex": -2 }"""));

        // The first level is played with its guide, since the next lines ask for the lesson that
        // belongs to index 0.
        var engine = game.PlayFirstClue(guided: true);
        Assert.Equal(0, M3EngineLine.LevelIndex);
        Assert.True(engine.tutorialEngine.LevelIsTutorial);
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("level index -2 is out of range; it is held at 0.", StringComparison.Ordinal));
    }

    [Fact]
    public void Lists_of_the_story_written_as_null_or_holding_null_are_read_as_play_leaves_them()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            {
              "Version": 4, "Lives": 5, "Coins": 100,
              "StoryProgress": { "LocationId": "HomeLocation", "ResearchReward": [null, { "Content": "Coins", "Count": 40 }, null] },
              "InterrogationProgress": { "CurrentCharacter": -1, "SelectedCharacters": null }
            }
            """));

        Assert.True(game.IsOpen(ShellScreens.WorldScene));
        // A list written as null answers like an empty one, and choosing a character afterwards
        // has to work from there.
        Assert.False(game.Profile.IsInterrogationSelected(0));
        game.Profile.SelectInterrogationCharacter(1);
        Assert.True(game.Profile.IsInterrogationSelected(1));
        // The nulls on both sides are dropped and the reward between them keeps its 40 coins.
        var reward = Assert.Single(game.Profile.StoryProgress!.ResearchReward!);
        Assert.Equal(40, reward.Count);
    }

    [Fact]
    public void An_empty_research_reward_is_read_as_none_so_the_research_pays_and_the_story_goes_on()
    {
        // The six clues are collected and the reward is not yet given, so the research is due at
        // once. The empty list must not count as a reward already worked out, or there would be
        // nothing to pay.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "Lives": 5, "Coins": 100, "LevelIndex": 6, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "HomeLocation", "CollectedClues": [0,1,2,3,4,5], "ResearchRewardGiven": false, "ResearchReward": [] } }
            """));

        // The research pays what it promises there, and the story moves on to the next place.
        game.WaitForWorld();
        Assert.True(game.Profile.HasInfinityLives());
        Assert.Equal("town_square", game.Profile.StoryProgress!.LocationId);
        // Each element of the HUD must be visible again once the story has moved on, so that no
        // step of the payment leaves the screen locked or bare.
        Assert.All(Stage.FindAllOfType<Brimo.UI.HUD.HUDElement>(), element => Assert.True(element.IsShown, element.Node.Name));
    }

    [Fact]
    public void A_reward_waiting_for_a_clue_that_the_location_lacks_is_passed_over_and_the_leads_stay_open()
    {
        const string text = """
            { "Version": 4, "Lives": 5, "Coins": 100, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "town_square", "CollectedClues": [] }, "PendingReward": { "Coins": 50, "ClueId": 99999 } }
            """;
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, text));

        Assert.True(game.IsOpen(ShellScreens.WorldScene));
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("clue 99999", StringComparison.Ordinal));
        // The profile can be read, but passing over the reward changes it, so the text as it was
        // is kept in a file of its own first.
        Assert.Contains(ProfileFolder(game.Host).GetFiles("*.unreadable"), file => File.ReadAllText(file.FullName) == text);
        game.PlayFirstClue();
        // The reward that no clue can claim is gone after a level is played, so it does not come
        // up again at each start.
        Assert.Null(game.Profile.PendingReward);
        Assert.Equal(4, game.Profile.Lives);
    }

    /// <summary>
    /// The first value only labels the case in failures. The second is put into the profile as one
    /// more member, so it has to be complete JSON without a comma.
    /// </summary>
    [Theory]
    [InlineData("a character it does not have", "\"InterrogationProgress\": { \"CurrentCharacter\": 77, \"SelectedCharacters\": [77, -4, 0] }")]
    [InlineData("a reward for a clue, where nobody has clues", "\"PendingReward\": { \"Coins\": 5, \"ClueId\": 3 }")]
    [InlineData("a character chosen twice", "\"InterrogationProgress\": { \"CurrentCharacter\": -1, \"SelectedCharacters\": [0, 0] }")]
    public void An_interrogation_that_the_profile_puts_in_a_state_play_never_leaves_asks_whom_to_question(string damage, string entry)
    {
        var text = $$"""
            { "Version": 4, "Lives": 5, "Coins": 500, "LevelIndex": 12, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "town_hall", "CollectedClues": [] }, {{entry}} }
            """;
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, text));

        Assert.True(game.IsOpen(ShellScreens.WorldScene), damage);
        Assert.Contains(ProfileFolder(game.Host).GetFiles("*.unreadable"), file => File.ReadAllText(file.FullName) == text);
        Assert.Null(game.Profile.PendingReward);
        // Character 0 is the one valid choice in the rows: [77, -4, 0] and [0, 0] both come down
        // to [0]. The row with the pending reward has no interrogation, hence the null.
        Assert.True(game.Profile.InterrogationProgress is null or { CurrentCharacter: -1, SelectedCharacters: [0] }, damage);
    }

    /// <summary>
    /// The values are the archived order, an optional member that brings its own leading comma, the
    /// order that remains joined by spaces, and the start of the warning. [7, -1] leaves nothing
    /// and [1, 1] leaves "1". [1, 0] is valid and stays "1 0", and there the interrogation running
    /// at "riverbank" is what has to go.
    /// </summary>
    [Theory]
    [InlineData("\"town_hall\": [7, -1]", "", "", "order of questioning at \"town_hall\"")]
    [InlineData("\"town_hall\": [1, 1]", "", "1", "order of questioning at \"town_hall\"")]
    [InlineData("\"town_hall\": [1, 0]", ", \"InterrogationProgress\": { \"CurrentCharacter\": 0, \"SelectedCharacters\": [9] }", "1 0", "interrogation runs at \"riverbank\"")]
    public void Interrogations_that_name_characters_play_never_chose_are_held_to_their_chapters_and_the_case_book_opens(
        string archived, string running, string held, string told)
    {
        var text = $$"""
            { "Version": 4, "Lives": 5, "Coins": 500, "LevelIndex": 30, "ActiveDialog": null,
              "CompletedLocations": { "HomeLocation": [0, 1, 2, 3, 4, 5], "case1-ch3-parlour": [0, 1, 2, 3, 4, 5], {{archived}} },
              "StoryProgress": { "LocationId": "riverbank", "CollectedClues": [] }{{running}} }
            """;
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, text));

        game.Click("MiniTablet");
        // Opening the case book puts the corrected orders to use, so a character that slipped
        // through would show up here as an error.
        game.WaitForPopup("tablet");
        Assert.Empty(game.Host.Errors);
        Assert.Equal(held, string.Join(' ', game.Profile.CompletedLocations!["town_hall"]));
        Assert.Null(game.Profile.InterrogationProgress);
        Assert.Contains(ProfileFolder(game.Host).GetFiles("*.unreadable"), file => File.ReadAllText(file.FullName) == text);
        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("The profile's " + told, StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_place_of_the_profile_is_named_kept_and_the_game_starts_afresh()
    {
        // A folder takes the very name of the profile, and the one inside it lets the test see
        // that the content was kept too.
        using var game = new ShellGame(host => Directory.CreateDirectory(Path.Combine(ProfileFolder(host).FullName, "quillbrook.json", "inside")));

        Assert.True(game.IsOpen(ShellScreens.WorldScene));
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("quillbrook.json is a folder", StringComparison.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(ProfileFolder(game.Host).FullName, "quillbrook.json", "inside")));
        Assert.Equal(5, game.Profile.Lives);
    }

    [Fact]
    public void A_profile_that_can_be_neither_read_nor_copied_is_never_saved_over_and_the_game_says_so()
    {
        const string text = """{ "Version": 4, "Lives": 5, "Coins": 7777, "LevelIndex": 3 }""";

        // Another program holding the file shut is what a root test can make of a file the player may not read.
        FileStream? shut = null;
        // The file is written first and then opened with FileShare.None, all before the game reads
        // it. The variable stands outside the callback so that the test can let go of the file
        // later.
        using var game = new ShellGame(host =>
        {
            ShellGame.WriteProfile(host, text);
            shut = new FileStream(Path.Combine(ProfileFolder(host).FullName, "quillbrook.json"), FileMode.Open, FileAccess.Read, FileShare.None);
        });
        // Leaving this block closes the stream, so the comparison and the relaunch below can open
        // the file.
        using (shut)
        {
            game.PlayFirstClue();
            // Something worth saving is changed and a save is asked for and waited for, so an
            // unwanted write would be done before the file is compared.
            game.Profile.AddCoins(5);
            UserDataManager.Instance.SaveProfileInBackground();
            UserDataManager.WaitForSaves();
        }

        Assert.Equal(4, game.Profile.Lives);
        // The file must still be the old text to the letter, since overwriting it would destroy
        // progress of which there is no copy.
        Assert.Equal(text, File.ReadAllText(game.ProfilePath));
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("The profile is not saved, since UserData/quillbrook.json could not be copied aside", StringComparison.Ordinal));

        // Once the file can be read again, so is the progress in it.
        game.Relaunch();
        // The values come from the old file: 7777 coins, without the 5 added in the session that
        // was not saved.
        Assert.Equal((7777, 3), (game.Profile.Coins, game.Profile.LevelIndex));
    }

    private static DirectoryInfo ProfileFolder(TestHost host) => new(Path.Combine(host.DataFolder, "UserData"));

    /// <summary>
    /// Writes raw bytes, so that invalid UTF-8 reaches the disk as it is. The folder is created
    /// first because WriteAllBytes does not create one.
    /// </summary>
    private static void Write(TestHost host, byte[] bytes)
    {
        Directory.CreateDirectory(ProfileFolder(host).FullName);
        File.WriteAllBytes(Path.Combine(ProfileFolder(host).FullName, "quillbrook.json"), bytes);
    }
}
