/*
 * Checks how the profile is written to disk and read back, including files that are old,
 * incomplete, damaged or impossible to write. Most tests put a file in place with Write, call
 * host.Restart so that the game starts with it, and then read the profile, which loads it. A file
 * that cannot be used gives way to the defaults, but a copy ending in .unreadable is kept first.
 * Saves go through a temporary file, either at once or in the background, and must leave the old
 * file whole if they fail.
 */
using Newtonsoft.Json.Linq;

namespace Quillbrook.Game.Tests.Profile;

public sealed class ProfileFileTests
{
    private static string FilePath(TestHost host) => Path.Combine(host.DataFolder, "UserData", "quillbrook.json");

    [Fact]
    public void A_new_player_starts_from_the_defaults_and_the_first_save_writes_every_key_in_order()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        Assert.Equal((4, 5, 500, 0, -1, true, true), (profile.Version, profile.Lives, profile.Coins, profile.LevelIndex, profile.ActiveDialog, profile.MusicEnabled, profile.SoundEnabled));
        // Reading the profile of a new player does not create a file; only a save does.
        Assert.False(File.Exists(FilePath(host)));

        // The first lost life starts the restore timer, which gives the file a real time to show
        // below.
        profile.SetLives(4);
        UserDataManager.Instance.SaveProfile();

        var text = File.ReadAllText(FilePath(host));
        var file = JObject.Parse(text);
        // The order of the keys is compared as well as their names, so moving a property in the
        // model fails here.
        Assert.Equal(
            ["Version", "Lives", "Coins", "LevelIndex", "MusicEnabled", "SoundEnabled", "LifeRestoreTimerStarted", "InfinityLivesEndsTime",
             "PreLevelBoosters", "Boosters", "CompletedLocations", "ActiveDialog", "StoryProgress", "InterrogationProgress", "PendingReward"],
            file.Properties().Select(p => p.Name));
        Assert.Equal(["SpawnLineAndBomb", "SpawnLightning", "DoubleKites"], ((JObject)file["PreLevelBoosters"]!).Properties().Select(p => p.Name));
        Assert.Equal(["Shovel", "Lightning", "Cross"], ((JObject)file["Boosters"]!).Properties().Select(p => p.Name));
        Assert.Equal(["IsEndless", "EndlessTimeLeft", "EndlessEndTime", "Count"], ((JObject)file["Boosters"]!["Shovel"]!).Properties().Select(p => p.Name));
        Assert.Equal(["EndlessEndTime", "EndlessTimeLeft", "IsEndless", "Count", "IsActivated"], ((JObject)file["PreLevelBoosters"]!["DoubleKites"]!).Properties().Select(p => p.Name));
        Assert.Contains("\"LifeRestoreTimerStarted\": \"2025-01-15T12:00:00Z\"", text);
        Assert.Contains("\"InfinityLivesEndsTime\": \"0001-01-01T00:00:00\"", text);
        Assert.Contains("\n  \"Version\": 4,", text);
        // The temporary file used for the save must be gone once it is done.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath(host))!, "*.tmp"));
    }

    /// <summary>
    /// The form in use is 4. Version 3 gives way to the defaults, 500 coins and 3 shovels, while
    /// version 5 is kept as it is, with its 900 coins and 7 shovels.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 4)]
    [InlineData(5, 900, 5)]
    public void Files_older_than_the_current_form_give_way_to_the_defaults(int version, int coins, int versionAfter)
    {
        using var host = new TestHost();
        Write(host, $$"""{ "Version": {{version}}, "Coins": 900, "Boosters": { "shovel": { "Count": 7, "IsEndless": true } } }""");
        host.Restart();

        var profile = UserDataManager.Instance.Profile;
        Assert.Equal((versionAfter, coins), (profile.Version, profile.Coins));
        Assert.Equal(version > 3 ? 7 : 3, profile.Booster(M3BoosterKind.Shovel).Count);
        // The file says IsEndless is true but gives no end time, and the booster is not endless
        // for it.
        Assert.False(profile.Booster(M3BoosterKind.Shovel).IsEndless);
    }

    [Theory]
    [InlineData("""{ "Version": 3, "Coins": 4321, "LevelIndex": 3 }""", "the old form 3")]
    [InlineData("""{ "Coins": 4321, "LevelIndex": 3 }""", "no version")]
    [InlineData("{}", "no version")]
    public void A_file_of_an_older_form_or_of_none_is_kept_aside_before_the_defaults_replace_it(string text, string form)
    {
        using var host = new TestHost();
        Write(host, text);
        host.Restart();

        // This first read loads the file, and with it come the warnings and the copy checked
        // below.
        var profile = UserDataManager.Instance.Profile;
        Assert.Equal((4, 500, 0), (profile.Version, profile.Coins, profile.LevelIndex));
        Assert.Contains($"The profile has {form}, not 4. Reset to default", host.Warnings);
        // The save overwrites the old file with the defaults, so the copy has to exist by now to
        // hold the original text.
        UserDataManager.Instance.SaveProfile();

        var copy = Assert.Single(Directory.GetFiles(Path.Combine(host.DataFolder, "UserData"), "*.unreadable"));
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Contains(host.Warnings, warning => warning.StartsWith("Kept a copy of the profile as ", StringComparison.Ordinal) && warning.Contains(form, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_lacks_maps_and_kinds_is_filled_with_what_a_new_player_has()
    {
        using var host = new TestHost();
        Write(host, """{ "Version": 4, "Lives": 2, "Boosters": { "1": { "Count": 9 } }, "PreLevelBoosters": null }""");
        host.Restart();

        var profile = UserDataManager.Instance.Profile;
        Assert.Equal(2, profile.Lives);
        // The file names this kind by its number, "1", which is read as Lightning. Cross is absent
        // and gets the 3 that a new player has, as do the pre-level boosters, whose whole map is
        // null.
        Assert.Equal(9, profile.Booster(M3BoosterKind.Lightning).Count);
        Assert.Equal(3, profile.Booster(M3BoosterKind.Cross).Count);
        Assert.Equal(3, profile.PreLevelBooster(PreboosterType.DoubleKites).Count);
        Assert.NotNull(profile.CompletedLocations);
    }

    [Fact]
    public void Entries_written_as_null_read_as_a_new_players_records_in_their_places()
    {
        using var host = new TestHost();
        Write(host, """
            { "Version": 4, "Coins": 4321,
              "PreLevelBoosters": { "DoubleKites": { "Count": 1 }, "SpawnLightning": null },
              "Boosters": { "Shovel": null, "Shuffle": null, "Cross": { "Count": 6 } },
              "CompletedLocations": { "HomeLocation": null } }
            """);
        host.Restart();

        var profile = UserDataManager.Instance.Profile;
        Assert.Equal(4321, profile.Coins);
        // Kinds in the file keep their order, even one whose entry is null, and the missing kind
        // is added at the end.
        Assert.Equal([PreboosterType.DoubleKites, PreboosterType.SpawnLightning, PreboosterType.SpawnLineAndBomb], profile.PreLevelBoosters!.Keys);
        Assert.Equal((1, 3), (profile.PreLevelBooster(PreboosterType.DoubleKites).Count, profile.PreLevelBooster(PreboosterType.SpawnLightning).Count));
        // A null record becomes what a new player has of that kind: 3 shovels, but 0 of Shuffle,
        // which a new profile does not list.
        Assert.Equal((3, 0, 6), (profile.Booster(M3BoosterKind.Shovel).Count, profile.Booster(M3BoosterKind.Shuffle).Count, profile.Booster(M3BoosterKind.Cross).Count));
        Assert.Empty(profile.CompletedLocations!["HomeLocation"]);
        Assert.Empty(profile.EnumerateActivatedPreLevelBoosters());

        UserDataManager.Instance.SaveProfile();
        // The mended records are what gets saved, so the nulls do not come back with the next
        // load.
        Assert.DoesNotContain("null", JObject.Parse(File.ReadAllText(FilePath(host)))["Boosters"]!.ToString());
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_the_switches_read_before_the_break_hold_and_the_next_save_spares_the_copy()
    {
        using var host = new TestHost();
        const string damaged = """{ "Version": 4, "Coins": 12345, "MusicEnabled": false, "SoundEnabled": tr""";
        Write(host, damaged);
        host.Restart();

        var profile = UserDataManager.Instance.Profile;
        // The text breaks off inside the value of SoundEnabled. Music was read as off before that
        // and stays off, sound keeps its default of on, and the coins go back to 500 although they
        // too had been read.
        Assert.Equal((500, false, true), (profile.Coins, profile.MusicEnabled, profile.SoundEnabled));
        Assert.Contains("Failed to deserialize profile. Reset to default", host.Warnings);
        UserDataManager.Instance.SaveProfile();

        var copy = Assert.Single(Directory.GetFiles(Path.Combine(host.DataFolder, "UserData"), "*.unreadable"));
        Assert.Equal(damaged, File.ReadAllText(copy));
        // The copy lies in the same folder but must not be offered as a profile.
        Assert.Equal(["quillbrook"], UserDataManager.Instance.ListProfileNames(out _));
    }

    [Fact]
    public void A_second_copy_kept_in_the_same_second_takes_a_name_of_its_own_and_spares_the_first()
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        data.Profile.Coins = 123;
        data.SaveProfile();
        data.KeepCopyOfDefault("the first mend");
        data.Profile.Coins = 456;
        data.SaveProfile();
        data.KeepCopyOfDefault("the second mend");

        var copies = Directory.GetFiles(Path.Combine(host.DataFolder, "UserData"), "*.unreadable");
        // The folder may list its files in any order, so the coins are sorted before they are
        // compared.
        Assert.Equal([123, 456], copies.Select(copy => (int)JObject.Parse(File.ReadAllText(copy))["Coins"]!).Order());
        Assert.Equal(2, host.Warnings.Count(warning => warning.StartsWith("Kept a copy of the profile as ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_the_disk_refuses_is_logged_leaves_the_old_file_whole_and_lets_play_go_on(bool inBackground)
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        data.Profile.SetCoins(700);
        data.SaveProfile();
        // Kept to show later that the failed save did not touch a single character of the file.
        var before = File.ReadAllText(FilePath(host));

        // A folder where the temporary file would go makes every write fail, as a full disk would.
        Directory.CreateDirectory(FilePath(host) + SafeFile.TemporaryExtension);
        data.Profile.SetCoins(10);
        Save();

        Assert.Contains(host.Warnings, text => text.StartsWith("Failed to save the profile", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(FilePath(host)));
        // With the obstacle gone the same save must succeed, which shows that one failure does not
        // block those after it.
        Directory.Delete(FilePath(host) + SafeFile.TemporaryExtension);
        Save();
        Assert.Contains("\"Coins\": 10,", File.ReadAllText(FilePath(host)));

        // The background save is waited for, so that the checks after it see the finished attempt,
        // just as with the direct one.
        void Save()
        {
            if (inBackground)
            {
                data.SaveProfileInBackground();
                UserDataManager.WaitForSaves();
            }
            else
            {
                data.SaveProfile();
            }
        }
    }

    [Fact]
    public void Saves_in_the_background_land_in_order_with_what_the_profile_held_and_the_game_stops_only_after_them()
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        for (var coins = 1; coins <= 30; coins++)
        {
            data.Profile.SetCoins(coins);
            data.SaveProfileInBackground();
        }

        // Later changes wait for the next save.
        data.Profile.SetCoins(999);
        // Stop has to wait for the saves still under way. The file then holds 30 and not 999,
        // because a background save writes what the profile held when it was called, and stopping
        // adds no save of its own.
        GameLoop.Stop();

        Assert.Contains("\"Coins\": 30,", File.ReadAllText(FilePath(host)));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath(host))!, "*.tmp"));
    }

    /// <summary>
    /// The names are refused for a path that climbs out, separators, no name at all, a device name
    /// on Windows, and a closing dot that Windows would drop.
    /// </summary>
    [Theory]
    [InlineData("../quillbrook")]
    [InlineData("28/12/2026")]
    [InlineData("")]
    [InlineData("nul")]
    [InlineData("backup.")]
    public void Profile_names_that_are_not_plain_file_names_are_refused(string name)
    {
        using var host = new TestHost();
        Assert.Throws<ArgumentException>(() => UserDataManager.Instance.SaveProfile(name));
        Assert.Throws<ArgumentException>(() => UserDataManager.Instance.LoadProfile(name));
    }

    [Fact]
    public void Loading_a_profile_keeps_the_same_live_object_and_a_damaged_one_changes_nothing()
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        var live = data.Profile;
        live.SetCoins(42);
        data.SaveProfile("spare");
        live.SetCoins(7);

        Assert.True(data.LoadProfile("spare"));
        // Loading fills the existing object, so code that already holds the profile sees the new
        // values.
        Assert.Same(live, data.Profile);
        Assert.Equal(42, live.Coins);

        File.WriteAllText(data.GetFilePath("broken"), """{ "Version": 4, "Coins": 99, "Lives": [ """);
        Assert.False(data.LoadProfile("broken"));
        // The broken file gives 99 coins before it breaks off, yet the live profile stays at 42: a
        // failed load applies no part of what it read.
        Assert.Equal(42, live.Coins);
    }

    private static void Write(TestHost host, string text)
    {
        // The folder may not exist yet, since a new player has no file until the first save.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath(host))!);
        File.WriteAllText(FilePath(host), text);
    }
}
