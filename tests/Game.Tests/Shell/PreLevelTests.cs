/*
 * Follows boosters through the pre-level popup: locked, switched on, empty, free for a time, and
 * described in words. Each test starts a ShellGame, sets up the profile, opens the popup by
 * clicking the first clue and reads the view models bound to its nodes. The description test first
 * finds which boosters leave a small board unchanged, then visits three popups and collects every
 * place that offers one of them. Popups are closed and awaited until destroyed before the next
 * step.
 */
using Quorvi.DataBinding;
using Velmor.Game.ViewModels;
using Velmor.Match.ViewModels;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Shell;

public sealed class PreLevelTests
{
    [Fact]
    public void The_boosters_stay_locked_on_the_first_levels_and_later_switch_on_or_send_an_empty_one_to_the_shop()
    {
        using var game = new ShellGame();
        var popup = OpenPreLevel(game);
        var boosters = ((PreLevelViewModel)popup.Node.Get<BindableObject>()!.BindingContext!).PreLevelBoosters;
        Assert.All(boosters, booster => Assert.Equal("locked", booster.State));
        Assert.True(game.Find("Lock", popup.Node)!.ActiveInHierarchy);
        game.Host.Screenshot("shell_pre_level_locked");
        popup.Close();
        // WaitForPopup looks up by name, so the old popup must be gone or it could be returned in
        // place of the new one.
        game.Host.RunUntil(() => popup.IsDestroyed);

        game.Profile.SetLevel(4);
        // Takes away the whole stock of three, which gives the "0" between the two "3"s below and
        // makes the click on this booster open the shop.
        game.Profile.PreLevelBoosters![PreboosterType.SpawnLightning].Add(-3);
        popup = OpenPreLevel(game);
        boosters = ((PreLevelViewModel)popup.Node.Get<BindableObject>()!.BindingContext!).PreLevelBoosters;
        Assert.Equal(["normal", "normal", "normal"], boosters.Select(booster => booster.State));
        Assert.Equal(["3", "0", "3"], boosters.Select(booster => booster.CountString));

        boosters[0].ClickCommand.Execute(null);
        Assert.Equal("activated", boosters[0].State);
        // SavedProfile waits for the background writer first, so this proves that the choice
        // reached the disk and not just the view model.
        Assert.Contains("\"IsActivated\": true", game.SavedProfile());
        game.Host.Screenshot("shell_pre_level");
        boosters[1].ClickCommand.Execute(null);
        game.WaitForPopup("shop").Close();
    }

    [Fact]
    public void An_endless_booster_counts_down_in_the_popup_and_closing_it_stops_every_countdown()
    {
        using var game = new ShellGame();
        game.Profile.SetLevel(8);
        game.Profile.Boosters![M3BoosterKind.Shovel].AddEndlessDuration(TimeSpan.FromMinutes(75));
        game.Profile.Boosters[M3BoosterKind.Cross].AddEndlessDuration(TimeSpan.FromMinutes(5));
        game.Profile.PreLevelBoosters![PreboosterType.DoubleKites].AddEndlessDuration(TimeSpan.FromMinutes(2));
        var popup = OpenPreLevel(game);
        var model = (PreLevelViewModel)popup.Node.Get<BindableObject>()!.BindingContext!;

        // The cross opens at a later level, so its free time is not offered yet.
        var free = Assert.Single(model.FreeBoosters);
        // More than an hour left shows only its minutes and seconds.
        Assert.Equal("show", free.State);
        // 75 minutes is 1:15:00; with the hour dropped it reads 15:00, or 14:59 and lower once
        // time has run.
        Assert.Matches("^1[45]:[0-9][0-9]$", free.TimerString);
        var kites = model.PreLevelBoosters[2];
        Assert.Equal("activated-endless", kites.State);
        // Two minutes were given, so 01:5 holds only from one to ten seconds after the start.
        Assert.StartsWith("<sprite tint=1 name=infinity>01:5", kites.CountString, StringComparison.Ordinal);
        game.Host.Screenshot("shell_pre_level_endless");

        var ticks = 0;
        kites.PropertyChanged += (_, name) => ticks += name == nameof(kites.CountString) ? 1 : 0;
        free.PropertyChanged += (_, name) => ticks += name == nameof(free.TimerString) ? 1 : 0;
        game.Host.Run(2.5f);
        // In 2.5 seconds a countdown changes two or three times, depending on where in a second
        // the run begins, so the two together give four to six.
        Assert.InRange(ticks, 4, 6);

        popup.Close();
        game.Host.RunUntil(() => popup.IsDestroyed);
        // Cleared only after the popup is destroyed, so changes during its closing don't count;
        // two live countdowns would add about six in the next three seconds.
        ticks = 0;
        game.Host.Run(3);
        Assert.Equal(0, ticks);
    }

    // A player who took the kites along saw nothing new on the board and thought that they did nothing.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Wherever_a_pre_level_booster_that_puts_nothing_on_the_board_is_offered_it_says_what_it_does(string locale)
    {
        // A booster counts as unseen when the opened board has the same rows with it as without
        // it. This relies on the test level opening the same way each time.
        var unseen = Enum.GetValues<PreboosterType>().Where(type => BoardAfter(type) == BoardAfter(null)).ToList();
        Assert.Contains(PreboosterType.DoubleKites, unseen);
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 5, "Coins": 5000, "LevelIndex": 4 }"""));
        Localization.Required.SetLocale(locale);
        // The expected texts come straight from the locale file, so a label showing a raw key or
        // another language's text fails.
        var texts = Quillbrook.Platform.Assets.Content.ReadJson<Dictionary<string, string>>($"locales/{locale}/shell");
        // Filled by CheckAndClose and counted at the end, so a popup that stops offering a booster
        // fails too, not just one with a wrong text.
        var offered = new List<(string Where, PreboosterType Type)>();

        var preLevel = OpenPreLevel(game);
        CheckAndClose(preLevel, "pre_level", game.Find("Boosters", preLevel.Node)!.Children.Where(child => child.Active)
            .Select(item => (item, (PreboosterType?)((PreLevelBoosterViewModel)Context(item)).Type)));

        var offer = UIService.Instance.OpenBuyPreLeveBooster(new BuyPreLevelBoosterViewModel(game.Profile, ModelsService.Required, UIService.Instance));
        game.WaitForPopup("pre_level_booster");
        CheckAndClose(offer, "pre_level_booster", Enumerable.Range(1, 3).Select(i => game.Find($"PreLevelBooster{i}", offer.Node)!)
            .Select(item => (item, Only(((BuyBoosterItemViewModel)Context(item)).Pack))));

        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        // Only yields null for a pack that mixes contents, so such cards are passed over and just
        // the single-booster packs are checked.
        CheckAndClose(shop, "shop", game.Find("Packs", shop.Node)!.Children.Concat(game.Find("Big Packs", shop.Node)!.Children)
            .Where(card => card.Active).Select(card => (card, Only(((ShopItemViewModel)Context(card)).Pack))));

        // The kites are offered on their own in the pre-level popup, in the offer of pre-level boosters and in a pack.
        Assert.All(unseen, type => Assert.Equal(3, offered.Count(place => place.Type == type)));

        void CheckAndClose(PopupController popup, string where, IEnumerable<(Node Item, PreboosterType? Type)> places)
        {
            game.Host.Run(0.5f);
            game.Host.Screenshot($"shell_booster_descriptions_{where}_{locale}");
            // The places are a lazy query, so their filters and bindings are read here, after the
            // popup has run for half a second.
            foreach (var (item, type) in places.Where(place => place.Type is { } type && unseen.Contains(type)).Select(place => (place.Item, place.Type!.Value)))
            {
                offered.Add((where, type));
                var label = game.Find("Description", item)!.Get<Label>()!;
                string? text = texts.GetValueOrDefault(ContentNames.DescriptionKey(type));
                // The blank check matters because an empty label would otherwise equal an empty
                // text.
                Assert.True(!string.IsNullOrWhiteSpace(text) && label.Node.ActiveInHierarchy && label.Text == text, $"{type} in {where} says \"{label.Text}\".");
                Assert.False(label.TextLayout.Overflows, label.Text);
            }

            popup.Close();
            game.Host.RunUntil(() => popup.IsDestroyed);
        }
    }

    private static object Context(Node item) => item.Get<BindableObject>()!.BindingContext!;

    /// <summary>The one pre-level booster that a pack holds, or none.</summary>
    private static PreboosterType? Only(PackObject pack) =>
        pack.PackContents.Select(item => ContentNames.Prebooster(item.Content)).Distinct().ToList() is [{ } type] ? type : null;

    /// <summary>The board of a small level once it is open, with the booster taken along.</summary>
    private static string BoardAfter(PreboosterType? type)
    {
        using var board = new BoardFixture();
        if (type is { } taken)
        {
            // Has to come before Open, since the board is read as it stands right after opening.
            board.Preboosters.Add(taken);
        }

        board.Open(new TestTier("? ? ? ?|? ? ? ?|? ? ? ?") { Refill = false, Goals = "G:30" });
        return board.Rows;
    }

    private static PopupController OpenPreLevel(ShellGame game)
    {
        // The click lands at the clue's place on the screen, so the world must be showing with no
        // popup over it.
        game.Click("Clue 0");
        return game.WaitForPopup("pre_level");
    }
}
