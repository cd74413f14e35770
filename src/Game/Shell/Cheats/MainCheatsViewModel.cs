using System.Globalization;

namespace Velmor.Cheats;

/// <summary>The makers' page for lives, coins, the level, saved profiles and the language. Every change is saved.</summary>
public sealed class MainCheatsViewModel : NotifyObject
{
    /// <summary>Minutes of infinite lives that the cheat gives.</summary>
    private const int InfinityMinutes = 15;

    private readonly UserDataManager userData;
    private string? currentProfileName;

    public MainCheatsViewModel(UserDataManager userData, NavigationService navigation)
    {
        this.userData = userData;
        AddOneLifeCheat = Cheat("Lives", "Add 1 life", () => Change(profile => profile.SetLives(profile.Lives + 1)));
        RemoveOneLifeCheat = Cheat("Lives", "Remove 1 life", () => Change(profile => profile.SetLives(profile.Lives - 1)));
        SetMaxLivesCommand = new Command(() => Change(profile => profile.Lives = ProfileModel.MaxLives));
        RemoveAllLivesCommand = new Command(() => Change(profile => profile.SetLives(0)));
        SetInfinityLivesCommand = new Command(() => Change(profile => profile.InfinityLivesEndsTime = GameTime.Current.AddMinutes(InfinityMinutes)));
        ResetInfinityLivesCommand = new Command(() => Change(profile => profile.InfinityLivesEndsTime = default));
        ChangeCoinsCommand = new Command<int>(count => Change(profile => profile.AddCoins(count)));
        RemoveAllCoinsCommand = new Command(() => Change(profile => profile.SetCoins(0)));
        ChangeLevelCommand = new Command<string?>(ChangeLevel);
        SaveProfileCommand = new Command<string?>(SaveProfile);
        // Where the folder cannot be listed, the live profile is still saved: only what is there can be deleted. What
        // is kept is said in the log; the menu closes on the click and lists what is left when it opens again.
        DeleteAllProfilesCommand = new Command(() =>
        {
            _ = userData.DeleteAllProfiles();
            userData.SaveProfile();
        });
        ResetProfileCommand = new Command(() =>
        {
            userData.ResetProfile();
            Restart();
        });
        LoadProfileCheats = [.. userData.ListProfileNames(out var problem).Select(name => new CheatViewModel
        {
            DisplayName = "Profile\n" + name,
            Command = new Command(() => LoadProfile(name)),
        })];
        ProfilesProblem = problem;

        OpenConstructorCommand = new Command(navigation.OpenConstructorScene, () => navigation.CanOpenConstructorScene);
        // One for each locale of the configuration, so that a language added there can be chosen here too.
        LanguageCheats = [.. (Localization.Instance?.Data?.GetAllLocalesNames() ?? []).Select(name =>
            Cheat("Localization", $"Set {name} Language", () => Localization.Required.SetLocale(name)))];
        ToggleFpsCounterCheat = Cheat("Main", "Toggle FPS Counter", Startup.ToggleFpsCounter);
    }

    public string? CurrentProfileName
    {
        get => currentProfileName;
        set => SetProperty(ref currentProfileName, value);
    }

    /// <summary>Why the saved profiles could not be listed, as the log says it, or null.</summary>
    public string? ProfilesProblem { get; }

    public CheatViewModel AddOneLifeCheat { get; }

    public CheatViewModel RemoveOneLifeCheat { get; }

    public Command SetMaxLivesCommand { get; }

    public Command RemoveAllLivesCommand { get; }

    public Command SetInfinityLivesCommand { get; }

    public Command ResetInfinityLivesCommand { get; }

    public Command ChangeCoinsCommand { get; }

    public Command RemoveAllCoinsCommand { get; }

    public Command ChangeLevelCommand { get; }

    public Command SaveProfileCommand { get; }

    public Command DeleteAllProfilesCommand { get; }

    public Command ResetProfileCommand { get; }

    public List<CheatViewModel> LoadProfileCheats { get; }

    public Command OpenConstructorCommand { get; }

    public List<CheatViewModel> LanguageCheats { get; }

    public CheatViewModel ToggleFpsCounterCheat { get; }

    /// <summary>An unnamed profile is named after the moment, with no character that a path would read as a folder.</summary>
    public static string DefaultProfileName(DateTime localNow) =>
        localNow.ToString("MM-dd-yy_HH.mm.ss", CultureInfo.InvariantCulture);

    private static CheatViewModel Cheat(string group, string name, Action action) =>
        new() { GroupName = group, DisplayName = name, Command = new Command(action) };

    private void Change(Action<ProfileModel> change)
    {
        change(userData.Profile);
        userData.SaveProfile();
    }

    private void ChangeLevel(string? text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }

        // Only a level of the pack: the banners and the story would count from any number given.
        var count = Velmor.Match.MainLevels.Count();
        if (count == 0)
        {
            Log.Warning("There is no level to go to: the level pack holds none that can be read.");
            return;
        }

        var clamped = Math.Clamp(number, 1, count);
        if (clamped != number)
        {
            Log.Warning($"There is no level {number}; going to level {clamped} of {count}.");
        }

        Change(profile => profile.SetLevel(clamped - 1, count));
    }

    private void SaveProfile(string? name)
    {
        var fileName = string.IsNullOrEmpty(name) ? DefaultProfileName(App.Time.GetLocalNow().DateTime) : name;
        if (!FileNames.IsPlain(fileName))
        {
            Log.Warning($"\"{fileName}\" cannot name a profile: use a plain file name.");
            return;
        }

        CurrentProfileName = fileName;
        userData.SaveProfile(fileName);
    }

    private void LoadProfile(string name)
    {
        CurrentProfileName = name;
        if (userData.LoadProfile(name))
        {
            Restart(name);
        }
    }

    // A reset or a loaded profile may have no story progress, or one that this story does not know; a loaded one is
    // held to the story's characters as one read at the start is.
    private void Restart(string? loadedName = null)
    {
        if (ModelsService.Instance?.Story is { } story)
        {
            var profile = userData.Profile;
            if (story.GetLocationById(profile.StoryProgress?.LocationId) is null && profile.StoryProgress is not null)
            {
                profile.RestartStory(story);
            }

            profile.EnsureProgress(story);
            userData.KeepKnownCharacters(story, loadedName);
        }

        userData.SaveProfile();
    }
}
