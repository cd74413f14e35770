namespace Velmor.Game.ViewModels;

/// <summary>An offer sold for coins, which tells whether the coins held pay for it; the popup that lists it keeps that up to date.</summary>
public abstract class PricedItemViewModel : NotifyObject
{
    private bool canAfford = true;

    public abstract int Price { get; }

    public bool CanAfford => canAfford;

    /// <summary>Asks the profile again, as after a change of its coins.</summary>
    public void RefreshAffordable(ProfileModel profile)
    {
        var value = profile.CanAfford(Price);
        if (value != canAfford)
        {
            canAfford = value;
            NotifyPropertyChanged(nameof(CanAfford));
        }
    }
}
