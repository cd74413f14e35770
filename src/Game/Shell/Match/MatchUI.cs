using System.Collections;
using Velmor.Game.ViewModels;
using Velmor.Match.ViewModels;

namespace Velmor.Match;

/// <summary>
/// Everything around the board on the match screen: the strip of moves and goals, the fade of the board, the
/// location's picture, the flights of goal pieces, and the popups that end or leave a level.
/// </summary>
public sealed partial class MatchUI : DummyUI, IAsyncScreenLoader
{
    /// <summary>Seconds.</summary>
    public float FadeOutDuration = 0.5f;

    /// <summary>Seconds between closing the offer of more moves and the retry popup.</summary>
    public float ReplayPopupDelay = 0.75f;

    public M3EngineLine Engine = null!;
    public Camera Cam = null!;
    public Canvas Canvas = null!;
    public UIController UIController = null!;
    public Node UI = null!;
    public InfoPanel InfoPanel = null!;
    public Box BoardPanel = null!;
    public Node Background = null!;
    public SpriteRenderer BackgroundSprite = null!;
    public Button SettingsButton = null!;
    public ClipPlayer UIAnimator = null!;
    public OpacityGroup BoardOpacity = null!;
    public Node FlyingObjectsContainer = null!;

    public BindableObject BoostersPanel = null!;

    private BoostersPanelViewModel? boosterPanelVM;
    private bool isRegistered;
    private bool isFromConstructor;
    private string playTestName = "";
    private bool uiShown = true;
    private bool isLoadingBackground;
    private bool backgroundLoaded;
    private Routine? setBoardAlphaRoutine;
    private Routine? playTestEnd;
    private Routine? winMessage;
    private Vector2 fittedTo;

    public override event Action? OnSizeChanged;

    public override bool IsFromConstructor => isFromConstructor;

    public override float CompleteWindowDuration => 1f;

    private static ProfileModel Profile => UserDataManager.Instance.Profile;

    public void SetBoardAlpha(float value, float duration)
    {
        StopRoutine(setBoardAlphaRoutine);
        setBoardAlphaRoutine = null;
        if (duration <= 0)
        {
            BoardOpacity.Opacity = value;
            return;
        }

        setBoardAlphaRoutine = StartRoutine(FadeBoard(value, duration));
    }

    public void SetStoryBackground()
    {
        if (isLoadingBackground)
        {
            return;
        }

        isLoadingBackground = true;

        // A blank id has nothing to wait for.
        var id = GameStateModel.Instance.BackgroundId;
        if (!string.IsNullOrWhiteSpace(id) && Sprites.Find(id) is { } sprite)
        {
            BackgroundSprite.Sprite = sprite;
        }

        isLoadingBackground = false;
        backgroundLoaded = true;
    }

    public bool IsAsyncLoadingStarted() => isLoadingBackground;

    public void StartLoading()
    {
    }

    public IEnumerator WaitForAsyncLoading()
    {
        while (!backgroundLoaded)
        {
            yield return null;
        }
    }

    public void OpenSettings() =>
        UIService.Instance.OpenSettingsPopup(new SettingsMatchViewModel(Engine, UIService.Instance, UserDataManager.Instance));

    public override void Setup()
    {
        InfoPanel.Setup();
        if (isFromConstructor)
        {
            InfoPanel.SetLevelName(playTestName);
        }
        else
        {
            // The number of the level that plays, also where the profile's index falls back to the first.
            InfoPanel.SetLevel(MainLevels.PlacePlayed(Profile.LevelIndex, MainLevels.Count()) + 1);
        }

        boosterPanelVM?.Enable();
    }

    public override void SetBoosterVisualSelected(M3BoosterKind kind, bool selected) => boosterPanelVM?.SetSelected(kind, selected);

    public override void SetSelectedBoosterBlockState(bool isSelected) => boosterPanelVM?.SetBlocked(isSelected);

    public override void ShowBoosterShopPopupCards(M3BoosterKind kind) =>
        UIService.Instance.OpenBuyBooster(new BuyBoosterViewModel(kind, Profile, ModelsService.Required));

    public override void ShowMatchWindow(bool isFromConstructor)
    {
        UI.Active = true;
        this.isFromConstructor = isFromConstructor;

        // The board of a level that was won or lost faded out; the next one starts in full view.
        SetBoardAlpha(1, 0);
        Setup();
    }

    /// <summary>A play-test's header names the editor's level: the player's own level number means nothing there.</summary>
    public void ShowPlayTestWindow(string levelName)
    {
        playTestName = levelName;
        ShowMatchWindow(true);
    }

    public override void HideMatchWindow() => UI.Active = false;

    public override bool AnyObjectFlying() => flyingObjectCounter > 0;

    public override void UpdateTurnLimit(int current, int delta)
    {
        InfoPanel.SetMoves(current);
        if (delta < 0)
        {
            Log.Info($"Moves left: {current}");
        }
    }

    public override void SetupTask(M3TaskKind taskKind, M3Task task) => InfoPanel.AddTask(taskKind, task);

    public override void UpdateTask(M3TaskKind taskKind, M3Task task)
    {
        if (InfoPanel.HasTask(taskKind))
        {
            InfoPanel.RefreshTask(taskKind, task);
        }
    }

    public override void SetLimitsType(M3LimitKind kind) => InfoPanel.SetInfinite(kind == M3LimitKind.None);

    /// <summary>Moves left over from one tier are not carried to the next.</summary>
    public override IEnumerator AddTurnsRoutine(int count, Action onAdd)
    {
        yield break;
    }

    public override IEnumerator MoveTasksViewRoutine(float to, float time)
    {
        var box = InfoPanel.Node.Box;
        var from = box.AnchoredPosition.Y;
        Tweens.Progress(time, t => box.AnchoredPosition = box.AnchoredPosition with { Y = Maths.Lerp(from, to, Easing.Evaluate(Ease.InOutSine, t)) });
        yield return Wait.Seconds(time);
    }

    public override void DarklightBackground(bool dark) => Background.Active = dark;

    /// <summary>The location's picture behind the board; the editor's layer pictures leave it out.</summary>
    public override void SetBackgroundActive(bool isActive) => BackgroundSprite.Node.Active = isActive;

    /// <summary>The editor calls it when it ends a play-test itself; the board's own way back after a fade is called off.</summary>
    public override void HideAllWindows()
    {
        StopRoutine(playTestEnd);
        StopRoutine(winMessage);
        playTestEnd = winMessage = null;
        UIController.CloseAll(immediately: true);
    }

    public override void SetAllGuiVisible(bool isVisible, bool immediately)
    {
        if (isVisible == uiShown)
        {
            return;
        }

        var state = isVisible ? "show" : "hide";
        if (immediately)
        {
            UIAnimator.Sample(state, 1);
        }
        else
        {
            UIAnimator.Replay(state);
        }

        uiShown = isVisible;
    }

    public override Box GetBoardPanel() => BoardPanel;

    public override Canvas GetCanvas() => Canvas;

    public override void OnEngineReset()
    {
        ReturnFlights();
        InfoPanel.ResetTasks();
        boosterPanelVM?.Disable();
    }

    public override void OnWinActionsStarted()
    {
        base.OnWinActionsStarted();
        winMessage = StartRoutine(OpenWinMessage());

        // A play-test pays nothing, so its moves counter is not turned into coins.
        if (!isFromConstructor)
        {
            InfoPanel.SwitchToFinalBlowView(RewardConfig.Instance?.WinCoinsReward ?? new RewardConfig().WinCoinsReward);
        }
    }

    // The frame that starts the final blow computes its first round, the heaviest work of the level, and the message
    // shows nothing in the first frame of its arrival: it opens in the next.
    private IEnumerator OpenWinMessage()
    {
        yield return null;
        winMessage = null;
        UIController.ShowPopup("win_message");
    }

    public override void ShowVictoryScreen()
    {
        var manager = (MatchManager)MatchDependencies.Required.Manager!;

        // A play-test finds no clue and wins no coins: after "Well done!" it goes back to the editor with the work in it.
        if (isFromConstructor)
        {
            EndPlayTest(manager.ExitLevel);
            return;
        }

        var coins = manager.RewardConfig.CalculateReward(Engine.BlownBonusesAfterWin);
        var clue = WinViewModel.ClueShownFor(GameStateModel.Instance.Clue);
        var win = new WinViewModel(clue, coins, Profile.LevelIndex > 5);
        win.Accepted += manager.ExitLevel;
        UIService.Instance.OpenWinLevel(win);
        SetBoardAlpha(0, FadeOutDuration);
        SetAllGuiVisible(false, false);
        AudioManager.Instance.StopMusic(0.5f);
    }

    public override void ShowPreLoseScreen()
    {
        // A designer buys no moves: the level is lost, and the manager takes the play-test back to the editor.
        if (isFromConstructor)
        {
            EndPlayTest(() => Engine.GoToLoseLevel(manuallyExited: false));
            return;
        }

        var lose = new LoseViewModel(Engine.Tasks, UserDataManager.Instance, UIService.Instance);
        lose.MovesBought += () =>
        {
            Engine.ChangeTurnLimitBy(5);
            Engine.LetPlayerPlay(true);
            AudioManager.Instance.TryPlayMusic("match3_theme", 0.1f, 0.75f, loop: true);
        };
        lose.Closed += ProcessLose;
        AudioManager.Instance.StopMusic(0.5f);
        UIService.Instance.OpenLoseLevel(lose);
    }

    public void ProcessLose()
    {
        // A play-test has no retry: it goes back to the editor with the work in it.
        if (isFromConstructor)
        {
            MatchDependencies.Required.Manager!.ExitLevel();
            return;
        }

        SetBoardAlpha(0, FadeOutDuration);
        SetAllGuiVisible(false, false);
        this.WaitAndRun(ReplayPopupDelay, () =>
        {
            var retry = new PreLevelViewModel(GameStateModel.Instance.Clue, Profile.StoryProgress?.LocationId, isRetry: true);
            retry.Closed += () => Engine.GoToLoseLevel(manuallyExited: false);
            UIService.Instance.OpenRetryPopup(retry);
            Engine.StopM3Engine().CompleteNow();
        });
    }

    // The board fades first, so that the designer sees how it ended.
    private void EndPlayTest(Action leave)
    {
        SetBoardAlpha(0, FadeOutDuration);
        SetAllGuiVisible(false, false);
        StopRoutine(playTestEnd);
        playTestEnd = this.WaitAndRun(FadeOutDuration, () =>
        {
            playTestEnd = null;
            leave();
        });
    }

    protected override void OnCreated()
    {
        var dependencies = MatchDependencies.Required;
        if (dependencies.UI is null)
        {
            dependencies.UI = this;
            isRegistered = true;
            Initialise();
        }
        else
        {
            RemoveFromNode();
        }

        AudioManager.Instance.TryPlayMusic("match3_theme", 0.3f, 0.5f, loop: true);
    }

    protected override void OnDestroyed()
    {
        if (isRegistered && MatchDependencies.Instance is { } dependencies && dependencies.UI == this)
        {
            dependencies.UI = null;
        }
    }

    protected override void OnLateUpdate()
    {
        // The board fits itself to its panel whenever told, and the panel follows the window.
        if (Display.Size != fittedTo)
        {
            fittedTo = Display.Size;
            OnSizeChanged?.Invoke();
        }
    }

    private void Initialise()
    {
        var manager = (MatchManager)MatchDependencies.Required.Manager!;
        boosterPanelVM = new BoostersPanelViewModel(Profile, ModelsService.Required, Engine, manager.BoosterUsageTracker);
        BoostersPanel.BindingContext = boosterPanelVM;
        SetBoardAlpha(1, 0);
        SetStoryBackground();
        SettingsButton.Clicked += OpenSettings;
    }

    private IEnumerator FadeBoard(float value, float duration)
    {
        var from = BoardOpacity.Opacity;
        var seconds = duration * Math.Abs(value - from);
        for (var t = 0f; ;)
        {
            t = seconds <= 0 ? 1 : t + (Clock.DeltaTime / seconds);
            BoardOpacity.Opacity = Maths.Lerp(from, value, Maths.Clamp01(t));
            yield return null;
            if (t >= 1)
            {
                setBoardAlphaRoutine = null;
                yield break;
            }
        }
    }
}
