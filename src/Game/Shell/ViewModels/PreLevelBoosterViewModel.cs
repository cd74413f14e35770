namespace Velmor.Game.ViewModels;

/// <summary>One pre-level booster: its stock, and the switch that takes it into the next level.</summary>
public sealed class PreLevelBoosterViewModel : NotifyObject
{
    private const string Infinity = "<sprite tint=1 name=infinity>";

    private readonly PreLevelBoosterModel model;
    private bool isLocked;
    private bool isTicking;

    /// <param name="unlocked">Whether the level about to be played lets the player take this booster along.</param>
    public PreLevelBoosterViewModel(PreboosterType type, PreLevelBoosterModel model, PreboosterInfo? info = null, bool unlocked = true)
    {
        (Type, this.model) = (type, model);
        Icon = info?.Icon?.Name ?? DefaultIcon(type);
        ClickCommand = new Command(Click, () => !IsLocked);
        model.PropertyChanged += OnModelChanged;
        IsLocked = !unlocked;
        RefreshState();
    }

    public PreboosterType Type { get; }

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
        ? Infinity + Formatter.FormatTimer(model.EndlessTimeLeft, includeHours: false)
        : model.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Command ClickCommand { get; }

    /// <summary>Counts the endless time down each second.</summary>
    public void Enable()
    {
        if (!isTicking)
        {
            isTicking = true;
            TimedEventsWatchdog.Instance.OneSecondPassed += Tick;
        }
    }

    public void Disable()
    {
        if (isTicking)
        {
            isTicking = false;
            TimedEventsWatchdog.Instance.OneSecondPassed -= Tick;
        }
    }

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

/// <summary>An in-level booster whose endless time runs: its picture and the minutes and seconds left.</summary>
public sealed class FreeBoosterViewModel : NotifyObject
{
    private readonly UserDataManager userData;
    private bool isTicking;

    public FreeBoosterViewModel(M3BoosterKind kind, UserDataManager userData, string icon)
    {
        (Kind, this.userData, Icon) = (kind, userData, icon);
        RefreshState();
    }

    public M3BoosterKind Kind { get; }

    /// <summary>A sprite name.</summary>
    public string Icon { get; }

    /// <summary>"show" while the booster is endless, then "hide".</summary>
    public string State { get; private set; } = "";

    public string TimerString => userData.Profile.Boosters is { } boosters && boosters.TryGetValue(Kind, out var model)
        ? Formatter.FormatTimer(model.EndlessTimeLeft, includeHours: false)
        : Formatter.FormatTimer(TimeSpan.Zero, includeHours: false);

    private bool IsEndless => userData.Profile.Boosters?.GetValueOrDefault(Kind)?.IsEndless == true;

    public void Enable()
    {
        if (!isTicking)
        {
            isTicking = true;
            TimedEventsWatchdog.Instance.OneSecondPassed += Tick;
        }
    }

    public void Disable()
    {
        if (isTicking)
        {
            isTicking = false;
            TimedEventsWatchdog.Instance.OneSecondPassed -= Tick;
        }
    }

    private void Tick()
    {
        NotifyPropertyChanged(nameof(TimerString));
        RefreshState();
    }

    private void RefreshState()
    {
        var state = IsEndless ? "show" : "hide";
        if (state != State)
        {
            State = state;
            NotifyPropertyChanged(nameof(State));
        }
    }
}
