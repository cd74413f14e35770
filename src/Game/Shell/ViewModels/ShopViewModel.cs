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
        var collection = (ModelsService.Instance ?? new ModelsService()).GetShopItems();
        foreach (var pack in collection.Packs)
        {
            (pack.PackContents.Count > 1 ? BigShopItems : ShopItems).Add(new ShopItemViewModel(pack, collection.Metadata, ShopCommand));
        }

        profile.PropertyChanged += OnProfileChanged;
    }

    public event Action? OnPurchaseSucceeded;

    public int Coins => profile.Coins;

    /// <summary>Packs of one item, in shop order.</summary>
    public List<ShopItemViewModel> ShopItems { get; } = [];

    /// <summary>Packs of several items, in shop order.</summary>
    public List<ShopItemViewModel> BigShopItems { get; } = [];

    public Command ShopCommand { get; }

    public void Buy(ShopCommandParameter parameter)
    {
        if (PurchaseController.Instance.Purchase(parameter.Pack))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");

            // Opened for something that waits on the coins, the shop gives way to it; opened for itself, it stays.
            if (OnPurchaseSucceeded is { } waiting)
            {
                waiting();
                Close(parameter.Popup);
            }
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
public sealed class ShopItemViewModel : NotifyObject
{
    public ShopItemViewModel(PackObject config, ShopMetadata? metadata, Command shopCommand)
    {
        Pack = config;
        ContentItems = [.. config.PackContents.Select(content => new ShopPackContentViewModel(content, metadata?.ContentIcons.GetValueOrDefault(content.Content)))];
        var icon = !string.IsNullOrEmpty(config.Icon) ? config.Icon
            : metadata is null ? null
            : config.PackContents.Select(content => metadata.ContentIcons.GetValueOrDefault(content.Content)).FirstOrDefault(name => !string.IsNullOrEmpty(name));
        Icon = icon is null ? null : Sprites.Get(icon);
        BuyCommand = new Command<PopupController>(popup =>
        {
            var parameter = new ShopCommandParameter(popup, config);
            if (shopCommand.CanExecute(parameter))
            {
                shopCommand.Execute(parameter);
            }
        });
    }

    public PackObject Pack { get; }

    /// <summary>A text key.</summary>
    public string Name => Pack.Name;

    public int Price => Pack.Price;

    public string PriceFormatted => Pack.Price == 0 ? L10N.Localize("shop/free") ?? "Free" : $"<sprite name=coin> {Pack.Price}";

    public Sprite? Icon { get; }

    public List<ShopPackContentViewModel> ContentItems { get; }

    public Command BuyCommand { get; }
}

/// <summary>One item of a pack or a reward: a count, or a time for the kinds that last.</summary>
public sealed class ShopPackContentViewModel(PackContent content, string? icon) : NotifyObject
{
    public int Count { get; } = content.Count;

    public bool Countable { get; } = content.Duration == 0;

    public bool Uncountable => !Countable;

    /// <summary>Minutes and seconds only, however long.</summary>
    public string DurationString { get; } = Formatter.FormatTimer(TimeSpan.FromSeconds(content.Duration), includeHours: false);

    /// <summary>A sprite name, or null when the kind has no picture.</summary>
    public string? Icon { get; } = icon;
}
