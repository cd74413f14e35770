namespace Velmor.Match;

/// <summary>
/// The game's side of a level: it settles the result against the profile, leaves the level in one of three ways, and
/// answers the board's booster questions.
/// </summary>
public sealed class MatchManager : DummyManager
{
    private static CommonLevelsManager? levelsManager;

    static MatchManager() => StaticState.OnReset(() => levelsManager = null);

    public MatchGameStart GameStart = null!;

    public M3EngineLine Engine = null!;

    public RewardConfig RewardConfig = RewardConfig.Instance ?? new RewardConfig();

    public bool EnableLogging;

    private bool isRegistered;

    /// <summary>The shipped levels, read once for the process.</summary>
    public static CommonLevelsManager LevelsManager => levelsManager ??= new CommonLevelsManager();

    public BoosterUsageTracker BoosterUsageTracker { get; private set; } = null!;

    public override bool IsGame
    {
        get => MatchSettings.Instance.IsGame;
        set => MatchSettings.Instance.IsGame = value;
    }

    public override bool IsLevelDesigner => !IsGame;

    public override bool IsUseCheats => true;

    private static ProfileModel Profile => UserDataManager.Instance.Profile;

    /// <summary>Gives back a reserved life; a win also records the clue's reward and moves to the next level.</summary>
    public void ProcessGameState(bool isWin)
    {
        // A play-test spends no life and wins no level of the story.
        if (IsLevelDesigner)
        {
            return;
        }

        var state = GameStateModel.Instance;
        var lifeGivenBack = state.IsLifeTaken;
        if (lifeGivenBack)
        {
            Profile.SetLives(Profile.Lives + 1);
            state.IsLifeTaken = false;
        }

        if (isWin)
        {
            if (state.Clue is { } clue)
            {
                Profile.CreateReward(clue.Id, RewardConfig.CalculateReward(Engine.BlownBonusesAfterWin));
            }

            SocialService.LogLevelComplete(Profile.LevelIndex + 1);
            Profile.AdvanceLevel(1, MainLevels.Count());
            UserDataManager.Instance.SaveProfileInBackground();
        }
        else if (lifeGivenBack)
        {
            UserDataManager.Instance.SaveProfileInBackground();
        }
    }

    public void NavigateToMainScene(bool isReplay)
    {
        if (M3EngineLine.SharedEngine is { } engine)
        {
            engine.StopM3Engine().CompleteNow();
        }

        NavigationService.Instance.OpenMainScene(isReplay, GameStateModel.Instance.BackgroundId);
    }

    public override bool IsBoosterAvailable(M3BoosterKind kind) => BoosterUsageTracker.IsAvailable(kind);

    public override bool IsBoosterFree(M3BoosterKind kind) => BoosterUsageTracker.IsEndless(kind);

    public override void OnBoosterUsed(M3BoosterKind kind) => BoosterUsageTracker.OnBoosterUsed(kind);

    public override void OnPreLevelBoosterUsed(PreboosterType type)
    {
        Profile.AddPreLevelBoosters(type, -1);
        UserDataManager.Instance.SaveProfileInBackground();
    }

    public override List<Quest> GetActiveQuests() => [];

    public override void FreeExitLevel()
    {
        ProcessGameState(false);
        ExitLevel();
    }

    public override void ExitLevel()
    {
        if (IsLevelDesigner)
        {
            LevelDesignerExit?.Invoke();
        }
        else
        {
            NavigateToMainScene(false);
        }
    }

    public override void ExitLoseLevel()
    {
        if (IsLevelDesigner)
        {
            ExitLevel();
        }
        else
        {
            NavigateToMainScene(true);
        }
    }

    public override void OnLevelWin() => ProcessGameState(true);

    // The level that plays, whose lessons are set up for it, also where the profile's index falls back to the first.
    public override (M3LevelKind Kind, int Index) GetRunningLevelInfo() =>
        (M3LevelKind.Main, MainLevels.PlacePlayed(Profile.LevelIndex, MainLevels.Count()));

    public override void DebugLog(string format, params object[] args)
    {
        if (EnableLogging)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
        }
    }

    public override void PlayConstructorLevel(M3Level level) => GameStart.RunLevelFromConstructor(level);

    /// <summary>What the level editor does when a test play is left; it sets this when it hosts the match.</summary>
    public static Action? LevelDesignerExit { get; set; }

    protected override void OnCreated()
    {
        var dependencies = MatchDependencies.Required;
        if (dependencies.Manager is not null)
        {
            RemoveFromNode();
            return;
        }

        BoosterUsageTracker = new BoosterUsageTracker(GameTime.Current);
        dependencies.Manager = this;
        isRegistered = true;
    }

    protected override void OnDestroyed()
    {
        if (isRegistered && MatchDependencies.Instance is { } dependencies && dependencies.Manager == this)
        {
            dependencies.Manager = null;
        }
    }
}
