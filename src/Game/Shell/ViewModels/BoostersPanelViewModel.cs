using Velmor.Match;

namespace Velmor.Match.ViewModels;

/// <summary>
/// The in-level boosters on the match screen. Subscriptions are counted: every enable needs its disable, and the panel
/// follows the stocks only while one is left.
/// </summary>
public sealed class BoostersPanelViewModel : NotifyObject
{
    private readonly Dictionary<M3BoosterKind, int> map = [];

    public BoostersPanelViewModel(ProfileModel profile, ModelsService models, M3EngineLine engine, BoosterUsageTracker tracker)
    {
        foreach (var (kind, stock) in profile.Boosters ?? [])
        {
            var booster = new BoosterViewModel(kind, stock, tracker, models.GetBoosterIcon(kind))
            {
                IsUnlocked = models.BoosterUnlockQueue.IsBoosterUnlocked(kind, profile.LevelIndex),
                StoredFree = models.BoosterUnlockQueue.IsBoosterFree(kind, profile.LevelIndex),
            };
            map[kind] = Boosters.Count;
            Boosters.Add(booster);
        }

        ClickCommand = new Command<BoosterViewModel>(
            booster => engine.BoosterButtonClicked(booster.Kind),
            booster => booster is { IsUnlocked: true } && map.ContainsKey(booster.Kind));
        foreach (var booster in Boosters)
        {
            booster.ClickCommand = new Command(() => ClickCommand.Execute(booster), () => ClickCommand.CanExecute(booster));
        }
    }

    public List<BoosterViewModel> Boosters { get; } = [];

    public Command ClickCommand { get; }

    public void Enable() => Boosters.ForEach(booster => booster.Enable());

    public void Disable() => Boosters.ForEach(booster => booster.Disable());

    public void SetSelected(M3BoosterKind kind, bool isSelected) => Boosters[map[kind]].IsSelected = isSelected;

    public void SetBlocked(bool isBlocked) => Boosters.ForEach(booster => booster.IsBlocked = isBlocked);
}

/// <summary>One booster button: its stock, whether the board has it selected, and whether it is free now.</summary>
public sealed class BoosterViewModel(M3BoosterKind kind, BoosterModel stock, BoosterUsageTracker tracker, string icon) : NotifyObject
{
    private int subscriptions;
    private bool isSelected;
    private bool isBlocked;
    private bool isUnlocked;
    private string state = "";

    public M3BoosterKind Kind { get; } = kind;

    /// <summary>The panel's command, for this booster.</summary>
    public Command? ClickCommand { get; set; }

    public string Icon { get; } = icon;

    public int Count => stock.Count;

    /// <summary>The plus badge: nothing left to use, and nothing free.</summary>
    public bool IsEmpty => stock.Count <= 0 && !IsFree;

    public string State
    {
        get => state;
        private set => SetProperty(ref state, value);
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            // The state stays unset until the first real change.
            if (isSelected != value)
            {
                SetProperty(ref isSelected, value);
                UpdateState();
            }
        }
    }

    public bool IsBlocked
    {
        get => isBlocked;
        set
        {
            // The state stays unset until the first real change.
            if (isBlocked != value)
            {
                SetProperty(ref isBlocked, value);
                UpdateState();
            }
        }
    }

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            SetProperty(ref isUnlocked, value);
            NotifyPropertyChanged(nameof(IsLocked));
        }
    }

    /// <summary>Until the level that unlocks it: the button shows a padlock and does nothing.</summary>
    public bool IsLocked => !isUnlocked;

    /// <summary>Set from the unlock queue: a booster is free on the level that unlocks it.</summary>
    public bool StoredFree { get; init; }

    public bool IsFree => tracker.IsEndless(Kind) || StoredFree;

    public void Enable()
    {
        if (subscriptions++ == 0)
        {
            stock.PropertyChanged += OnStockChanged;
            tracker.CounterChanged += OnCounterChanged;
        }
    }

    public void Disable()
    {
        if (subscriptions > 0 && --subscriptions == 0)
        {
            stock.PropertyChanged -= OnStockChanged;
            tracker.CounterChanged -= OnCounterChanged;
        }
    }

    private void UpdateState() => State = isSelected ? "selected" : isBlocked ? "unselected" : "normal";

    private void OnStockChanged(object sender, string name)
    {
        if (name == nameof(BoosterModel.Count))
        {
            NotifyPropertyChanged(nameof(Count));
            NotifyPropertyChanged(nameof(IsEmpty));
        }
    }

    private void OnCounterChanged(M3BoosterKind used)
    {
        NotifyPropertyChanged(nameof(IsFree));
        NotifyPropertyChanged(nameof(IsEmpty));
    }
}
