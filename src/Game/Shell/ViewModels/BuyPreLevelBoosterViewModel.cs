/*
 * Sells up to three boosters for coins in a popup that stays open between purchases. The
 * constructor builds an item per booster type and hands it the shared BuyCommand, whose click ends
 * in BuyPreLevelBooster. That either completes the purchase or passes the shortfall to OfferShop
 * in the base class. Coin changes in the profile arrive through OnProfileChanged, which renews the
 * coin count and the items' affordability until Close unsubscribes.
 */
using Velmor.Match.ViewModels;
using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>
/// The three pre-level boosters for coins. A purchase keeps the offer open; short of coins, it answers as every coin
/// offer does.
/// </summary>
public sealed class BuyPreLevelBoosterViewModel : CoinOfferViewModel
{
    private readonly ProfileModel profile;
    private readonly UIService uiService;

    public BuyPreLevelBoosterViewModel(ProfileModel profile, ModelsService models, UIService uiService)
    {
        (this.profile, this.uiService) = (profile, uiService);
        // Must exist before the loop below, which passes it to the items.
        BuyCommand = new Command<BuyBoosterItemViewModel>(BuyPreLevelBooster, _ => CanExecuteCommands());
        var icons = models.GetShopItems().Metadata.ContentIcons;
        var index = 0;
        foreach (var type in models.GetAllPreLevelBoosters()?.Info.Keys ?? (IEnumerable<PreboosterType>)Enum.GetValues<PreboosterType>())
        {
            var pack = models.GetPreLevelPackObject(type);
            // A pack whose icon is null borrows that of its first content; an empty pack, or a
            // content the metadata does not list, leaves it null.
            var icon = pack.Icon ?? (pack.PackContents.Count > 0 ? icons.GetValueOrDefault(pack.PackContents[0].Content) : null);
            SetItemViewModel(index++, new BuyBoosterItemViewModel(pack, BuyCommand, parameter => parameter.Item, icon));
        }

        // The profile's event reports only later changes, so the starting affordability is set
        // here.
        RefreshPrices();
        profile.PropertyChanged += OnProfileChanged;
    }

    public int Coins => profile.Coins;

    public BuyBoosterItemViewModel? PreLevelBooster1 { get; private set; }

    public BuyBoosterItemViewModel? PreLevelBooster2 { get; private set; }

    public BuyBoosterItemViewModel? PreLevelBooster3 { get; private set; }

    public Command BuyCommand { get; }

    /// <summary>
    /// With only two booster types, index 2 gives null, as does an index outside 0 to 2.
    /// </summary>
    public BuyBoosterItemViewModel? GetItemViewModel(int index) => index switch
    {
        0 => PreLevelBooster1,
        1 => PreLevelBooster2,
        2 => PreLevelBooster3,
        _ => null,
    };

    public void BuyPreLevelBooster(BuyBoosterItemViewModel item)
    {
        if (PurchaseController.Instance.Purchase(item.Pack))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
        }
        else
        {
            // The returned shop is not followed: after buying coins, the player clicks the price
            // again. With no subscriber to its OnPurchaseSucceeded, that shop also stays open
            // after a purchase.
            OfferShop(uiService, profile, item.Name, item.Price);
        }
    }

    public override void Close(PopupController popup)
    {
        // Tested before the base call, which sets IsClosed.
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

    /// <summary>Offers past the third are dropped.</summary>
    private void SetItemViewModel(int index, BuyBoosterItemViewModel item)
    {
        switch (index)
        {
            case 0: PreLevelBooster1 = item; break;
            case 1: PreLevelBooster2 = item; break;
            case 2: PreLevelBooster3 = item; break;
        }
    }

    private void OnProfileChanged(object sender, string name)
    {
        if (name == nameof(ProfileModel.Coins))
        {
            NotifyPropertyChanged(nameof(Coins));
            RefreshPrices();
        }
    }

    private void RefreshPrices()
    {
        foreach (var item in (BuyBoosterItemViewModel?[])[PreLevelBooster1, PreLevelBooster2, PreLevelBooster3])
        {
            item?.RefreshAffordable(profile);
        }
    }
}
