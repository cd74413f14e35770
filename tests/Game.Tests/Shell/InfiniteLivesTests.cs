using Velmor.Game.ViewModels;

namespace Quillbrook.Game.Tests.Shell;

// Unlimited lives once read as a plain "30 min" or a count, as if they were a number of lives.
public sealed class InfiniteLivesTests
{
    [Fact]
    public void Unlimited_lives_show_the_infinity_mark_in_the_lives_popup_and_on_the_shops_sleepless_night()
    {
        using var game = new ShellGame();
        game.Profile.SetLives(0);
        game.Profile.SetInfinityLivesUntil(GameTime.Current.AddMinutes(20));
        var buy = new BuyLivesViewModel(UserDataManager.Instance, UIService.Instance);
        Assert.Equal(Formatter.Infinity, buy.Lives);
        var popup = UIService.Instance.OpenBuyLives(buy);
        game.WaitForPopup("no_lives");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_no_lives_unlimited");
        Assert.Equal(Formatter.Infinity, game.Find("Lives", popup.Node)!.Get<Label>()!.Text);
        popup.Close(immediately: true);

        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_world_shop_unlimited_lives");
        var night = game.Find("Big Packs", shop.Node)!.Children[1];
        Assert.Equal("shell_heart_infinity", night.Find("Icon")!.Get<Image>()!.Sprite?.Name);
        // The card's item is too narrow for a mark beside its time; its heart carries the mark instead.
        var lives = game.Find("Contents", night)!.Children[0];
        Assert.Equal(("shell_heart_infinity", "30:00"),
            (lives.Find("Icon")!.Get<Image>()!.Sprite?.Name, game.Find("Timer", lives)!.Get<Label>()!.Text));
    }
}
