/*
 * Builds the world screen's two view models once, in OnCreated, and then drives them with the
 * component's own life. Enabling switches on the display first and the story after it; disabling
 * goes the other way round and ends by turning the display's commands off. The tablet is reached
 * through the display's TabletRequested event, which OpenTablet answers here because it needs the
 * story. Without a story only the display works, and Story stays null.
 */
using Velmor.Game.Services;
using Velmor.Game.ViewModels;
using Velmor.Meta.Dialogue;
using Velmor.Meta.ViewModels;

namespace Velmor;

/// <summary>The world screen's root: it makes the display's and the story's view models and binds the screen to them.</summary>
public sealed class MainSceneView : Component
{
    public BindableObject Root = null!;

    /// <summary>The parts of the screen that follow the story: under the display and over it.</summary>
    public List<BindableObject> StoryRoots = [];

    public IStoryFlights Flights = null!;

    public Button? TabletButton;

    /// <summary>
    /// Set only while a tablet is open, so that story progress can refresh it; null makes that
    /// refresh do nothing.
    /// </summary>
    private TabletViewModel? openTablet;

    public MainSceneViewModel ViewModel { get; private set; } = null!;

    public StoryGameViewModel? Story { get; private set; }

    protected override void OnCreated()
    {
        AudioManager.Instance.TryPlayMusic("main_theme", 0.3f, 0.5f, loop: true);
        ViewModel = new MainSceneViewModel(UserDataManager.Instance, UIService.Instance, ApplicationService.Instance, TimedEventsWatchdog.Instance);
        ViewModel.TabletRequested += OpenTablet;
        Root.BindingContext = ViewModel;
        DialoguePopupManager.SkipReporter = line => SocialService.LogDialogSkip(UserDataManager.Instance.Profile.LevelIndex + 1, line);
        // Returning here leaves the story roots unbound and the tablet button without a handler.
        if (ModelsService.Instance?.Story is null)
        {
            Log.Warning("The game has no story; the world screen stays empty.");
            return;
        }

        Story = new StoryGameViewModel(
            UserDataManager.Instance, UIService.Instance, ModelsService.Instance, GameStateModel.Instance, this, ViewModel, DialogueService.Instance, Flights);
        StoryRoots.ForEach(root => root.BindingContext = Story);
        Story.ProgressChanged += () => openTablet?.Refresh();
        if (TabletButton is { } button)
        {
            button.Clicked += () => ViewModel.TabletClickCommand.Execute(null);
        }
    }

    protected override void OnEnabled()
    {
        ViewModel.Enable();
        Story?.Enable();
    }

    protected override void OnDisabled()
    {
        Story?.Disable();
        ViewModel.Disable();
        ViewModel.SetCommandsEnabled(false);
    }

    protected override void OnDestroyed()
    {
        ViewModel.TabletRequested -= OpenTablet;
        // The reporter is static and would outlive this view, so it is cleared by hand.
        DialoguePopupManager.SkipReporter = null;
    }

    private void OpenTablet()
    {
        if (ModelsService.Instance?.Story is { } story && Story is { IsCommandsEnabled: true })
        {
            var tablet = new TabletViewModel(story, UserDataManager.Instance.Profile, UIService.Instance, showResearchReady: false);
            // Both the handler and the field are set before opening, so a tablet that closes at
            // once still leaves the field null.
            tablet.Closed += () => openTablet = null;
            openTablet = tablet;
            UIService.Instance.OpenTablet(tablet);
        }
    }
}
