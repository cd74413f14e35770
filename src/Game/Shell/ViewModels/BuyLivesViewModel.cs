using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>Refills the lives for coins; short of them, it answers as every coin offer does.</summary>
public sealed class BuyLivesViewModel : CoinOfferViewModel
{
    private readonly UserDataManager userData;
    private readonly UIService uiService;
    private readonly PackObject refill;

    public BuyLivesViewModel(UserDataManager userData, UIService uiService)
    {
        (this.userData, this.uiService) = (userData, uiService);
        refill = (ModelsService.Instance ?? new ModelsService()).GetBuyLivesModel();
        BuyCommand = new Command<PopupController>(popup => TryBuy(popup, requestShop: true), _ => CanExecuteCommands() && CanRefill);
        userData.Profile.PropertyChanged += OnProfileChanged;
    }

    public event Action? OnPurchaseSucceeded;

    public int Price => refill.Price;

    /// <summary>Whether the coins held pay the refill; the button that pays is grey while they do not.</summary>
    public bool CanAfford => userData.Profile.CanAfford(Price);

    /// <summary>The infinity mark while lives are unlimited, else their count.</summary>
    public string Lives => userData.Profile.HasInfinityLives()
        ? Formatter.Infinity : userData.Profile.Lives.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool CanRefill => userData.Profile.CanRefillLives();

    public Command BuyCommand { get; }

    /// <summary>Charges only while the lives still need refilling; lives that came back meanwhile just close it.</summary>
    public void TryBuy(PopupController popup, bool requestShop)
    {
        var profile = userData.Profile;
        if (!profile.CanRefillLives())
        {
            Close(popup);
            return;
        }

        if (profile.TryRefillLives(Price))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
            userData.SaveProfile();
            OnPurchaseSucceeded?.Invoke();
            Close(popup);
        }
        else if (requestShop)
        {
            OfferShop(uiService, profile, refill.Name, Price)?.OnPurchaseSucceeded += () => TryBuy(popup, requestShop: false);
        }
    }

    public override void Close(PopupController popup)
    {
        if (!IsClosed)
        {
            userData.Profile.PropertyChanged -= OnProfileChanged;
        }

        base.Close(popup);
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        BuyCommand.TriggerCanExecuteChanged();
    }

    private void OnProfileChanged(object sender, string name)
    {
        if (name == nameof(ProfileModel.Lives))
        {
            BuyCommand.TriggerCanExecuteChanged();
            NotifyPropertyChanged(nameof(CanRefill));
            NotifyPropertyChanged(nameof(Lives));
        }
        else if (name == nameof(ProfileModel.Coins))
        {
            NotifyPropertyChanged(nameof(CanAfford));
        }
    }
}
