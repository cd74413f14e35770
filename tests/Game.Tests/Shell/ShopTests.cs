using Quorvi.DataBinding;
using Velmor.Game.ViewModels;

namespace Quillbrook.Game.Tests.Shell;

public sealed class ShopTests
{
    [Fact]
    public void The_shop_shelves_packs_by_their_items_and_opened_for_itself_stays_open_for_more()
    {
        using var game = new ShellGame();
        var shopModel = new ShopViewModel(game.Profile);
        Assert.Equal(["shop/purse"], shopModel.ShopItems.Select(item => item.Name));
        Assert.Equal(["shop/toolkit", "shop/night_watch"], shopModel.BigShopItems.Select(item => item.Name));
        Assert.Equal("Free", shopModel.ShopItems[0].PriceFormatted);
        Assert.Equal([(true, "30:00")], shopModel.BigShopItems[1].ContentItems.Take(1).Select(item => (item.Uncountable, item.DurationString)));

        var shop = UIService.Instance.OpenShop(shopModel);
        game.WaitForPopup("shop");
        game.Host.Screenshot("shell_world_shop");
        game.Click("Buy", game.Find("Packs", shop.Node));
        game.Click("Buy", game.Find("Packs", shop.Node));
        game.Host.Run(0.5f);
        Assert.Equal(2500, game.Profile.Coins);
        Assert.Equal(PopupState.Shown, shop.State);
        Assert.Contains("\"Coins\": 2500,", game.SavedProfile());
    }

    // The small pack's button hangs from its card towards the big packs; a two-line name in Russian once
    // pushed it down against them. The card once left out what it holds, so the free purse did not say how much.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_small_pack_says_what_it_holds_and_its_button_stays_clear_of_the_big_packs_below(string locale)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        game.Host.Run(0.5f);

        var buy = game.Find("Buy", game.Find("Packs", shop.Node))!.Box.ScreenRect;
        var below = game.Find("Big Packs", shop.Node)!.Children.Select(pack => pack.Box.ScreenRect).ToList();

        Assert.NotEmpty(below);
        // Whichever way the screen's y runs, the gap between the two.
        Assert.All(below, card => Assert.True(
            MathF.Max(card.Y - buy.YMax, buy.Y - card.YMax) >= buy.Height / 4, $"the button {buy} crowds the card {card}"));

        var count = game.Find("Count", game.Find("Packs", shop.Node))!;
        Assert.Equal((true, "×1000"), (count.ActiveInHierarchy, count.Get<Label>()!.Text));
    }

    [Fact]
    public void The_pre_level_offer_sells_each_booster_and_stays_open_and_short_of_coins_opens_the_shop()
    {
        using var game = new ShellGame();
        var offer = new BuyPreLevelBoosterViewModel(game.Profile, ModelsService.Required, UIService.Instance);
        var popup = UIService.Instance.OpenBuyPreLeveBooster(offer);
        game.WaitForPopup("pre_level_booster");
        game.Host.Screenshot("shell_pre_level_booster");

        game.Click("Buy", game.Find("PreLevelBooster2", popup.Node));
        Assert.Equal((200, 4), (game.Profile.Coins, game.Profile.PreLevelBoosters![PreboosterType.SpawnLightning].Count));
        Assert.Equal(PopupState.Shown, popup.State);

        game.Click("Buy", game.Find("PreLevelBooster2", popup.Node));
        Assert.Equal(200, game.Profile.Coins);
        game.WaitForPopup("shop");
    }

    [Fact]
    public void The_no_levels_notice_closes_once_however_it_is_closed()
    {
        using var game = new ShellGame();
        var popup = UIService.Instance.OpenNoLevels();
        game.WaitForPopup("no_levels");
        var model = (DialogViewModel)popup.Node.Get<BindableObject>()!.BindingContext!;
        game.Host.Click(new Vector2(10, 10));
        game.Host.RunUntil(() => popup.IsDestroyed);
        Assert.False(model.CloseCommand.CanExecute(popup));
    }
}
