namespace Velmor.Game.ViewModels;

/// <summary>
/// Before a level, and again after a loss: the clue it wins, the pre-level boosters to switch on, the endless
/// boosters that are running, and the start, which needs a life.
/// </summary>
public sealed class PreLevelViewModel : DialogViewModel
{
    private readonly string? locationId;

    public PreLevelViewModel(ClueConfigModel? clue, string? locationId, bool isRetry = false)
    {
        this.locationId = locationId;
        IsRetry = isRetry;
        Title = clue?.Interaction;
        ImageId = clue?.PrelevelImageId;
        StartLevelCommand = new Command<PopupController>(StartLevel, _ => CanExecuteCommands());
        var profile = UserDataManager.Instance.Profile;
        var models = ModelsService.Instance ?? new ModelsService();
        foreach (var (type, model) in profile.PreLevelBoosters ?? [])
        {
            var booster = new PreLevelBoosterViewModel(type, model, models.GetPreLevelBoosterConfig(type), models.IsPreLevelBoosterUnlocked(profile.LevelIndex));
            PreLevelBoosters.Add(booster);
            booster.Enable();
        }

        foreach (var (kind, model) in profile.Boosters ?? [])
        {
            if (model.IsEndless && models.BoosterUnlockQueue.IsBoosterUnlocked(kind, profile.LevelIndex))
            {
                var free = new FreeBoosterViewModel(kind, UserDataManager.Instance, models.GetBoosterIcon(kind));
                free.Enable();
                FreeBoosters.Add(free);
            }
        }
    }

    public event Action? Closed;

    public event Action? Started;

    public bool IsRetry { get; }

    /// <summary>A text key.</summary>
    public string? Title { get; }

    public string? ImageId { get; }

    public List<PreLevelBoosterViewModel> PreLevelBoosters { get; } = [];

    /// <summary>The in-level boosters whose endless time runs, each with its countdown.</summary>
    public List<FreeBoosterViewModel> FreeBoosters { get; } = [];

    public bool HasFreeBoosters => FreeBoosters.Count > 0;

    public Command StartLevelCommand { get; }

    public void StartLevel(PopupController popup)
    {
        var profile = UserDataManager.Instance.Profile;
        if (!profile.EnoughLives(1))
        {
            var buy = new BuyLivesViewModel(UserDataManager.Instance, UIService.Instance);
            buy.OnPurchaseSucceeded += () => StartLevel(popup);
            UIService.Instance.OpenBuyLives(buy);
            return;
        }

        var story = ModelsService.Instance?.Story;
        NavigationService.Instance.OpenMatchScene(story?.GetLocationById(locationId)?.BackgroundBlurredId);
        Dispose();
        base.Close(popup);
        Started?.Invoke();
    }

    public override void Close(PopupController popup)
    {
        if (IsClosed)
        {
            return;
        }

        Dispose();
        base.Close(popup);
        Closed?.Invoke();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        StartLevelCommand.TriggerCanExecuteChanged();
    }

    /// <summary>Stops every countdown and lets go of the stocks; a started level needs neither.</summary>
    private void Dispose()
    {
        PreLevelBoosters.ForEach(booster => booster.Close());
        FreeBoosters.ForEach(booster => booster.Disable());
    }
}
