/*
 * Presents one booster's countdown, which a ticker refreshes while enabled. The constructor sets
 * the first State; after Enable, each tick announces the timer text and works out State again,
 * until the owner calls Disable. The time left is read from the profile on each access, not stored
 * here.
 */
namespace Velmor.Game.ViewModels;

/// <summary>An in-level booster whose endless time runs: its picture and the minutes and seconds left.</summary>
public sealed class FreeBoosterViewModel : NotifyObject
{
    private readonly UserDataManager userData;
    private readonly SecondTicker ticker;

    public FreeBoosterViewModel(M3BoosterKind kind, UserDataManager userData, string icon)
    {
        (Kind, this.userData, Icon) = (kind, userData, icon);
        ticker = new SecondTicker(Tick);
        RefreshState();
    }

    public M3BoosterKind Kind { get; }

    /// <summary>A sprite name.</summary>
    public string Icon { get; }

    /// <summary>"show" while the booster is endless, then "hide".</summary>
    public string State { get; private set; } = "";

    /// <summary>
    /// Shows zero time when the profile has no boosters or lacks this kind.
    /// </summary>
    public string TimerString => userData.Profile.Boosters is { } boosters && boosters.TryGetValue(Kind, out var model)
        ? Formatter.FormatTimer(model.EndlessTimeLeft, includeHours: false)
        : Formatter.FormatTimer(TimeSpan.Zero, includeHours: false);

    private bool IsEndless => userData.Profile.Boosters?.GetValueOrDefault(Kind)?.IsEndless == true;

    public void Enable() => ticker.Enable();

    public void Disable() => ticker.Disable();

    private void Tick()
    {
        NotifyPropertyChanged(nameof(TimerString));
        RefreshState();
    }

    private void RefreshState()
    {
        var state = IsEndless ? "show" : "hide";
        // State begins empty, so the constructor's call gets through; later ticks notify only when
        // it flips between "show" and "hide".
        if (state != State)
        {
            State = state;
            NotifyPropertyChanged(nameof(State));
        }
    }
}
