using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>One pre-level booster: its stock, and the switch that takes it into the next level.</summary>
public sealed class PreLevelBoosterViewModel : NotifyObject
{
    private readonly PreLevelBoosterModel model;
    private readonly SecondTicker ticker;
    private bool isLocked;

    /// <param name="unlocked">Whether the level about to be played lets the player take this booster along.</param>
    public PreLevelBoosterViewModel(PreboosterType type, PreLevelBoosterModel model, PreboosterInfo? info = null, bool unlocked = true)
    {
        (Type, this.model) = (type, model);
        ticker = new SecondTicker(Tick);
        Icon = info?.Icon?.Name ?? DefaultIcon(type);
        ClickCommand = new Command(Click, () => !IsLocked);
        model.PropertyChanged += OnModelChanged;
        IsLocked = !unlocked;
        RefreshState();
    }

    public PreboosterType Type { get; }

    /// <summary>A text key: what the booster does, which the kites, putting nothing on the board, do not show.</summary>
    public string Description => ContentNames.DescriptionKey(Type);

    /// <summary>A sprite name.</summary>
    public string Icon { get; }

    public bool IsLocked
    {
        get => isLocked;
        set
        {
            if (isLocked != value)
            {
                isLocked = value;
                NotifyPropertyChanged(nameof(IsLocked));
                ClickCommand.TriggerCanExecuteChanged();
                RefreshState();
            }
        }
    }

    /// <summary>One of "locked", "activated-endless", "activated", "endless" and "normal".</summary>
    public string State { get; private set; } = "";

    public bool IsActivated => model.IsActivated;

    public bool Available => model.Count > 0 || model.IsEndless;

    /// <summary>The stock, or the endless time left in minutes and seconds.</summary>
    public string CountString => model.IsEndless
        ? Formatter.Infinity + Formatter.FormatTimer(model.EndlessTimeLeft, includeHours: false)
        : model.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Command ClickCommand { get; }

    /// <summary>Counts the endless time down each second.</summary>
    public void Enable() => ticker.Enable();

    public void Disable() => ticker.Disable();

    /// <summary>Stops following the stock and the clock.</summary>
    public void Close()
    {
        Disable();
        model.PropertyChanged -= OnModelChanged;
    }

    /// <summary>Switches a booster in stock on or off; one that has run out opens the shop.</summary>
    public void Click()
    {
        if (IsLocked)
        {
            return;
        }

        if (Available)
        {
            model.IsActivated = !model.IsActivated;
            UserDataManager.Instance.SaveProfile();
        }
        else
        {
            UIService.Instance.OpenShop(new ShopViewModel(UserDataManager.Instance.Profile));
        }
    }

    private static string DefaultIcon(PreboosterType type) => type switch
    {
        PreboosterType.SpawnLineAndBomb => "shell_prebooster_bomb",
        PreboosterType.SpawnLightning => "shell_prebooster_lightning",
        _ => "shell_prebooster_kites",
    };

    private void Tick() => NotifyPropertyChanged(nameof(CountString));

    private void OnModelChanged(object sender, string name)
    {
        NotifyPropertyChanged(nameof(IsActivated));
        NotifyPropertyChanged(nameof(CountString));
        NotifyPropertyChanged(nameof(Available));
        RefreshState();
    }

    private void RefreshState()
    {
        var state = IsLocked ? "locked"
            : IsActivated && model.IsEndless ? "activated-endless"
            : IsActivated ? "activated"
            : model.IsEndless ? "endless"
            : "normal";
        if (state != State)
        {
            State = state;
            NotifyPropertyChanged(nameof(State));
        }
    }
}
