/*
 * Builds the rows of the cheat menu, group by group, and ties each to a command of a view model,
 * which changes the profile and saves it. The view models are made anew on each call and live on
 * in the rows' callbacks. Rows for the level editor, the story and the board appear only if what
 * they act on is available while the menu is being filled.
 */
using Velmor.Cheats;

namespace Velmor;

/// <summary>Fills the makers' menu from the two cheat pages, with a row for the board's way of moving while one runs.</summary>
public sealed class ShellCheats : Component, ICheatMenuOptionProvider
{
    /// <summary>The row that stands for the saved profiles while their folder cannot be listed.</summary>
    public const string ProfilesUnlisted = "Profiles not listed: see log";

    private static readonly MatchStrategyTypes Strategies = new();

    public void AddCheatsMenuOptions(CheatMenu menu)
    {
        // Its constructor lists the saved profiles and the languages, so a new one is needed for
        // the rows to match what exists now.
        var main = new MainCheatsViewModel(UserDataManager.Instance, NavigationService.Instance);
        var lives = menu.AddGroup("Lives");
        Add(lives, main.AddOneLifeCheat);
        Add(lives, main.RemoveOneLifeCheat);
        lives.AddAction("Max lives", () => main.SetMaxLivesCommand.Execute(null));
        lives.AddAction("No lives", () => main.RemoveAllLivesCommand.Execute(null));
        // The label repeats the view model's InfinityMinutes as plain text; change the two
        // together.
        lives.AddAction("Infinite lives for 15 min", () => main.SetInfinityLivesCommand.Execute(null));
        lives.AddAction("End infinite lives", () => main.ResetInfinityLivesCommand.Execute(null));

        var coins = menu.AddGroup("Coins");
        coins.AddAction("+1000 coins", () => main.ChangeCoinsCommand.Execute(1000));
        coins.AddAction("No coins", () => main.RemoveAllCoinsCommand.Execute(null));
        coins.AddInputAction("Add coins", text =>
        {
            // Text that is not a whole number is ignored. A leading sign is accepted, so "-50" is
            // passed on as -50.
            if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count))
            {
                main.ChangeCoinsCommand.Execute(count);
            }
        });

        var level = menu.AddGroup("Level");
        // The text goes on unparsed, since ChangeLevel parses and clamps it: in a pack of 40
        // levels, "99" leads to level 40, stored as index 39.
        level.AddInputAction("Go to level", text => main.ChangeLevelCommand.Execute(text));

        var profiles = menu.AddGroup("Profiles");
        // Empty text is allowed and gives a name made from the current date and time; a name that
        // is not a plain file name is refused with a warning.
        profiles.AddInputAction("Save profile as", text => main.SaveProfileCommand.Execute(text));
        profiles.AddAction("Delete all profiles", () => main.DeleteAllProfilesCommand.Execute(null));
        profiles.AddAction("Reset profile", () => main.ResetProfileCommand.Execute(null));
        main.LoadProfileCheats.ForEach(load => Add(profiles, load));
        if (main.ProfilesProblem is not null)
        {
            // The row is as narrow as the others; the log holds the whole reason.
            profiles.AddAction(ProfilesUnlisted, null);
        }

        var languages = menu.AddGroup("Localization");
        main.LanguageCheats.ForEach(language => Add(languages, language));

        var tools = menu.AddGroup("Main");
        Add(tools, main.ToggleFpsCounterCheat);
        if (main.OpenConstructorCommand.CanExecute(null))
        {
            tools.AddAction("Level editor", () => main.OpenConstructorCommand.Execute(null));
        }

        // The story cheats need both the loaded story and progress in the profile, so without
        // either the whole group is left out.
        if (ModelsService.Instance?.Story is { } story && UserDataManager.Instance.Profile.StoryProgress is not null)
        {
            var storyCheats = new StoryCheatsViewModel(UserDataManager.Instance, story);
            var group = menu.AddGroup("Story");
            Add(group, storyCheats.CollectOneClueCheat);
            Add(group, storyCheats.CompleteLocationCheat);
            Add(group, storyCheats.ResetLocationCheat);
        }

        // The pattern rules out a missing engine as well as a destroyed one. The label is a
        // function, so it can name the strategy in force after a switch.
        if (M3EngineLine.SharedEngine is { IsDestroyed: false } engine)
        {
            menu.AddGroup("Board").AddToggleAction(
                () => $"Moves by: {MatchStrategyTypes.NameOf(engine.matchStrategyType)}",
                () => engine.SetMatchStrategy(Strategies.After(engine.matchStrategyType)));
        }
    }

    /// <summary>
    /// Line breaks become spaces, so "Profile\nAnna" reads "Profile Anna". The command is looked up
    /// at the click, not when the row is made.
    /// </summary>
    private static void Add(CheatMenuGroup group, CheatViewModel cheat) => group.AddAction(cheat.DisplayName.Replace('\n', ' '), cheat.Execute);

    private sealed class MatchStrategyTypes
    {
        private readonly Quillbrook.Board.Rules.Strategy.MatchStrategyType[] all = Enum.GetValues<Quillbrook.Board.Rules.Strategy.MatchStrategyType>();

        /// <summary>A way of moving, in the words that the player reads.</summary>
        public static string NameOf(Quillbrook.Board.Rules.Strategy.MatchStrategyType type) => type switch
        {
            Quillbrook.Board.Rules.Strategy.MatchStrategyType.Line => "Chain",
            Quillbrook.Board.Rules.Strategy.MatchStrategyType.Tap2 => "Tap",
            _ => "Swap",
        };

        /// <summary>
        /// Steps through the enum's values and wraps: with three of them, index 2 leads to (2 + 1)
        /// % 3 = 0. A value not in the list has index -1 and so leads to the first.
        /// </summary>
        public Quillbrook.Board.Rules.Strategy.MatchStrategyType After(Quillbrook.Board.Rules.Strategy.MatchStrategyType type) =>
            all[(Array.IndexOf(all, type) + 1) % all.Length];
    }
}
