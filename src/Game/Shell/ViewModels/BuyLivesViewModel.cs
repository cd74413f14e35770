namespace Velmor.Game.ViewModels;

/// <summary>Refills the lives for coins; when the coins are short the shop is offered once.</summary>
public sealed class BuyLivesViewModel : DialogViewModel
{
    private readonly UserDataManager userData;
    private readonly UIService uiService;

    public BuyLivesViewModel(UserDataManager userData, UIService uiService)
    {
        (this.userData, this.uiService) = (userData, uiService);
        Price = (ModelsService.Instance ?? new ModelsService()).GetBuyLivesModel().Price;
        BuyCommand = new Command<PopupController>(popup => TryBuy(popup, requestShop: true), _ => CanExecuteCommands() && CanRefill);
        userData.Profile.PropertyChanged += OnProfileChanged;
    }

    public event Action? OnPurchaseSucceeded;

    public int Price { get; }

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
            var shop = new ShopViewModel(profile);
            shop.OnPurchaseSucceeded += () => TryBuy(popup, requestShop: false);
            uiService.OpenShop(shop);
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
    }
}
