using Velmor.UI;

namespace Velmor.Game.ViewModels;

/// <summary>
/// A popup that sells for coins, with a line of news for what a click on a price did. Short of coins, it opens the shop
/// only when the shop sells coins enough to cover the shortfall; otherwise it says in its news how many coins are
/// missing and where coins come from, since a shop that cannot help would only be a dead end.
/// </summary>
public abstract class CoinOfferViewModel : DialogViewModel
{
    public const string NewsClip = "news";

    /// <summary>Follows a shortfall that no pack of the shop covers.</summary>
    public const string CoinsFromKey = "shop/coins_from";

    private string? newsState;

    /// <summary>The last news, in the active language; null until a price is clicked.</summary>
    public string? News { get; private set; }

    /// <summary>The animation of the news line; set anew with each news, so that it plays each time.</summary>
    public string? NewsState
    {
        get => newsState;
        private set
        {
            newsState = value;
            NotifyPropertyChanged(nameof(NewsState));
        }
    }

    /// <summary>How many coins a price lacks, naming what it is the price of.</summary>
    /// <param name="nameKey">The text key of what could not be paid.</param>
    public static string ShortfallText(ProfileModel profile, string nameKey, int price) =>
        L10N.Localize("shop/short", "{0} {1}", L10N.Localize(nameKey) ?? nameKey, profile.CoinsShortOf(price))!;

    protected void Tell(string? news)
    {
        News = news;
        NotifyPropertyChanged(nameof(News));
        NewsState = null;
        NewsState = NewsClip;
    }

    /// <summary>Answers a price that the coins do not pay: with the shop when it can cover the shortfall, else with words.</summary>
    /// <returns>The shop opened on the shortfall, or null when the popup said it instead.</returns>
    protected ShopViewModel? OfferShop(UIService ui, ProfileModel profile, string nameKey, int price)
    {
        var models = ModelsService.Instance ?? new ModelsService();
        if (ShopViewModel.CanCover(models.GetShopItems(), profile, profile.CoinsShortOf(price)))
        {
            var shop = ShopViewModel.ForShortfall(profile, nameKey, price);
            ui.OpenShop(shop);
            return shop;
        }

        AudioManager.Instance.TryPlayEffect("purchase_refused");
        Tell($"{ShortfallText(profile, nameKey, price)}. {L10N.Localize(CoinsFromKey) ?? ""}".TrimEnd());
        return null;
    }
}
