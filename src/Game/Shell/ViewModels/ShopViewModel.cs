using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>
/// The shop's packs, and a line of news under the coins: what a purchase added, or how many coins a pack that could
/// not be paid lacks. Such a purchase plays a refusal and changes nothing.
/// </summary>
public sealed class ShopViewModel : CoinOfferViewModel
{
    private readonly ProfileModel profile;

    public ShopViewModel(ProfileModel profile)
    {
        this.profile = profile;
        ShopCommand = new Command<ShopCommandParameter>(Buy, _ => CanExecuteCommands());
        var models = ModelsService.Instance ?? new ModelsService();
        var collection = models.GetShopItems();
        foreach (var pack in collection.Packs)
        {
            (pack.PackContents.Count > 1 ? BigShopItems : ShopItems).Add(new ShopItemViewModel(pack, collection.Metadata, ShopCommand, models, profile.LevelIndex));
        }

        RefreshPrices();
        profile.PropertyChanged += OnProfileChanged;
    }

    public event Action? OnPurchaseSucceeded;

    public int Coins => profile.Coins;

    /// <summary>Packs of one item, in shop order.</summary>
    public List<ShopItemViewModel> ShopItems { get; } = [];

    /// <summary>Packs of several items, in shop order.</summary>
    public List<ShopItemViewModel> BigShopItems { get; } = [];

    public Command ShopCommand { get; }

    /// <summary>
    /// A shop opened because the coins did not pay for something sold outside it, which says so at once, so that the
    /// player sees why the shop came up and how much is missing.
    /// </summary>
    /// <param name="nameKey">The text key of what could not be paid.</param>
    public static ShopViewModel ForShortfall(ProfileModel profile, string nameKey, int price)
    {
        var shop = new ShopViewModel(profile);
        shop.TellShortfall(nameKey, price);
        return shop;
    }

    /// <summary>
    /// Whether a pack of the stock, paid with the coins held, leaves the player with at least the shortfall more coins
    /// than before: only then can the shop help a price that the coins do not pay.
    /// </summary>
    /// <param name="shortfall">Coins.</param>
    public static bool CanCover(ShopPackCollection stock, ProfileModel profile, int shortfall) =>
        stock.Packs.Any(pack => profile.CanAfford(pack.Price)
            && pack.PackContents.Where(content => content.Content == Velmor.UI.Content.Coins).Sum(content => content.Count) - pack.Price >= shortfall);

    public void Buy(ShopCommandParameter parameter)
    {
        if (PurchaseController.Instance.Purchase(parameter.Pack))
        {
            AudioManager.Instance.TryPlayEffect("coins_spent");
            Tell(ShopItemViewModel.AddedText(parameter.Pack));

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
            TellShortfall(parameter.Pack.Name, parameter.Pack.Price);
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
            RefreshPrices();
        }
    }

    private void RefreshPrices()
    {
        foreach (var item in ShopItems.Concat(BigShopItems))
        {
            item.RefreshAffordable(profile);
        }
    }

    private void TellShortfall(string nameKey, int price) => Tell(ShortfallText(profile, nameKey, price));
}

public sealed record ShopCommandParameter(PopupController Popup, PackObject Pack);

/// <summary>One pack on the shop's shelf, which says what of it cannot be used yet and whether the coins pay for it.</summary>
public sealed class ShopItemViewModel : PricedItemViewModel
{

    /// <param name="levelIndex">The player's level, against which the items' locks are read.</param>
    public ShopItemViewModel(PackObject config, ShopMetadata? metadata, Command shopCommand, ModelsService? models = null, int levelIndex = int.MaxValue)
    {
        Pack = config;
        var unlocks = config.PackContents.Select(content => models is null ? 0 : ContentNames.UnlockLevel(models, content.Content)).ToList();
        ContentItems = [.. config.PackContents.Select((content, i) =>
            new ShopPackContentViewModel(content, metadata?.ContentIcons.GetValueOrDefault(content.Content), isLocked: unlocks[i] > levelIndex))];
        LockedNote = LockNote([.. config.PackContents.Select((content, i) => (content.Content, Level: unlocks[i])).Where(item => item.Level > levelIndex)]);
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

    public override int Price => Pack.Price;

    public string PriceFormatted => Pack.Price == 0 ? L10N.Localize("shop/free") ?? "Free" : $"<sprite name=coin> {Pack.Price}";

    public Sprite? Icon { get; }

    public List<ShopPackContentViewModel> ContentItems { get; }

    /// <summary>Which items wait for how many wins, in the active language; null when all can be used now.</summary>
    public string? LockedNote { get; }

    /// <summary>
    /// What a pack of a pre-level booster does, in the active language, in the note's place while nothing of it is
    /// locked; null for other packs.
    /// </summary>
    public string? Description => LockedNote is null && ContentNames.DescriptionKey(Pack) is { } key ? L10N.Localize(key) ?? key : null;

    public Command BuyCommand { get; }

    /// <summary>What buying the pack adds, in the active language.</summary>
    public static string AddedText(PackObject pack) =>
        $"{L10N.Localize("shop/added") ?? "Added:"} {string.Join(", ", pack.PackContents.Select(Gain))}";

    private static string Gain(PackContent content)
    {
        var amount = content.Duration != 0
            ? Formatter.FormatTimer(TimeSpan.FromSeconds(content.Duration), includeHours: false)
            : $"×{content.Count}";
        return $"{L10N.Localize(ContentNames.NameKey(content.Content)) ?? content.Content.ToString()} {amount}";
    }

    // The earliest first: that is the order in which the player meets them.
    private static string? LockNote(List<(Velmor.UI.Content Content, int Level)> locked)
    {
        if (locked.Count == 0)
        {
            return null;
        }

        var parts = locked.DistinctBy(item => ContentNames.NameKey(item.Content)).OrderBy(item => item.Level)
            .Select((item, i) => L10N.Localize(i == 0 ? "shop/locked_first" : "shop/locked_next", "{0} {1}", L10N.Localize(ContentNames.NameKey(item.Content)), item.Level));
        return string.Join(", ", parts);
    }
}

/// <summary>One item of a pack or a reward: a count, or a time for the kinds that last.</summary>
public sealed class ShopPackContentViewModel(PackContent content, string? icon, bool isLocked = false) : NotifyObject
{
    public int Count { get; } = content.Count;

    public bool Countable { get; } = content.Duration == 0;

    public bool Uncountable => !Countable;

    /// <summary>Minutes and seconds only, however long.</summary>
    public string DurationString { get; } = Formatter.FormatTimer(TimeSpan.FromSeconds(content.Duration), includeHours: false);

    /// <summary>A sprite name, or null when the kind has no picture.</summary>
    public string? Icon { get; } = icon;

    /// <summary>Not yet usable at the player's level.</summary>
    public bool IsLocked { get; } = isLocked;
}
