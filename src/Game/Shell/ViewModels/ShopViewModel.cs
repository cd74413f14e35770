using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>The shop's packs. A purchase that the coins cannot pay plays a refusal and changes nothing.</summary>
public sealed class ShopViewModel : DialogViewModel
{
    private readonly ProfileModel profile;

    public ShopViewModel(ProfileModel profile)
    {
        this.profile = profile;
        ShopCommand = new Command<ShopCommandParameter>(Buy, _ => CanExecuteCommands());
        ShopItems = [.. (ModelsService.Instance?.GetShopItems().Packs ?? []).Select(pack => new ShopItemViewModel(pack, ShopCommand))];
        profile.PropertyChanged += OnProfileChanged;
    }

    public event Action? OnPurchaseSucceeded;

    public int Coins => profile.Coins;

    public List<ShopItemViewModel> ShopItems { get; }

    public Command ShopCommand { get; }

    public void Buy(ShopCommandParameter parameter)
    {
        if (PurchaseController.Instance.Purchase(parameter.Pack))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
            OnPurchaseSucceeded?.Invoke();
            Close(parameter.Popup);
        }
        else
        {
            AudioManager.Instance.TryPlayEffect("purchase_refused");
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
        ShopCommand.TriggerCanExecuteChanged();
    }

    private void OnProfileChanged(object sender, string name)
    {
        if (name == nameof(ProfileModel.Coins))
        {
            NotifyPropertyChanged(nameof(Coins));
        }
    }
}

public sealed record ShopCommandParameter(PopupController Popup, PackObject Pack);

/// <summary>One pack on the shop's shelf.</summary>
public sealed class ShopItemViewModel(PackObject config, Command shopCommand) : NotifyObject
{
    public PackObject Pack { get; } = config;

    public string Name => Pack.Name;

    public int Price => Pack.Price;

    public string PriceFormatted => Pack.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Sprite? Icon => string.IsNullOrEmpty(Pack.Icon) ? null : Sprites.Get(Pack.Icon);

    public Command BuyCommand { get; } = new Command<PopupController>(popup => shopCommand.Execute(new ShopCommandParameter(popup, config)));
}
