using Quorvi.DataBinding;
using Velmor.Game.ViewModels;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Shell;

public sealed class ShopTests
{
    [Fact]
    public void The_shop_shelves_packs_by_their_items_and_opened_for_itself_stays_open_for_more()
    {
        using var game = new ShellGame();
        game.Profile.SetCoins(3000);
        var shopModel = new ShopViewModel(game.Profile);
        Assert.Equal(["shop/sparks", "shop/kite_string", "shop/long_evening"], shopModel.ShopItems.Select(item => item.Name));
        Assert.Equal(["shop/toolkit", "shop/night_watch"], shopModel.BigShopItems.Select(item => item.Name));
        Assert.Equal([(true, "30:00")], shopModel.BigShopItems[1].ContentItems.Take(1).Select(item => (item.Uncountable, item.DurationString)));

        var shop = UIService.Instance.OpenShop(shopModel);
        game.WaitForPopup("shop");
        game.Host.Screenshot("shell_world_shop");
        game.Click("Buy", game.Find("Packs", shop.Node));
        game.Click("Buy", game.Find("Packs", shop.Node));
        game.Host.Run(0.5f);
        Assert.Equal((1500, 3 + 6), (game.Profile.Coins, game.Profile.PreLevelBoosters![PreboosterType.SpawnLightning].Count));
        Assert.Equal(PopupState.Shown, shop.State);
        Assert.Contains("\"Coins\": 1500,", game.SavedProfile());
    }

    // The shop once gave a purse of a thousand coins for nothing, as often as it was clicked.
    [Fact]
    public void The_shipped_shop_gives_nothing_away_and_sells_no_coins_for_coins_while_a_pack_of_price_0_stays_free()
    {
        using var game = new ShellGame();
        var packs = ModelsService.Required.GetShopItems().Packs;
        Assert.NotEmpty(packs);
        Assert.All(packs, pack => Assert.True(pack.Price > 0, $"{pack.Name} is free"));
        Assert.All(packs, pack => Assert.DoesNotContain(pack.PackContents, content => content.Content == Velmor.UI.Content.Coins));

        var gift = new PackObject { Name = "gift", Price = 0, PackContents = [new PackContent { Content = Velmor.UI.Content.Shovel, Count = 1 }] };
        Assert.Equal("Free", new ShopItemViewModel(gift, null, new Command(() => { })).PriceFormatted);
        game.Profile.SetCoins(0);
        Assert.True(PurchaseController.Instance.Purchase(gift));
        Assert.Equal(0, game.Profile.Coins);
    }

    // Boosters that a player cannot use yet were sold without a word, and a purchase said nothing of what it gave; then
    // the note of what it gave covered the pack's picture and name.
    [Theory]
    [InlineData(0, "Shovel after 8 wins, Storm after 12, Cross after 17", 3)]
    [InlineData(12, "Cross after 17 wins", 1)]
    [InlineData(17, null, 0)]
    public void A_pack_says_which_of_its_boosters_are_still_locked_and_a_purchase_shows_what_it_added_beside_the_cards(int level, string? note, int locks)
    {
        using var game = new ShellGame();
        game.Profile.SetLevel(level);
        game.Profile.SetCoins(5000);
        var model = new ShopViewModel(game.Profile);
        var shop = UIService.Instance.OpenShop(model);
        game.WaitForPopup("shop");
        game.Host.Run(0.5f);

        var toolkit = game.Find("Big Packs", shop.Node)!.Children[0];
        var shown = game.Find("Locked Note", toolkit)!.Get<Label>()!;
        // The spaces inside each part do not break, so that no booster is parted from its level.
        Assert.Equal(note ?? "", (shown.Text ?? "").Replace('\u00a0', ' '));
        Assert.False(shown.TextLayout.Overflows, shown.Text);
        Assert.Equal(locks, toolkit.GetAllInChildren<Image>().Count(image => image.Node is { Name: "Lock", ActiveInHierarchy: true }));

        var news = game.Find("Note", game.Find("News", shop.Node))!;
        Assert.Equal(0, news.Get<CanvasGroup>()!.Opacity);
        game.Click("Buy", toolkit);
        game.Host.Run(0.5f);
        var newsText = game.Find("Text", news)!.Get<Label>()!;
        Assert.Equal("Added: Shovel ×2, Cross ×2, Storm ×2", newsText.Text);
        Assert.False(newsText.TextLayout.Overflows, newsText.Text);
        Assert.Equal(1, news.Get<CanvasGroup>()!.Opacity, 2);
        AssertClearOfCards(game, shop, news);
        if (level == 0)
        {
            game.Host.Screenshot("shell_shop_added");
        }

        game.Host.Run(3);
        Assert.Equal(0, news.Get<CanvasGroup>()!.Opacity, 2);
        game.Click("Buy", toolkit);
        game.Host.Run(0.5f);
        Assert.Equal(1, news.Get<CanvasGroup>()!.Opacity, 2);
        Assert.Equal(4, game.Profile.Boosters![M3BoosterKind.Shovel].Count - 3);
    }

    // With too few coins every price looked payable, and a click on one only played a sound.
    [Theory]
    [InlineData("English", "Sleepless night costs <sprite name=coin> 1000 more than you have")]
    [InlineData("Russian", "На «Бессонная ночь» не хватает <sprite name=coin> 1000")]
    public void A_price_beyond_the_coins_is_grey_and_a_click_on_it_tells_the_shortfall(string locale, string shortfall)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        game.Profile.SetCoins(1000);
        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        game.Host.Run(0.5f);
        var cards = game.Find("Packs", shop.Node)!.Children.Concat(game.Find("Big Packs", shop.Node)!.Children).ToList();
        string Looks() => string.Join(" ", cards.Select(card => ShellGame.LookOf(game.Find("Buy", card)!)));
        Assert.Equal("leaf leaf stone stone stone", Looks());

        var night = cards[^1];
        game.Click("Buy", night);
        game.Host.Run(0.5f);
        var news = game.Find("Note", game.Find("News", shop.Node))!;
        var text = game.Find("Text", news)!.Get<Label>()!;
        Assert.Equal((1000, shortfall), (game.Profile.Coins, text.Text));
        Assert.False(text.TextLayout.Overflows, text.Text);
        Assert.Equal(1, news.Get<CanvasGroup>()!.Opacity, 2);
        game.Host.Screenshot($"shell_shop_short_{locale}");

        // The prices follow the coins as they are spent.
        game.Click("Buy", cards[0]);
        game.Host.Run(0.5f);
        Assert.Equal((250, "stone stone stone stone stone"), (game.Profile.Coins, Looks()));
    }

    // Out of the shop a price beyond the coins looked payable too, and a click opened the shop without a word of why;
    // then the shop it opened sold nothing that gives coins, a dead end. Every offer that sells for coins is shown with
    // 100 coins: its pay button is grey, the shop's stock is held to the shortfall, and since no pack covers it the click
    // says in the offer how many coins are missing and where coins come from, and opens no shop.
    [Theory]
    [InlineData("no_lives", "no_lives/buy", "English", 500, "A refill of lives costs <sprite name=coin> 500 more than you have. Coins come with every level you win.")]
    [InlineData("lose", LoseViewModel.BuyKey, "English", 800, "+5 moves costs <sprite name=coin> 800 more than you have. Coins come with every level you win.")]
    [InlineData("lose", LoseViewModel.BuyKey, "Russian", 800, "На «+5 ходов» не хватает <sprite name=coin> 800. Монеты приносит каждый выигранный уровень.")]
    [InlineData("pre_level_booster", "Buy", "English", 200, "Bomb and line costs <sprite name=coin> 200 more than you have. Coins come with every level you win.")]
    [InlineData("no_boosters", "Buy", "English", 300, "Shovel costs <sprite name=coin> 300 more than you have. Coins come with every level you win.")]
    [InlineData("no_boosters", "Buy", "Russian", 300, "На «Лопатка» не хватает <sprite name=coin> 300. Монеты приносит каждый выигранный уровень.")]
    public void Wherever_coins_pay_a_price_beyond_them_a_click_says_the_shortfall_and_opens_no_shop_that_cannot_cover_it(
        string name, string button, string locale, int shortfall, string news)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(
            host, """{ "Version": 4, "Lives": 5, "Coins": 100, "LevelIndex": 10, "Boosters": { "Shovel": { "Count": 0 } } }"""));
        Localization.Required.SetLocale(locale);
        switch (name)
        {
            case "no_lives":
                game.Profile.SetLives(0);
                game.Click("Clue 0");
                break;
            case "lose":
                game.PlayFirstClue().CheatLose();
                break;
            case "pre_level_booster":
                UIService.Instance.OpenBuyPreLeveBooster(new BuyPreLevelBoosterViewModel(game.Profile, ModelsService.Required, UIService.Instance));
                break;
            case "no_boosters":
                game.PlayFirstClue();
                game.Click(game.Find("Face", game.Find("Booster Shovel"))!);
                break;
        }

        var popup = game.WaitForPopup(name);
        game.Host.Run(0.5f);
        var pay = game.Find(button, popup.Node)!;
        Assert.Equal("stone", ShellGame.LookOf(pay));
        Assert.False(ShopViewModel.CanCover(ModelsService.Required.GetShopItems(), game.Profile, shortfall), "the shop sells coins enough");

        game.Click(pay);
        game.Host.Run(0.6f);
        var note = game.Find("Note", game.Find("News", popup.Node))!;
        var text = game.Find("Text", note)!.Get<Label>()!;
        Assert.Equal((100, news, 1f), (game.Profile.Coins, text.Text, note.Get<CanvasGroup>()!.Opacity));
        Assert.False(text.TextLayout.Overflows, text.Text);
        Assert.Null(game.Popup("shop"));
        Assert.Equal(PopupState.Shown, popup.State);
        game.Host.Screenshot($"shell_short_{name}_{locale}");
    }

    // Only a pack that the coins pay and that gives more coins than it costs, by the shortfall at least, covers it.
    [Theory]
    [InlineData(0, 1000, 800, true)]
    [InlineData(0, 500, 800, false)]
    [InlineData(100, 1000, 900, true)]
    [InlineData(100, 1000, 901, false)]
    [InlineData(300, 5000, 100, false)]
    public void The_shop_covers_a_shortfall_only_with_coins_it_sells_for_what_the_player_holds(int price, int coins, int shortfall, bool covers)
    {
        var profile = new ProfileModel();
        profile.SetCoins(200);
        var stock = new ShopPackCollection
        {
            Packs =
            [
                new PackObject { Price = 0, PackContents = [new PackContent { Content = Velmor.UI.Content.Life, Count = 5000 }] },
                new PackObject { Price = price, PackContents = [new PackContent { Content = Velmor.UI.Content.Coins, Count = coins }] },
            ],
        };
        Assert.Equal(covers, ShopViewModel.CanCover(stock, profile, shortfall));
    }

    // The buttons hung from their cards, the free one over its card's lower edge; a two-line name in Russian once
    // pushed the small pack's button against the big packs below.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Russian", 1280, 720)]
    [InlineData("English", 1920, 1080)]
    [InlineData("Russian", 1920, 1080)]
    public void Every_pack_holds_its_button_and_what_it_holds_inside_its_card(string locale, int width, int height)
    {
        using var game = new ShellGame();
        game.Host.Resize(width, height);
        Localization.Required.SetLocale(locale);
        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        game.Host.Run(0.5f);
        game.Host.Screenshot($"shell_shop_{locale}_{width}");

        var cards = game.Find("Packs", shop.Node)!.Children.Concat(game.Find("Big Packs", shop.Node)!.Children).ToList();
        Assert.Equal(5, cards.Count);
        Assert.All(cards, card =>
        {
            foreach (var part in new[] { "Buy", "Contents", "Name", "Locked Note" })
            {
                AssertWithin(game.Find(part, card)!, card);
            }

            Assert.False(game.Find("Name", card)!.Get<Label>()!.TextLayout.Overflows);

            // What waits for later levels is read at its full size, however many boosters it names.
            var note = game.Find("Locked Note", card)!.Get<Label>()!;
            Assert.Equal(note.FontSize, note.TextLayout.FittedSize);
        });
        AssertWithin(cards[^1], game.Find("Body", shop.Node)!);

        var count = game.Find("Count", game.Find("Packs", shop.Node))!;
        Assert.Equal((true, "×3"), (count.ActiveInHierarchy, count.Get<Label>()!.Text));
    }

    // The jar of sparks and the toolkit both sold "Lightning": one a bonus placed before the level, the other a booster
    // of the board.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_kind_of_pack_item_has_a_name_of_its_own_which_its_lesson_uses(string locale)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        var names = Enum.GetValues<Velmor.UI.Content>().Select(ContentNames.NameKey).Distinct()
            .Select(key => L10N.Localize(key)!.ToLowerInvariant()).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        var board = L10N.Localize(Formatter.ToLocalizationKey(M3BoosterKind.Lightning))!;
        Assert.Contains(board, L10N.Localize("tutorial/lightning_booster")!, StringComparison.OrdinalIgnoreCase);
    }

    // The storm's picture was the jar's bolt in other yellows, so a pack of both showed the same thing twice.
    [Fact]
    public void The_storm_and_the_jar_of_sparks_differ_in_outline()
    {
        using var game = new ShellGame();
        var icons = ModelsService.Required.GetShopItems().Metadata.ContentIcons;
        var storm = Outline(icons[Velmor.UI.Content.Lightning]);
        var spark = Outline(icons[Velmor.UI.Content.LightningPrebooster]);
        Assert.Equal(Outline(ModelsService.Required.GetBoosterIcon(M3BoosterKind.Lightning)), storm);
        Assert.True(storm.Zip(spark).Count(pair => pair.First != pair.Second) > storm.Length / 5, "The two pictures share most of their outline.");

        // Which cells of a 16 by 16 grid over the whole picture are mostly covered.
        static bool[] Outline(string sprite)
        {
            var picture = Quillbrook.Platform.Assets.Sprites.Get(sprite)!.ToTexture();
            return [.. Enumerable.Range(0, 256).Select(cell =>
                picture.GetPixel((int)(((cell % 16) + 0.5f) * picture.Width / 16), (int)(((cell / 16) + 0.5f) * picture.Height / 16)).A > 0.5f)];
        }
    }

    [Fact]
    public void The_pre_level_offer_sells_each_booster_and_stays_open_and_short_of_coins_says_so_in_place_of_a_shop()
    {
        using var game = new ShellGame();
        var offer = new BuyPreLevelBoosterViewModel(game.Profile, ModelsService.Required, UIService.Instance);
        var popup = UIService.Instance.OpenBuyPreLeveBooster(offer);
        game.WaitForPopup("pre_level_booster");
        game.Host.Screenshot("shell_pre_level_booster");
        string Looks() => string.Join(" ", (string[])[.. Enumerable.Range(1, 3).Select(i => ShellGame.LookOf(game.Find("Buy", game.Find($"PreLevelBooster{i}", popup.Node))!))]);
        Assert.Equal("leaf leaf leaf", Looks());

        game.Click("Buy", game.Find("PreLevelBooster2", popup.Node));
        Assert.Equal((200, 4), (game.Profile.Coins, game.Profile.PreLevelBoosters![PreboosterType.SpawnLightning].Count));
        Assert.Equal(PopupState.Shown, popup.State);
        Assert.Equal("stone stone stone", Looks());

        game.Click("Buy", game.Find("PreLevelBooster2", popup.Node));
        game.Host.Run(0.5f);
        Assert.Equal((200, PopupState.Shown, null), (game.Profile.Coins, popup.State, game.Popup("shop")));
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

    private static void AssertClearOfCards(ShellGame game, PopupController shop, Node note)
    {
        var cards = game.Find("Packs", shop.Node)!.Children.Concat(game.Find("Big Packs", shop.Node)!.Children);
        Assert.All(cards, card => Assert.False(note.Box.ScreenRect.Overlaps(card.Box.ScreenRect), $"The note covers {game.Find("Name", card)!.Get<Label>()!.Text}."));
    }

    /// <summary>The whole of a control lies inside the area that holds it, on the screen.</summary>
    private static void AssertWithin(Node inner, Node outer)
    {
        var (a, b) = (inner.Box.ScreenRect, outer.Box.ScreenRect);
        Assert.True(
            a.X >= b.X - 0.5f && a.Y >= b.Y - 0.5f && a.XMax <= b.XMax + 0.5f && a.YMax <= b.YMax + 0.5f,
            $"{inner.Name} at {a} goes out of {outer.Name} at {b}.");
    }
}
