namespace Velmor.Game.ViewModels;

/// <summary>
/// Before a level, and again after a loss: the clue it wins, the pre-level boosters to switch on, and the start,
/// which needs a life.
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
        PreLevelBoosters = [.. (profile.PreLevelBoosters ?? []).Select(pair => new PreLevelBoosterViewModel(pair.Key, pair.Value))];
    }

    public event Action? Closed;

    public event Action? Started;

    public bool IsRetry { get; }

    /// <summary>A text key.</summary>
    public string? Title { get; }

    public string? ImageId { get; }

    public List<PreLevelBoosterViewModel> PreLevelBoosters { get; }

    public Command StartLevelCommand { get; }

    public void StartLevel(PopupController popup)
    {
        var profile = UserDataManager.Instance.Profile;
        if (profile.Lives <= 0 && !profile.HasInfinityLives())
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

    private void Dispose() => PreLevelBoosters.ForEach(booster => booster.Close());
}

/// <summary>One pre-level booster: its stock, and the switch that takes it into the next level.</summary>
public sealed class PreLevelBoosterViewModel : NotifyObject
{
    private readonly PreLevelBoosterModel model;

    public PreLevelBoosterViewModel(PreboosterType type, PreLevelBoosterModel model)
    {
        (Type, this.model) = (type, model);
        ClickCommand = new Command(Toggle, () => Available);
        model.PropertyChanged += OnModelChanged;
    }

    public PreboosterType Type { get; }

    public string Icon => Type switch
    {
        PreboosterType.SpawnLineAndBomb => "shell_prebooster_bomb",
        PreboosterType.SpawnLightning => "shell_prebooster_lightning",
        _ => "shell_prebooster_kites",
    };

    public bool IsActivated => model.IsActivated;

    public bool Available => model.Count > 0 || model.IsEndless;

    public string CountString => model.IsEndless ? "∞" : model.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Command ClickCommand { get; }

    public void Toggle()
    {
        if (!Available || model.IsEndless)
        {
            return;
        }

        model.IsActivated = !model.IsActivated;
        UserDataManager.Instance.SaveProfile();
    }

    public void Close() => model.PropertyChanged -= OnModelChanged;

    private void OnModelChanged(object sender, string name)
    {
        NotifyPropertyChanged(nameof(IsActivated));
        NotifyPropertyChanged(nameof(CountString));
        NotifyPropertyChanged(nameof(Available));
    }
}
