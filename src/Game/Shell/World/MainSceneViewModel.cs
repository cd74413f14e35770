/*
 * Turns the player's profile into values and commands that the world screen can bind to. The
 * constructor takes a first snapshot; after that Enable subscribes to the profile, the collected
 * clues, a one-second tick and the locale, and each of those events recomputes just the properties
 * it affects. Disable drops the same subscriptions. The commands share one flag, which starts off
 * and changes only through SetCommandsEnabled.
 */
using Velmor.Game.Services;
using Velmor.Game.ViewModels;

namespace Velmor.Game.ViewModels;

/// <summary>
/// The world screen's display: lives with their restore timer, coins, the level's number and the case's progress,
/// and four commands that stay off until the story lets the player act.
/// </summary>
public sealed class MainSceneViewModel : NotifyObject
{
    public const string MaxLivesKey = "screen/main/max_lives";

    private readonly UserDataManager userData;
    private readonly UIService uiService;
    private readonly ApplicationService applicationService;
    private readonly TimedEventsWatchdog watchdog;
    private readonly ProfileModel profile;
    private readonly Command livesClick;
    /// <summary>
    /// Watches one progress object and calls UpdateCaseProgress; null while disabled or while the
    /// profile has no progress.
    /// </summary>
    private CluesFollower? cluesFollower;
    /// <summary>
    /// Number of enables not yet matched by a disable. Subscriptions are made on the step from 0 to
    /// 1 and dropped on the step from 1 to 0.
    /// </summary>
    private int enabledCount;
    private bool isCommandsEnabled;
    private string lives = "";
    private int coins;
    private string livesCounterText = "";
    private float caseProgress;
    private bool isLivesPlusIconVisible;

    public MainSceneViewModel(UserDataManager userData, UIService uiService, ApplicationService applicationService, TimedEventsWatchdog watchdog)
    {
        (this.userData, this.uiService, this.applicationService, this.watchdog) = (userData, uiService, applicationService, watchdog);
        profile = userData.Profile;
        // Needs the shared flag and room for a refill, so UpdateLives has to announce a change as
        // well as SetCommandsEnabled.
        livesClick = new Command(() => OpenLivesPopup(null), () => isCommandsEnabled && profile.CanRefillLives());
        LivesClickCommand = livesClick;
        SettingsClickCommand = new Command(OpenSettings, () => isCommandsEnabled);
        CoinsClickCommand = new Command(() => uiService.OpenShop(new ShopViewModel(profile)), () => isCommandsEnabled);
        TabletClickCommand = new Command(() => TabletRequested?.Invoke(), () => isCommandsEnabled);
        UpdateCaseProgress();
        UpdateLives();
        Coins = profile.Coins;
        LivesCounterText = L10N.Localize(MaxLivesKey, MaxLivesKey) ?? "";
    }

    /// <summary>The tablet belongs to the story, which answers this.</summary>
    public event Action? TabletRequested;

    public string Lives
    {
        get => lives;
        private set => SetProperty(ref lives, value);
    }

    /// <summary>The story lowers it while a reward's coins are in the air.</summary>
    public int Coins
    {
        get => coins;
        set => SetProperty(ref coins, value);
    }

    public string LivesCounterText
    {
        get => livesCounterText;
        private set => SetProperty(ref livesCounterText, value);
    }

    public float CaseProgress
    {
        get => caseProgress;
        set => SetProperty(ref caseProgress, value);
    }

    /// <summary>Shown at 0 lives, when a refill is what the player needs.</summary>
    public bool IsLivesPlusIconVisible
    {
        get => isLivesPlusIconVisible;
        private set => SetProperty(ref isLivesPlusIconVisible, value);
    }

    /// <summary>
    /// The index counts from 0, so index 0 is shown as level 1. It has no setter to raise a change;
    /// OnProfileChanged does that for it.
    /// </summary>
    public int Level => profile.LevelIndex + 1;

    public Command LivesClickCommand { get; }

    public Command SettingsClickCommand { get; }

    public Command CoinsClickCommand { get; }

    public Command TabletClickCommand { get; }

    /// <summary>Counted: every enable needs its disable.</summary>
    public void Enable()
    {
        // The test sees the count before the increment, so a second enable only raises it from 1
        // to 2 and does not subscribe twice.
        if (enabledCount++ > 0)
        {
            return;
        }

        profile.PropertyChanged += OnProfileChanged;
        FollowClues();
        watchdog.OneSecondPassed += OnSecond;
        Localization.Required.LocaleChanged += OnLocaleChanged;
    }

    public void Disable()
    {
        // A disable without an enable stops at the first test, which keeps the count from going
        // below 0. With a count of 2 the first disable leaves 1 and returns; the second reaches 0
        // and unsubscribes.
        if (enabledCount == 0 || --enabledCount > 0)
        {
            return;
        }

        profile.PropertyChanged -= OnProfileChanged;
        cluesFollower?.Dispose();
        cluesFollower = null;
        watchdog.OneSecondPassed -= OnSecond;
        Localization.Required.LocaleChanged -= OnLocaleChanged;
    }

    public void SetCommandsEnabled(bool isEnabled)
    {
        // The flag changes before the triggers, because the commands' conditions read it when they
        // are asked again.
        isCommandsEnabled = isEnabled;
        LivesClickCommand.TriggerCanExecuteChanged();
        SettingsClickCommand.TriggerCanExecuteChanged();
        CoinsClickCommand.TriggerCanExecuteChanged();
        TabletClickCommand.TriggerCanExecuteChanged();
    }

    /// <summary>
    /// The callback is attached before the popup opens, so no purchase can come before it; null
    /// opens the popup with no follow-up.
    /// </summary>
    public void OpenLivesPopup(Action? onSuccess)
    {
        var buy = new BuyLivesViewModel(userData, uiService);
        if (onSuccess is not null)
        {
            buy.OnPurchaseSucceeded += onSuccess;
        }

        uiService.OpenBuyLives(buy);
    }

    private void OpenSettings() => uiService.OpenSettingsPopup(new SettingsViewModel(userData, applicationService));

    private void OnProfileChanged(object sender, string name)
    {
        switch (name)
        {
            case nameof(ProfileModel.Lives): UpdateLives(); break;
            case nameof(ProfileModel.Coins): Coins = profile.Coins; break;
            case nameof(ProfileModel.LevelIndex): NotifyPropertyChanged(nameof(Level)); break;
            case nameof(ProfileModel.StoryProgress):
                FollowClues();
                UpdateCaseProgress();
                break;
            default: break;
        }
    }

    // The progress is replaced with each location, so the follower moves with it.
    private void FollowClues()
    {
        // The old follower goes first, so only one at a time reports progress. With no progress
        // there is none to follow.
        cluesFollower?.Dispose();
        cluesFollower = profile.StoryProgress is { } progress ? new CluesFollower(progress, UpdateCaseProgress) : null;
    }

    /// <summary>
    /// Runs on a change of lives and on each tick. The sign, the plus icon and the lives command
    /// are updated together so that they agree.
    /// </summary>
    private void UpdateLives()
    {
        var infinite = profile.HasInfinityLives();
        Lives = infinite ? Formatter.Infinity : profile.Lives.ToString(System.Globalization.CultureInfo.InvariantCulture);
        IsLivesPlusIconVisible = profile.CanRefillLives();
        livesClick.TriggerCanExecuteChanged();
    }

    /// <summary>
    /// Reads 0 when either the progress or the story is missing, as the calculation needs both.
    /// </summary>
    private void UpdateCaseProgress() =>
        CaseProgress = profile.StoryProgress is not null && ModelsService.Instance?.Story is { } story ? profile.GetCurrentCaseProgress(story) : 0;

    private void OnSecond()
    {
        UpdateLives();
        var now = GameTime.Current;
        // Infinite lives are tested first, so their countdown wins even when the lives are full.
        // Full lives show a text, and otherwise the time to the next life is shown: a timer
        // started 60 seconds ago shows LifeRestoreSeconds less 60.
        LivesCounterText = profile.HasInfinityLives() ? Formatter.FormatTimer(profile.InfinityLivesEndsTime - now, includeHours: true)
            : profile.Lives == ProfileModel.MaxLives ? L10N.Localize(MaxLivesKey, MaxLivesKey) ?? ""
            : Formatter.FormatTimer(TimeSpan.FromSeconds(ProfileModel.LifeRestoreSeconds) - (now - profile.LifeRestoreTimerStarted), includeHours: true);
    }

    /// <summary>
    /// Puts the text in the new language at once; if a countdown is due, the next tick writes it
    /// over this.
    /// </summary>
    private void OnLocaleChanged() => LivesCounterText = L10N.Localize(MaxLivesKey, MaxLivesKey) ?? "";
}
