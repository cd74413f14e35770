/*
 * Drives the makers' menu and the view models behind its rows, and checks what each cheat leaves
 * in the live profile, in the saved file and on the screen. Tests with a ShellGame press F1 and
 * click rows as a user would; those with only a TestHost build a cheats view model and execute its
 * commands directly. Both reach the same shared services, such as UserDataManager.Instance, so the
 * host must exist before those are used. Several tests also read the profiles folder, since a
 * cheat has to save what it changes.
 */
using Quorvi.Shared.I18N;
using Velmor.Cheats;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;

namespace Quillbrook.Game.Tests.Shell;

public sealed class CheatsTests
{
    [Fact]
    public void F1_opens_the_makers_menu_whose_language_rows_switch_every_text_of_the_screen()
    {
        using var game = new ShellGame();
        game.Host.PressKey(Key.F1);
        game.Host.Step();
        var menu = CheatMenuKey.Instance.Menu!;
        Assert.Contains(menu.Groups, group => group.Name == "Localization");
        game.Host.Screenshot("shell_cheats");

        // A click into a row's field gives it the keyboard; F1 still closes the menu, and the field lets go.
        game.Click(game.Find("Add coins Input Button")!.GetInChildren<TextField>()!.Node);
        game.Host.Type("7");
        Assert.True(TextField.IsTyping);
        game.Host.PressKey(Key.F1);
        // The 7 is typed but not entered, so F1 has to work while the field holds the keyboard,
        // and closing must also clear the focused field.
        Assert.False(CheatMenuKey.Instance.IsOpen);
        Assert.Null(TextField.Focused);
        game.Host.PressKey(Key.F1);
        Assert.True(CheatMenuKey.Instance.IsOpen);

        // Enter in a field runs its row, as the row's button would.
        var coins = game.Profile.Coins;
        game.Click(game.Find("Add coins Input Button")!.GetInChildren<TextField>()!.Node);
        game.Host.Type("250");
        game.Host.PressKey(Key.Enter);
        // The sum grows by 250 and not by 7250: the 7 typed before the menu was closed does not
        // run into the new number.
        Assert.Equal(coins + 250, game.Profile.Coins);
        // Running a row closes the menu, so F1 is pressed again before the next row is clicked.
        Assert.False(CheatMenuKey.Instance.IsOpen);
        game.Host.PressKey(Key.F1);

        game.Click("Set Russian Language Button");
        game.Host.Step(2);
        Assert.False(CheatMenuKey.Instance.IsOpen);
        Assert.Equal("Russian", Localization.Required.ActiveLocale!.Data.Name);
        // One text from the clue list and one place name show that labels already on the screen
        // change too, not only those made later.
        Assert.Equal("Осмотреть часы", game.Find("Clue 0")!.GetInChildren<Label>()!.Text);
        Assert.Equal("Кабинет Рен", game.Find("Place")!.GetInChildren<Label>()!.Text);
        game.Host.Screenshot("shell_world_russian");

        game.PlayFirstClue();
        game.Host.PressKey(Key.F1);
        game.Host.Step();
        // Looked for only after the first clue has been entered, when there is a board for the
        // group to act on.
        Assert.Contains(CheatMenuKey.Instance.Menu!.Groups, group => group.Name == "Board");
    }

    [Fact]
    public void The_language_rows_follow_the_configured_locales_so_that_a_language_added_there_can_be_chosen()
    {
        using var host = new TestHost();
        LocaleData[] locales = [new() { Name = "English", Languages = ["en"] }, new() { Name = "Russian", Languages = ["ru"] }, new() { Name = "German", Languages = ["de"] }];
        // Provided before the view model is made, so that its language rows can be drawn from
        // these three locales.
        Localization.Provide(new() { DefaultLocaleName = "English", Data = new() { Locales = locales } });

        var cheats = new MainCheatsViewModel(UserDataManager.Instance, NavigationService.Instance);
        Assert.Equal(["Set English Language", "Set Russian Language", "Set German Language"], cheats.LanguageCheats.Select(cheat => cheat.DisplayName));
        // The rows keep the order of the locales, so index 2 is German.
        cheats.LanguageCheats[2].Execute();
        Assert.Equal("German", Localization.Required.ActiveLocale!.Data.Name);
    }

    [Fact]
    public void The_profile_cheats_save_what_they_change_and_name_an_unnamed_profile_by_the_moment()
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        var cheats = new MainCheatsViewModel(data, NavigationService.Instance);
        cheats.AddOneLifeCheat.Execute();
        Assert.Contains("\"Lives\": 5,", File.ReadAllText(data.GetFilePath("quillbrook")));

        cheats.ChangeLevelCommand.Execute("12");
        cheats.ChangeLevelCommand.Execute("twelve");
        // Levels are typed counting from one and kept counting from zero, so 12 gives 11; the word
        // that is no number leaves that value as it was.
        Assert.Equal(11, data.Profile.LevelIndex);

        cheats.SaveProfileCommand.Execute("");
        // An empty name is replaced by the moment, month first, with dots in the time because a
        // colon is not allowed in file names everywhere. The exact text can be expected because
        // the host's clock stands still.
        Assert.Equal("01-15-25_12.00.00", cheats.CurrentProfileName);
        Assert.True(File.Exists(data.GetFilePath("01-15-25_12.00.00")));

        data.Profile.SetCoins(3);
        cheats.SaveProfileCommand.Execute("../escape");
        // The profiles folder lies directly under the data folder, so a name starting with ../
        // would have put the file here.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "escape.json")));
        Assert.Contains(host.Warnings, text => text.Contains("plain file name", StringComparison.Ordinal));
    }

    [Fact]
    public void Delete_all_profiles_deletes_the_saved_ones_and_the_kept_copies_and_saves_the_live_one_again()
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        data.SaveProfile("alpha");
        // Saved without a name, the profile goes to quillbrook.json, the one file expected to be
        // there at the end.
        data.SaveProfile();
        File.WriteAllText(Path.Combine(data.GetDirectoryPath(), "quillbrook.2025-01-15-120000.unreadable"), "{");

        new MainCheatsViewModel(data, NavigationService.Instance).DeleteAllProfilesCommand.Execute(null);

        Assert.Equal(["quillbrook.json"], Directory.GetFiles(data.GetDirectoryPath()).Select(Path.GetFileName));
        // A new view model is made after the deletion, so its rows show what the folder holds now.
        var cheats = new MainCheatsViewModel(data, NavigationService.Instance);
        Assert.Equal(["Profile\nquillbrook"], cheats.LoadProfileCheats.Select(cheat => cheat.DisplayName));
        Assert.Null(cheats.ProfilesProblem);
    }

    [Fact]
    public void A_profile_loaded_from_the_menu_is_held_to_the_story_s_characters_as_one_read_at_the_start_and_the_case_book_opens()
    {
        const string text = """
            { "Version": 4, "Lives": 5, "Coins": 500, "LevelIndex": 30, "ActiveDialog": null,
              "CompletedLocations": { "HomeLocation": [0, 1, 2, 3, 4], "case1-ch3-parlour": [0, 1, 2, 3, 4], "town_hall": [7, 1, 1] },
              "StoryProgress": { "LocationId": "riverbank", "CollectedClues": [] }, "InterrogationProgress": { "CurrentCharacter": 0, "SelectedCharacters": [9] } }
            """;
        using var game = new ShellGame();
        var folder = UserDataManager.Instance.GetDirectoryPath();
        // Written once the game is running, so this profile comes in through the menu's load and
        // not through the read at the start.
        File.WriteAllText(Path.Combine(folder, "damaged.json"), text);

        game.Host.PressKey(Key.F1);
        game.Host.Step();
        game.Click("Profile damaged Button");
        game.Click("MiniTablet");
        game.WaitForPopup("tablet");

        Assert.Empty(game.Host.Errors);
        // Of [7, 1, 1] only one 1 is left: the 7 is dropped and the repeated 1 is counted once.
        Assert.Equal([1], game.Profile.CompletedLocations!["town_hall"]);
        Assert.Null(game.Profile.InterrogationProgress);
        // The text as it was before the repair is kept beside the profile, unchanged to the
        // letter.
        Assert.Contains(Directory.GetFiles(folder, "damaged.*.unreadable"), file => File.ReadAllText(file) == text);
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a link to nowhere")]
    public void Where_the_profiles_folder_is_not_a_folder_the_menu_says_so_and_delete_all_touches_nothing(string standIn)
    {
        string folder = "";
        using var game = new ShellGame(host =>
        {
            folder = Path.Combine(host.DataFolder, "UserData");
            if (standIn == "a file")
            {
                File.WriteAllText(folder, "kept");
            }
            else
            {
                File.CreateSymbolicLink(folder, Path.Combine(host.DataFolder, "gone"));
            }
        });

        game.Host.PressKey(Key.F1);
        game.Host.Step();
        Assert.True(game.Find(ShellCheats.ProfilesUnlisted + " Button") is { ActiveInHierarchy: true }, standIn);
        game.Click("Delete all profiles Button");

        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("UserData is not a folder, and is kept as it is", StringComparison.Ordinal));
        var kept = new FileInfo(folder);
        // The file must still hold its text. The link points at nothing, so it has no content to
        // compare; LinkTarget is null once the link is gone or replaced, and that is what is
        // checked.
        Assert.True(standIn == "a file" ? File.ReadAllText(folder) == "kept" : kept.LinkTarget is not null, standIn);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// The number expected counts from one, and -1 stands for the last level of the pack, whose
    /// size is read in the test. So "-2" and "0" are raised to level 1, "3" is taken as it is, and
    /// "100000" is lowered to the last.
    /// </summary>
    [Theory]
    [InlineData("-2", 1)]
    [InlineData("0", 1)]
    [InlineData("3", 3)]
    [InlineData("100000", -1)]
    public void Go_to_level_stays_within_the_pack(string text, int number)
    {
        using var host = new TestHost();
        var data = UserDataManager.Instance;
        var count = Velmor.Match.MatchManager.LevelsManager.Levels.Default.Length;
        new MainCheatsViewModel(data, NavigationService.Instance).ChangeLevelCommand.Execute(text);
        Assert.Equal(number > 0 ? number - 1 : count - 1, data.Profile.LevelIndex);
        Assert.Contains($"\"LevelIndex\": {data.Profile.LevelIndex},", File.ReadAllText(data.GetFilePath("quillbrook")));
    }

    [Fact]
    public void A_reset_profile_starts_the_story_again_and_the_story_cheats_move_the_level_with_the_clues()
    {
        using var game = new ShellGame();
        var story = ModelsService.Required.Story!;
        var cheats = new StoryCheatsViewModel(UserDataManager.Instance, story);
        cheats.CollectOneClueCheat.Execute();
        // One clue collected moves the level on by one, so the two counts stay in step.
        Assert.Equal((1, 1), (game.Profile.StoryProgress!.CollectedClues.Count, game.Profile.LevelIndex));
        cheats.CompleteLocationCheat.Execute();
        Assert.Equal([0, 1, 2, 3, 4, 5], game.Profile.StoryProgress.CollectedClues);
        // Completing adds the five clues still open to the one already there: the level reaches 6,
        // and the first clue is not counted twice.
        Assert.Equal(6, game.Profile.LevelIndex);
        // Cleared first, so that the -1 after the reset is known to come from the reset.
        game.Profile.ActiveDialog = null;
        cheats.ResetLocationCheat.Execute();
        Assert.Equal((0, 0, -1), (game.Profile.StoryProgress.CollectedClues.Count, game.Profile.LevelIndex, game.Profile.ActiveDialog));

        new MainCheatsViewModel(UserDataManager.Instance, NavigationService.Instance).ResetProfileCommand.Execute(null);
        Assert.Equal("HomeLocation", game.Profile.StoryProgress!.LocationId);
    }

    [Fact]
    public void A_clue_collected_from_the_makers_menu_shows_at_once_on_the_world_screen_and_in_the_open_case_book()
    {
        using var game = new ShellGame();
        var walker = new Story.StoryWalker(game);
        var world = Stage.FindOfType<MainSceneView>()!;
        // Needs the menu closed, because F1 toggles it; a row that runs closes it again for the
        // next call. The wheel is turned over the middle of the screen to bring the lower rows
        // within reach of the click, and the steps and the second after it let the scrolling and
        // the screen settle.
        void Cheat(string row)
        {
            game.Host.PressKey(Key.F1);
            game.Host.Step();
            game.Host.Scroll(Quillbrook.Platform.Rendering.Display.Size / 2, -10);
            game.Host.Step(10);
            game.Click($"{row} Button");
            game.Host.Run(1);
        }

        game.Click("MiniTablet");
        var book = game.WaitForPopup("tablet");
        Cheat("Collect One Clue");
        game.Host.Screenshot("shell_cheat_clue_book");
        // Hidden chain views are left out, so that index 0 is the first chain the player sees.
        var chains = book.Node.GetAllInChildren<ClueChainView>().Where(view => view.Node.ActiveInHierarchy)
            .Select(view => view.BindingContext).OfType<TabletClueChainViewModel>().ToList();
        Assert.True(chains.Count > 0 && chains[0].Clues[0].IsCollected);
        Assert.True(book.Node.GetInChildren<TabletCaseView>()!.BindingContext is TabletCaseViewModel { Progress: > 0 });

        walker.Close("tablet", book);
        game.Host.RunUntil(() => book.IsDestroyed);
        game.Host.Run(1);
        game.Host.Screenshot("shell_cheat_clue_world");
        // This view model is kept and read again after the reset and the next clue, so the same
        // object has to follow the changes and not just be replaced by a new one.
        var location = Assert.IsType<LocationViewModel>(walker.Story.Location);
        Assert.True(location.Clues[0].IsCollected);
        Assert.True(walker.Story.ClueChain!.Clues[0].IsCollected);
        Assert.Equal("Level 2", game.Find("Level")!.GetInChildren<Label>()!.Text);
        // Clues are saved by their index, so the first one collected is 0.
        Assert.Equal([0], Newtonsoft.Json.Linq.JObject.Parse(game.SavedProfile())["StoryProgress"]!["CollectedClues"]!.ToObject<int[]>()!);

        // Taken back, the clues leave the mini tablet and the case's progress, which then follows the new list.
        Cheat("Reset Location");
        walker.Settle();
        Assert.False(walker.Story.ClueChain!.Clues[0].IsCollected);
        Assert.Equal(0, world.ViewModel.CaseProgress);
        Cheat("Collect One Clue");
        Assert.Equal(game.Profile.GetCurrentCaseProgress(ModelsService.Required.Story!), world.ViewModel.CaseProgress);
        // Without this, the comparison above would also hold if both sides were zero.
        Assert.True(world.ViewModel.CaseProgress > 0);
        Assert.True(location.Clues[0].IsCollected);

        // Completed under an open case book, the whole chain shows collected in the book and on the mini tablet.
        game.Click("MiniTablet");
        // The earlier book was destroyed when it closed, so the new popup is fetched before its
        // views are searched.
        book = game.WaitForPopup("tablet");
        Cheat("Complete Location");
        var current = book.Node.GetAllInChildren<ClueChainView>().Where(view => view.Node.ActiveInHierarchy)
            .Select(view => view.BindingContext).OfType<TabletClueChainViewModel>().First();
        Assert.All(current.Clues, clue => Assert.True(clue.IsCollected));
        Assert.All(walker.Story.ClueChain!.Clues, clue => Assert.True(clue.IsCollected));
        Assert.Empty(game.Host.Errors);
    }
}
