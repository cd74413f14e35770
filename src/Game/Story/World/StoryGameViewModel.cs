using Velmor.Game.ViewModels;
using Velmor.Meta.Dialogue;
using State = Velmor.Meta.ViewModels.MainSequenceStateMachine.State;

namespace Velmor.Meta.ViewModels;

/// <summary>
/// The story's side of the world screen: it shows the current location, plays the world sequence on every entry and
/// after the profile changes that matter, starts a clue's level, and records whom the player questions.
/// </summary>
public sealed partial class StoryGameViewModel : NotifyObject
{
    private readonly UserDataManager userDataManager;
    private readonly UIService uiService;
    private readonly ModelsService modelsService;
    private readonly GameStateModel gameState;
    private readonly Component routineRunner;
    private readonly MainSceneViewModel mainSceneViewModel;
    private readonly DialogueService dialogueService;
    private readonly IStoryFlights flyingRewardsService;
    private readonly ProfileModel profile;
    private readonly PropertyRouter router;
    private readonly MainSequenceStateMachine stateMachine = new();
    private readonly Command<ClueViewModel> playCommand;
    private readonly Command<CharacterViewModel> selectCharacterCommand;
    private PendingRewardModel? pendingReward;
    private bool isCommandsEnabled;
    private bool isEnabled;
    private LocationViewModelBase? location;
    private FlyingRewardViewModel? flyingReward;
    private TabletClueChainViewModel? clueChain;

    public StoryGameViewModel(
        UserDataManager userDataManager, UIService uiService, ModelsService modelsService, GameStateModel gameState, Component routineRunner,
        MainSceneViewModel mainSceneViewModel, DialogueService dialogueService, IStoryFlights flyingRewardsService)
    {
        (this.userDataManager, this.uiService, this.modelsService, this.gameState) = (userDataManager, uiService, modelsService, gameState);
        (this.routineRunner, this.mainSceneViewModel, this.dialogueService, this.flyingRewardsService) =
            (routineRunner, mainSceneViewModel, dialogueService, flyingRewardsService);
        profile = userDataManager.Profile;
        gameState.Clue = null;
        stateMachine.StateChanged += OnStateChanged;
        playCommand = new Command<ClueViewModel>(PlayLevel, CanPlay);
        selectCharacterCommand = new Command<CharacterViewModel>(SelectCharacter, CanSelectCharacter);
        UpdateLocation();
        router = new PropertyRouter(NotifyPropertyChanged)
        {
            { nameof(ProfileModel.StoryProgress), UpdateLocation },
            { nameof(ProfileModel.PendingReward), OnPendingRewardChanged },
            { nameof(ProfileModel.LevelIndex), RestartStateMachine },
            { nameof(ProfileModel.ActiveDialog), RestartStateMachine },
        };
        stateMachine.Start();
    }

    /// <summary>The profile's progress changed while no step of the sequence was running.</summary>
    public event Action? ProgressChanged;

    private StoryConfigModel Story => modelsService.Story!;

    public LocationViewModelBase? Location
    {
        get => location;
        private set => SetProperty(ref location, value);
    }

    /// <summary>The latest flight of a won clue; a new one starts a new flight.</summary>
    public FlyingRewardViewModel? FlyingReward
    {
        get => flyingReward;
        private set => SetProperty(ref flyingReward, value);
    }

    /// <summary>The current chain as the mini tablet shows it.</summary>
    public TabletClueChainViewModel? ClueChain
    {
        get => clueChain;
        private set => SetProperty(ref clueChain, value);
    }

    public bool ShowResearchCounter => true;

    public Command PlayCommand => playCommand;

    public Command SelectCharacterCommand => selectCharacterCommand;

    public MainSequenceStateMachine.State CurrentState => stateMachine.CurrentState;

    public bool IsCommandsEnabled => isCommandsEnabled;

    public void Enable()
    {
        if (isEnabled)
        {
            return;
        }

        profile.PropertyChanged += router.Notify;
        Location?.Enable();
        isEnabled = true;
    }

    public void Disable()
    {
        if (!isEnabled)
        {
            return;
        }

        profile.PropertyChanged -= router.Notify;
        Location?.Disable();
        isEnabled = false;
    }

    public void UpdateLocation()
    {
        if (stateMachine.CurrentState == State.Transition)
        {
            return;
        }

        Location?.Disable();
        profile.EnsureProgress(Story);
        var progress = profile.StoryProgress!;
        LocationViewModelBase? next = Story.GetLocationById(progress.LocationId)?.Type switch
        {
            LocationType.Interrogation => new InterrogationViewModel(progress, modelsService, PlayCommand),
            LocationType.CharacterSelect => new CharacterSelectViewModel(profile, modelsService, SelectCharacterCommand),
            LocationType.Normal => new LocationViewModel(progress, modelsService, PlayCommand),
            _ => null,
        };
        if (next is not null)
        {
            Location = next;
        }

        if (isEnabled)
        {
            Location?.Enable();
        }

        ShowClueChainAsItStands();

        if (pendingReward is null || progress.IsResearchInProgress(Story))
        {
            Location?.TrySwitchToResearch(false);
        }
    }

    /// <summary>
    /// Plays the world sequence again after the profile changed under a settled screen, as the makers' menu changes
    /// it; the mini tablet and an open case book are drawn again from the profile first.
    /// </summary>
    public void RestartStateMachine()
    {
        if (stateMachine.CurrentState == State.Done)
        {
            ShowClueChainAsItStands();
            ProgressChanged?.Invoke();
            stateMachine.Start();
        }
    }

    public void OnPendingRewardChanged()
    {
        if (profile.PendingReward is not null)
        {
            stateMachine.SetState(State.Reward);
        }
    }

    public void PlayLevel(ClueViewModel clue)
    {
        // A level that cannot be built is refused here, before the popup that spends a life on it.
        if (!Velmor.Match.MainLevels.TryBuild(profile.LevelIndex, out _))
        {
            uiService.OpenLevelUnplayable();
            return;
        }

        var config = clue.GetConfigModel();
        gameState.Clue = config;
        if (profile.EnoughLives(1))
        {
            OpenPreLevel(config);
        }
        else
        {
            mainSceneViewModel.OpenLivesPopup(() => OpenPreLevel(config));
        }
    }

    public bool CanPlay(ClueViewModel? clue) => clue is not null && isCommandsEnabled && clue.CanPlay();

    public void SelectCharacter(CharacterViewModel character)
    {
        profile.SelectInterrogationCharacter(character.Index);
        userDataManager.SaveProfile();
        stateMachine.SetState(State.Transition);
    }

    public bool CanSelectCharacter(CharacterViewModel? character) => character is not null && isCommandsEnabled && !character.IsCompleted;

    // The mini tablet shows the chain as it stands until a flight replaces it.
    private void ShowClueChainAsItStands()
    {
        var progress = profile.StoryProgress!;
        ClueChain = Story.GetClueChain(progress.LocationId) is { } chain && Location is not InterrogationViewModel
            ? new TabletClueChainViewModel(chain, profile, progress.ResearchRewardGiven, null, null, showResearchReady: false)
            : null;
    }

    private void OpenPreLevel(ClueConfigModel? clue) =>
        uiService.OpenPreLevel(new PreLevelViewModel(clue, profile.StoryProgress?.LocationId));

    private void Save() => userDataManager.SaveProfile();
}
