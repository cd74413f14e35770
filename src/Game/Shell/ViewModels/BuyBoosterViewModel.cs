using Velmor.Game.ViewModels;
using Velmor.UI;

namespace Velmor.Match.ViewModels;

/// <summary>The offer of a booster that the player has run out of: one or three, for coins.</summary>
public sealed class BuyBoosterViewModel : CoinOfferViewModel
{
    private readonly ProfileModel profile;

    public BuyBoosterViewModel(M3BoosterKind kind, ProfileModel profile, ModelsService models)
    {
        this.profile = profile;

        // The offers run this command, so it comes first.
        BuyCommand = new Command<BuyBoosterCommandParameter>(parameter => TryBuyBooster(parameter, requestShop: true), _ => CanExecuteCommands());
        Icon = models.GetBoosterIcon(kind);
        BoosterX1 = new BuyBoosterItemViewModel(models.GetBoosterPackObject(kind, x3: false), this);
        BoosterX3 = new BuyBoosterItemViewModel(models.GetBoosterPackObject(kind, x3: true), this);
        Name = Formatter.ToLocalizationKey(kind);
        Description = models.GetBoosterDescription(kind);
        RefreshPrices();
        profile.PropertyChanged += OnProfileChanged;
    }

    public string Icon { get; }

    public BuyBoosterItemViewModel BoosterX1 { get; }

    public BuyBoosterItemViewModel BoosterX3 { get; }

    public string Name { get; }

    public string Description { get; }

    public Command BuyCommand { get; }

    public void TryBuyBooster(BuyBoosterCommandParameter parameter, bool requestShop)
    {
        if (PurchaseController.Instance.Purchase(parameter.Item.Pack))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
            Close(parameter.Popup);
        }
        else if (requestShop)
        {
            OfferShop(UIService.Instance, profile, parameter.Item.Name, parameter.Item.Price)?.OnPurchaseSucceeded +=
                () => TryBuyBooster(parameter, requestShop: false);
        }
    }

    public override void Close(PopupController popup)
    {
        if (!IsClosed)
        {
            profile.PropertyChanged -= OnProfileChanged;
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
        if (name == nameof(ProfileModel.Coins))
        {
            RefreshPrices();
        }
    }

    private void RefreshPrices()
    {
        BoosterX1.RefreshAffordable(profile);
        BoosterX3.RefreshAffordable(profile);
    }
}

/// <summary>One offer of the booster popup: its pack, how many it gives and its price.</summary>
public sealed class BuyBoosterItemViewModel : PricedItemViewModel
{
    public BuyBoosterItemViewModel(PackObject pack, BuyBoosterViewModel offer)
        : this(pack, offer.BuyCommand, item => item)
    {
    }

    /// <param name="buy">The offer's command, given this item's parameter.</param>
    /// <param name="parameter">Makes that parameter from this item and the popup.</param>
    /// <param name="icon">A sprite name.</param>
    public BuyBoosterItemViewModel(PackObject pack, Command buy, Func<BuyBoosterCommandParameter, object> parameter, string? icon = null)
    {
        (Pack, Icon) = (pack, icon);
        BuyCommand = new Command<PopupController>(
            popup => buy.Execute(parameter(new BuyBoosterCommandParameter(popup, this))),
            _ => buy.CanExecute(null));
    }

    public PackObject Pack { get; }

    public string? Icon { get; }

    /// <summary>A text key.</summary>
    public string Name => Pack.Name;

    /// <summary>A text key that says what a pre-level booster does; null for a booster of the board.</summary>
    public string? Description => ContentNames.DescriptionKey(Pack);

    /// <summary>Buys this offer; the parameter is the popup.</summary>
    public Command BuyCommand { get; }

    public int Count => Pack.PackContents.Count > 0 ? Pack.PackContents[0].Count : 0;

    public override int Price => Pack.Price;

    public string CountText => $"×{Count}";

    public string PriceText => $"<sprite name=coin> {Price}";
}

public sealed record BuyBoosterCommandParameter(PopupController Popup, BuyBoosterItemViewModel Item);
