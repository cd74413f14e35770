/*
 * Plays the game's main screen as a player would, through clicks, stepped frames and screenshots,
 * to check its counters, clue ticks, settings, languages and popups. The tests start a ShellGame
 * of their own, find nodes by name under the HUD or an open popup, act on them, then let frames
 * pass before reading labels, scales or pixels. Popups are reached through the static UIService
 * and the language through the static Localization, so a test sets there whatever starting state
 * it depends on.
 */
using Quorvi.DataBinding.Controls;
using Velmor.Game.ViewModels;
using Velmor.Meta.UI;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;

namespace Quillbrook.Game.Tests.Shell;

public sealed class WidgetTests
{
    // The shop opens from the coin counter alone, which once gave no sign of it; the lives counter has its plus.
    [Fact]
    public void The_coin_counter_wears_the_plus_badge_of_the_lives_counter_and_opens_the_shop()
    {
        using var game = new ShellGame();
        game.Host.Run(0.5f);
        var coins = game.Find("Coins", game.Find("HUD"))!;
        var badge = game.Find("Plus", coins);
        Assert.True(badge is { ActiveInHierarchy: true }, "the coin counter has no plus badge");
        // The lives counter's badge is the reference: a plus with another picture fails here even
        // though it is visible.
        Assert.Equal(game.Find("Plus", game.Find("Lives", game.Find("HUD")))!.Get<Image>()!.Sprite, badge!.Get<Image>()!.Sprite);

        var picture = game.Host.Screenshot("world_hud_coin_plus");
        var centre = badge.Box.ScreenRect.Center;
        var seen = picture.GetPixel((int)centre.X + 12, (int)centre.Y);
        // Green has to lead both other channels by 0.2, so a white or grey pixel fails however
        // bright it is.
        Assert.True(seen.G > seen.R + 0.2f && seen.G > seen.B + 0.2f, $"no green badge on the coins but {seen}");

        game.Click(coins);
        game.WaitForPopup("shop");
    }

    // A clue just won once showed its tick at once, with no stamp: the tick had no animator of its own.
    [Fact]
    public void A_clue_won_now_stamps_its_tick_in_and_one_won_before_shows_it_at_rest()
    {
        using var game = new ShellGame();
        var slots = Stage.FindAllOfType<ClueView>().Where(view => view.Node.Name.StartsWith("Clue ", StringComparison.Ordinal)).ToList();
        // One clue is collected with the animation and one without, so the second serves as the
        // control for the first.
        var (won, old) = (slots[0], slots[1]);
        ((ClueViewModel)won.BindingContext!).SetCollected(true, needAnimate: true);
        ((ClueViewModel)old.BindingContext!).SetCollected(true, needAnimate: false);
        // Just one frame: the old tick must already stand at full size, while the new one must
        // still be close to nothing when the sampling begins.
        game.Host.Step();
        var (tick, oldTick) = (game.Find("Checkmark", won.Node)!, game.Find("Checkmark", old.Node)!);
        Assert.True(tick.ActiveInHierarchy && oldTick.ActiveInHierarchy);
        Assert.Equal(1, oldTick.LocalScale.X, 0.01f);

        var scales = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            // The scale is read before the step, so the first sample is the tick's opening size,
            // and the size checked after the loop is the one left by the thirtieth step.
            scales.Add(tick.LocalScale.X);
            if (frame == 16)
            {
                game.Host.Screenshot("world_clue_tick_stamping");
            }

            game.Host.Step();
        }

        Assert.True(scales[0] < 0.1f, $"the tick starts at {scales[0]}");
        // The stamp has to overshoot its resting size of 1; a tick that merely grew from 0 to 1
        // would fail.
        Assert.True(scales.Max() > 1.15f, $"the tick never swells: at most {scales.Max()}");
        Assert.Equal(1, tick.LocalScale.X, 0.01f);
    }

    [Fact]
    public void The_shops_coin_line_counts_the_profiles_coins_whatever_the_display_shows_meanwhile()
    {
        using var game = new ShellGame();
        var display = Stage.FindOfType<Velmor.MainSceneView>()!.ViewModel;
        var shop = UIService.Instance.OpenShop(new ShopViewModel(game.Profile));
        game.WaitForPopup("shop");
        // Single also demands that the shop holds exactly one coin counter.
        var line = shop.Node.GetAllInChildren<CoinsCounter>().Single().Text.Control;

        // A reward's coins in the air: the display holds back, the profile already has them.
        game.Profile.SetCoins(1234);
        // The two amounts differ by 500, so the text tells which source the shop's line reads:
        // 1234 from the profile or 734 from the display.
        display.Coins = 734;
        game.Host.Step();
        Assert.Equal("You have <sprite name=coin> 1234", line.Text);
        game.Host.Screenshot("shell_world_shop_coins");
    }

    [Fact]
    public void A_coin_counter_anywhere_opens_the_shop()
    {
        using var game = new ShellGame();
        // The counter is put together on a bare node outside the HUD, so it cannot lean on
        // anything around it there.
        var node = Stage.Create("Counter");
        node.Add(new Label());
        var counter = node.Add(new CoinsCounter { Text = node.Add(new TextLabelBindable()) });
        game.Host.Step();
        // No amount is set in this test, so the 500 has to reach the label through the counter
        // itself within one frame.
        Assert.Equal("500", node.Get<Label>()!.Text);
        counter.OpenShop();
        var shop = game.WaitForPopup("shop");
        // Asking again while the shop is open must not stack a second one; Single below fails on
        // two entries as it does on none.
        counter.OpenShop();
        Assert.Single(UIService.Instance.Controller.ActivePopups, entry => entry.name == "shop");
        Assert.IsType<ShopViewModel>(shop.Node.Get<Quorvi.DataBinding.BindableObject>()!.BindingContext);
    }

    // Only the makers' menu could change the language; the settings now lead to a choice of the two.
    [Fact]
    public void The_settings_lead_to_the_languages_and_choosing_one_switches_the_game_to_it_at_once()
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale("English");
        game.Click("Settings", game.Find("HUD"));
        var settings = game.WaitForPopup("settings");
        game.Host.Screenshot("world_settings");
        game.Click("Language", settings.Node);
        var languages = game.WaitForPopup("language");
        game.Host.Run(0.5f);
        game.Host.Screenshot("world_language");

        // Reads the buttons afresh at each call and puts a tick after the name of every one whose
        // mark is active, so two ticks or none would show in the string.
        string Ticked() => string.Join(",", languages.Node.GetAllInChildren<LocaleButton>()
            .Select(button => $"{button.Node.Find("Face")!.Get<Label>()!.Text}{(button.Mark!.ActiveInHierarchy ? " ✓" : "")}"));
        Assert.Equal("English ✓,Русский", Ticked());

        game.Click("Russian", languages.Node);
        Assert.Equal("Russian", Localization.Required.ActiveLocale!.Data.Name);
        // Read before waiting for the popup to close, because the buttons go with its node.
        Assert.Equal("English,Русский ✓", Ticked());
        game.Host.RunUntil(() => languages.IsDestroyed, what: "the choice of language closes");
        game.Host.Step();
        Assert.Equal(L10N.Localize("settings/title"), settings.Node.Find("Panel/Ribbon/Title")!.Get<Label>()!.Text);
        // The check above only ties the open settings' title to the current text, which would hold
        // in English too; this one pins that text to Russian.
        Assert.Equal("Настройки", L10N.Localize("settings/title"));
        game.Host.Screenshot("world_settings_russian");
    }

    // The switches were bare check boxes: nothing beside them showed that a channel was silent.
    [Fact]
    public void Each_settings_switch_shows_its_picture_on_or_off_as_it_stands_and_as_it_changes()
    {
        // One channel starts on and the other off, so both pictures are checked at the start and
        // both directions of change by the two clicks.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "MusicEnabled": true, "SoundEnabled": false }"""));
        game.Click("Settings", game.Find("HUD"));
        var settings = game.WaitForPopup("settings");
        game.Host.Run(0.5f);

        // Lists only the active pictures: a switch showing both would read "Music OnMusic Off" and
        // one showing neither would be blank, and both fail.
        string Shown() => string.Join(",", ((string[])["Music", "Sound"]).Select(name =>
            string.Join("", game.Find(name, settings.Node)!.Children.Where(child => child.ActiveInHierarchy && child.Name is "On" or "Off")
                .Select(child => $"{name} {child.Name}"))));
        Assert.Equal("Music On,Sound Off", Shown());
        var music = game.Find("Music", settings.Node)!;
        // The head of the lower note, low on the left of the picture; the pixels count upwards.
        Color Picture()
        {
            // The place comes from the On picture's box even after Off has replaced it, so both
            // samples are of one spot. A box 40 by 50 centred on (100, 200) gives the pixel (90,
            // 188).
            var box = game.Find("On", music)!.Box.ScreenRect;
            return game.Host.Capture().GetPixel((int)(box.Center.X - (box.Width * 0.25f)), (int)(box.Center.Y - (box.Height * 0.24f)));
        }

        game.Host.Screenshot("world_settings_pictures");
        var playing = Picture();
        Assert.True(playing.G > playing.R + 0.15f, $"the music's note is not teal but {playing}");

        game.Click("Music", settings.Node);
        game.Click("Sound", settings.Node);
        Assert.Equal("Music Off,Sound On", Shown());
        var silent = Picture();
        Assert.True(Math.Abs(silent.G - silent.R) < 0.08f, $"the silent note is not grey but {silent}");
    }

    [Fact]
    public void A_generic_notice_opens_by_name_and_closes_once_by_its_button_or_its_shade()
    {
        using var game = new ShellGame();
        var controller = UIService.Instance.Controller;
        var notice = Velmor.Prototypes.GenericPopups.Notice("notice", "no_levels/title", "no_levels/message", "no_levels/ok");
        // ShowPopup finds a popup by its name in this collection, so the notice is added before
        // the loop, beside those already there.
        controller.PopupCollection!.Popups = [.. controller.PopupCollection.Popups, new PopupObject("notice", notice)];

        foreach (var closeBy in (string[])["button", "shade"])
        {
            var popup = controller.ShowPopup("notice", null);
            Assert.IsType<Brimo.World.UI.GenericPopup>(popup);
            // Counted anew in each round, and compared only once the popup is destroyed, so a
            // second Closed raised during the closing would be caught.
            var closed = 0;
            popup.Closed += () => closed++;
            game.WaitForPopup("notice");
            game.Host.Run(0.4f);
            if (closeBy == "button")
            {
                game.Host.Screenshot("shell_generic_notice");
                Assert.Equal(L10N.Localize("no_levels/message"), game.Find("Message", popup.Node)!.Get<Label>()!.Text);
                game.Click("Ok", popup.Node);
            }
            else
            {
                // A point near the screen's corner, which must fall on the shade and not on the
                // notice's window.
                game.Host.Click(new Vector2(20, 20));
            }

            game.Host.RunUntil(() => popup.IsDestroyed, what: $"the notice closes by its {closeBy}");
            Assert.Equal(1, closed);
        }
    }
}
