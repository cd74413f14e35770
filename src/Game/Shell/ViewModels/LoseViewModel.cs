namespace Velmor.Game.ViewModels;

/// <summary>The offer of five more moves when a level is lost, paid in coins; the shop is offered once when short.</summary>
public sealed class LoseViewModel : DialogViewModel
{
    private readonly UserDataManager userData;
    private readonly UIService uiService;

    public LoseViewModel(IEnumerable<KeyValuePair<M3TaskKind, M3Task>> tasks, UserDataManager userData, UIService uiService)
    {
        (this.userData, this.uiService) = (userData, uiService);
        Goals = [.. tasks.Select(pair => new GoalViewModel(pair.Key, pair.Value))];
        Price = (ModelsService.Instance ?? new ModelsService()).GetAddMovesPrice();
        BuyCommand = new Command<PopupController>(BuyMoves, _ => CanExecuteCommands());
    }

    /// <summary>The offer was declined; the loss goes on.</summary>
    public event Action? Closed;

    public event Action? MovesBought;

    public List<GoalViewModel> Goals { get; }

    public int Price { get; }

    public Command BuyCommand { get; }

    public void BuyMoves(PopupController popup) => TryBuy(popup, requestShop: true);

    public void TryBuy(PopupController popup, bool requestShop)
    {
        var profile = userData.Profile;
        if (profile.Coins >= Price)
        {
            profile.SetCoins(profile.Coins - Price);
            AudioManager.Instance.TryPlayEffect("coins_spent");
            userData.SaveProfile();
            base.Close(popup);
            MovesBought?.Invoke();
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
        if (IsClosed)
        {
            return;
        }

        base.Close(popup);
        Closed?.Invoke();
    }

    public override void CanExecuteChanged()
    {
        base.CanExecuteChanged();
        BuyCommand.TriggerCanExecuteChanged();
    }
}
