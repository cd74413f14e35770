/*
 * Opens the story popups and the world screen in a running ShellGame and checks what a player sees
 * and can click. Tests either open a popup directly through UIService or write a profile in JSON
 * and let the game start from that point of the story. Simulated time then moves by Run for a
 * fixed span or by RunUntil for a condition, and screenshots are taken on the way. Expected words
 * come from the localisation tables, so the locale has to be set before the popup or world view
 * under test is examined.
 */
using Quillbrook.Game.Tests.Shell;
using Quillbrook.Platform.Input;
using Velmor.Game.ViewModels;
using Velmor.Meta.ViewModels;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Story;

public sealed class StoryPopupTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void A_found_clue_stays_until_taken_and_a_research_reward_leaves_at_a_tap_beside_it(string locale)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        var story = ModelsService.Required.Story!;
        // The popup is built from a research clue, which decides the ribbon title checked below.
        var clue = new CluePopupViewModel(story.GetLocationById("HomeLocation")!.Research[0]);
        var closed = 0;
        clue.Closed += () => closed++;
        var popup = UIService.Instance.OpenCluePopup(clue);
        game.WaitForPopup("clue");
        game.Host.Run(0.7f);
        game.Host.Screenshot($"world_popup_clue_{locale}");
        AssertWithin(game.Find("clue/ok", popup.Node)!, popup.Node.Find("Panel/Body")!);
        Assert.Equal(L10N.Localize(CluePopupViewModel.IntoBookKey), game.Find("Face", game.Find("clue/ok", popup.Node))!.Get<Label>()!.Text);
        // Its ribbon says how it was found, as every popup's ribbon names it, and not a fixed title.
        Assert.Equal(L10N.Localize(CluePopupViewModel.TitleResearchKey), popup.Node.Find("Panel/Ribbon/Title")!.Get<Label>()!.Text);
        // This point lies beside the panel. After half a second the popup must still be Shown with
        // no Closed event, while the later click on the panel itself closes it and raises the
        // event once.
        game.Host.Click(new Vector2(30, 30));
        game.Host.Run(0.5f);
        Assert.Equal((PopupState.Shown, 0), (popup.State, closed));
        game.Click(popup.Node.Find("Panel")!);
        game.Host.RunUntil(() => popup.IsDestroyed);
        Assert.Equal(1, closed);

        // What lasts a time is unlimited for it, and says so; a kind without a picture shows none.
        var metadata = new ShopMetadata { ContentIcons = new(ModelsService.Required.shopPackCollection.Metadata.ContentIcons) };
        metadata.ContentIcons.Remove(Content.Coins);
        PackContent[] contents =
        [
            .. StoryGameViewModel.FixedResearchReward("case1-ch3-living_room")!,
            new PackContent { Content = Content.Coins, Count = 250 },
        ];
        popup = UIService.Instance.OpenResearchRewardPopup(new RewardPopupViewModel(contents, metadata));
        game.WaitForPopup("research_reward");
        game.Host.Run(0.6f);
        game.Host.Screenshot($"world_popup_research_reward_{locale}");
        var rewards = game.Find("Items", popup.Node)!.Children;
        string Shown(Node reward, string name) => reward.Find(name) is { ActiveInHierarchy: true } label ? label.Get<Label>()!.Text : "-";
        // Each row reads as icon, timer, count, with "-" for a label that is missing or inactive.
        // A timed reward shows only its timer and a counted one only its count. The coins row
        // begins with a space because its sprite is null and prints as nothing.
        Assert.Equal(
            ["shell_heart_infinity <sprite tint=1 name=infinity> 20:00 -", "shell_booster_shovel <sprite tint=1 name=infinity> 15:00 -", " - ×250"],
            rewards.Select(reward => $"{reward.Find("Icon")!.Get<Image>()!.Sprite?.Name} {Shown(reward, "Timer")} {Shown(reward, "Count")}"));
        game.Host.Click(new Vector2(30, 30));
        game.Host.RunUntil(() => popup.IsDestroyed);
    }

    // Its words asked for a click to go on, yet it went on by itself when its clip ended, and a click only hurried it.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_card_between_two_places_says_that_it_turns_by_itself_and_a_click_turns_it_sooner(string locale)
    {
        using var game = new ShellGame();
        Localization.Required.SetLocale(locale);
        var card = UIService.Instance.OpenTransitionPopup();
        game.WaitForPopup("loc_transition");
        game.Host.Run(0.5f);
        game.Host.Screenshot($"world_popup_transition_{locale}");
        var words = game.Find("Tap", card.Node)!.Get<Label>()!;
        Assert.Equal(L10N.Localize("loc_transition/tap"), words.Text);
        // A fitted size equal to the font size means that the words fit at full size; checking the
        // overflow alone would let shrunken text pass.
        Assert.Equal((false, words.FontSize), (words.TextLayout.Overflows, words.TextLayout.FittedSize));
        // RunUntil returns the time it ran, here counted after the half second above. Comparing
        // with >= relies on the order of PopupState and also accepts a popup that has already gone
        // past Closing between two checks.
        var alone = game.Host.RunUntil(() => card.State >= PopupState.Closing);
        Assert.InRange(alone, 2, 4);

        card = UIService.Instance.OpenTransitionPopup();
        game.WaitForPopup("loc_transition");
        game.Click(card.Node.Find("Panel")!);
        // The same wait as above, but the click cuts it from seconds to at most a tenth of one.
        Assert.InRange(game.Host.RunUntil(() => card.State >= PopupState.Closing), 0, 0.1f);
    }

    /// <summary>
    /// A reader taps through the research's dialogue as fast as a touchpad gives taps, one a frame, now on the middle of
    /// the screen and now on the case book's corner under the dialogue. Each tap is taken once, by what is in front:
    /// the clue and the reward that follow the dialogue are each shown before a tap can close them, and no tap opens
    /// the case book beneath.
    /// </summary>
    [Fact]
    public void Taps_in_quick_succession_through_a_dialogue_leave_the_clue_and_the_reward_after_it_to_be_read()
    {
        // The profile has all five regular clues and a pending reward for clue 5, the research
        // clue, so the start leads straight into the research's dialogue. Settling is turned off
        // because the test has to drive that dialogue itself.
        using var game = new ShellGame(
            host => ShellGame.WriteProfile(host, """
                { "Version": 4, "LevelIndex": 5, "ActiveDialog": null,
                  "StoryProgress": { "LocationId": "HomeLocation", "CollectedClues": [0,1,2,3,4], "ResearchRewardGiven": false },
                  "PendingReward": { "Coins": 0, "ClueId": 5 } }
                """),
            settle: false);
        var ui = UIService.Instance.Controller;
        game.Host.RunUntil(() => ui.ActiveDialogs.Count > 0, what: "the research's dialogue");
        Vector2[] spots = [Quillbrook.Platform.Rendering.Display.Size / 2, game.Find("MiniTablet")!.Box.ScreenRect.Center];
        // Here open holds the popups seen at the last check, read the controllers seen in the
        // Shown state, opened the names in order of appearance, and unread the names that vanished
        // without having been Shown.
        List<(string name, PopupController controller)> open = [];
        HashSet<PopupController> read = [];
        List<string> opened = [], unread = [];
        var taps = 0;

        // The condition does the work of the test: each time it is evaluated it records the popups
        // and then sends one tap. Recording comes first, so a check sees the result of earlier
        // taps and not of its own.
        game.Host.RunUntil(
            () =>
            {
                // Must run before open is replaced, since the popups that have gone are found by
                // comparing the last list with the present one. A clue that was Shown at one check
                // and is missing at the next is in read and isn't reported.
                unread.AddRange(open.Except(ui.ActivePopups).Where(entry => !read.Contains(entry.controller)).Select(entry => entry.name));
                opened.AddRange(ui.ActivePopups.Except(open).Select(entry => entry.name));
                open = [.. ui.ActivePopups];
                read.UnionWith(open.Where(entry => entry.controller.State == PopupState.Shown).Select(entry => entry.controller));
                var spot = spots[taps++ % spots.Length];
                InputQueue.PointerMove(spot);
                InputQueue.PointerDown(spot);
                InputQueue.PointerUp(spot);
                // Popup gives null before the reward opens as well as after it is taken, so the
                // name must first have been recorded as opened.
                return opened.Contains("research_reward") && game.Popup("research_reward") is null;
            },
            30,
            "the research's reward is taken");

        // The exact list also proves that no tap reached the tablet beneath, whose name would
        // appear here.
        Assert.Equal(["clue", "research_reward"], opened);
        Assert.Empty(unread);
    }

    [Fact]
    public void The_case_book_strikes_a_finished_chapter_through_dims_a_locked_one_and_shows_each_chains_gift()
    {
        // The twelve clues of the three completed places and the one gathered in curio_market add
        // up to the 13 of LevelIndex. The profile thus stands in the second chapter, with the
        // first one done and the third still locked.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "LevelIndex": 13, "ActiveDialog": null,
              "CompletedLocations": { "HomeLocation": [0,1,2,3,4,5], "town_square": [0,2,1], "clock_tower": [0,1,5] },
              "StoryProgress": { "LocationId": "curio_market", "CollectedClues": [0], "ResearchRewardGiven": false } }
            """));
        game.Click("MiniTablet");
        var tablet = game.WaitForPopup("tablet");
        game.Host.Run(1);
        game.Host.Screenshot("world_popup_tablet_chapters");

        // Inactive items are left out, so the three states below belong to chapters that are on
        // show.
        var items = tablet.Node.GetAllInChildren<Velmor.Meta.Views.ChapterListItem>().Where(item => item.Node.ActiveInHierarchy).ToList();
        Assert.Equal(["Completed", "Unlocked", "Locked"], items.Select(item => item.Animation!.State));
        Assert.Matches("^<s>.+</s>$", items[0].Text.Text);
        Assert.DoesNotContain("<s>", items[1].Text.Text);
        Assert.True(items[2].Text.Alpha < 0.6f && items[1].Text.Alpha == 1, $"locked {items[2].Text.Alpha}, open {items[1].Text.Alpha}");

        // Chapter 1 is done, so its chains' gifts are open; the chapter in play keeps its gift shut.
        string Gifts() => string.Join(",", tablet.Node.GetAllInChildren<Velmor.Meta.Views.ClueChainView>()
            .Where(view => view.Node.ActiveInHierarchy).Select(view => view.GiftAnimator!.State));
        // Only visible chains are joined into the string, so this also says that the chapter in
        // play shows a single chain.
        Assert.Equal("closed", Gifts());
        game.Click(items[0].Node);
        game.Host.Run(0.5f);
        Assert.Equal("opened,opened", Gifts());
        Assert.Empty(game.Host.Errors);
    }

    // The card's column was taller than its body, and its button sat on the brass frame.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_research_card_of_a_place_holds_its_button_and_shows_who_helps(string locale)
    {
        // All five regular clues are gathered and research clue 5 is not, which is the state in
        // which the place offers its research card.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "LevelIndex": 5, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "HomeLocation", "CollectedClues": [0,1,2,3,4], "ResearchRewardGiven": false } }
            """));
        Localization.Required.SetLocale(locale);
        game.WaitForWorld();
        var card = game.Find("Research")!.Find("Card")!;
        Assert.True(card.ActiveInHierarchy);
        game.Host.Run(1);
        game.Host.Screenshot($"world_research_card_{locale}");

        AssertWithin(game.Find("Investigate", card)!, card.Find("Body")!);
        // The view model is reached through the view's binding context, so the test sees what is
        // bound on screen. IsType accepts exactly this class and not one derived from it.
        var location = Assert.IsType<LocationViewModel>(game.Find("Location")!.GetInChildren<Velmor.Meta.Views.LocationView>()!.BindingContext);
        Assert.Equal(("actor_owl_calm", true), (location.CharacterId, location.IsCharacterVisible));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_case_book_shows_the_current_chapter_and_turns_to_a_locked_case_by_its_tab(string locale)
    {
        // The first chain is finished with its research. The second spans two places, with three
        // clues from town_square and two from clock_tower, so its five regular clues are in and
        // only its research remains.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "LevelIndex": 8, "ActiveDialog": null,
              "CompletedLocations": { "HomeLocation": [0,1,2,3,4,5], "town_square": [0,2,1] },
              "StoryProgress": { "LocationId": "clock_tower", "CollectedClues": [0,1], "ResearchRewardGiven": false } }
            """));
        Localization.Required.SetLocale(locale);
        game.Click("MiniTablet");
        var tablet = game.WaitForPopup("tablet");
        game.Host.Run(0.5f);
        game.Host.Screenshot($"world_popup_tablet_{locale}");
        // OfType passes over views that have no chain bound to them, so only filled rows are
        // counted.
        var rows = tablet.Node.GetAllInChildren<Velmor.Meta.Views.ClueChainView>().Select(view => view.BindingContext).OfType<TabletClueChainViewModel>().ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal([TabletClueChainViewModel.TabletResearchState.Completed, TabletClueChainViewModel.TabletResearchState.InProgress], rows.Select(row => row.ResearchState));

        // Each row says which places its clues come from, above its slots and inside the page.
        var titles = tablet.Node.GetAllInChildren<Velmor.Meta.Views.ClueChainView>().Select(view => view.Node.Find("Title")!).ToList();
        // A chain of one place is titled with its name alone; a chain of two joins the names with
        // a dot in the middle, in story order.
        Assert.Equal(
            [L10N.Localize("location.HomeLocation"), $"{L10N.Localize("location.town_square")} · {L10N.Localize("location.clock_tower")}"],
            titles.Select(title => title.Get<Label>()!.Text));
        Assert.All(titles, title =>
        {
            var label = title.Get<Label>()!;
            Assert.Equal((true, false), (title.ActiveInHierarchy, label.TextLayout.Overflows));
            Assert.Equal(label.FontSize, label.TextLayout.FittedSize);
            // Screen y grows upwards here, so a title above the slots has its lower edge at or
            // over their upper edge.
            Assert.True(title.Box.ScreenRect.Y >= title.Parent!.Find("Slots/Research")!.Box.ScreenRect.YMax, "the title runs into the slots");
        });

        game.Click("Slot 0", tablet.Node);
        var clue = game.WaitForPopup("clue");
        game.Host.Screenshot($"world_popup_tablet_clue_{locale}");
        // Opened from the case book, the clue goes back to it rather than into it.
        Assert.Equal(L10N.Localize(CluePopupViewModel.BackToBookKey), game.Find("Face", game.Find("clue/ok", clue.Node))!.Get<Label>()!.Text);
        game.Click("clue/ok", clue.Node);
        game.Host.RunUntil(() => clue.IsDestroyed);
        game.Host.Screenshot($"world_popup_tablet_after_{locale}");

        game.Click("Case 2", tablet.Node);
        game.Host.Run(1);
        game.Host.Screenshot($"world_popup_tablet_locked_{locale}");
        var pages = tablet.Node.GetInChildren<Velmor.Meta.Views.ScrollablePagesController>()!;
        // An offset of -1 is one page forward, and the 3 is the number of decimals compared.
        Assert.Equal(-1, pages.CurrentOffset, 3);
        // Names the tabs that wear the teal sprite. Joining them means that two marked tabs at
        // once would give "Case 1,Case 2" and fail.
        string Marked() => string.Join(",", game.Find("Tabs", tablet.Node)!.Children
            .Where(tab => tab.Get<Quillbrook.UI.Prototypes.StateSprites>()?.Normal == Quillbrook.Platform.Assets.Sprites.Get("ui_button_teal_normal")).Select(tab => tab.Name));
        Assert.Equal("Case 2", Marked());

        // A drag of four tenths of a page turns back to the first case; one past the first case springs back.
        var rect = pages.Node.Box.ScreenRect;
        game.Host.Drag(rect.Center, rect.Center + new Vector2(rect.Width * 0.4f, 0));
        game.Host.Run(1);
        Assert.Equal(0, pages.CurrentOffset, 3);
        Assert.Equal("Case 1", Marked());
        // The same drag at the first case has no page to turn to. Right after it the offset must
        // have moved, but by less than the 0.4 of a page that the pointer travelled, and a second
        // later it is back at 0.
        game.Host.Drag(rect.Center, rect.Center + new Vector2(rect.Width * 0.4f, 0));
        Assert.InRange(pages.CurrentOffset, 0.01f, 0.39f);
        game.Host.Run(1);
        Assert.Equal(0, pages.CurrentOffset, 3);

        // The research counter of the chain in progress closes the case book, whenever its row was built.
        var inProgress = tablet.Node.GetAllInChildren<Velmor.Meta.Views.ClueChainView>()
            .First(view => view.BindingContext is TabletClueChainViewModel { ResearchState: TabletClueChainViewModel.TabletResearchState.InProgress });
        game.Click("Counter", inProgress.Node);
        game.Host.RunUntil(() => tablet.IsDestroyed);
        Assert.Empty(game.Host.Errors);
    }

    // The study's kettle on the stove is wine red; the clue found there was drawn teal.
    [Fact]
    public void The_cold_teapot_is_drawn_in_the_red_of_the_kettle_on_the_studys_stove()
    {
        using var game = new ShellGame();
        // Single throws if the name key is missing from the place or is used twice, so the test
        // can't go on with a wrong clue.
        var teapot = ModelsService.Required.Story!.GetLocationById("HomeLocation")!.Clues.Single(clue => clue.ItemName == "clue.HomeLocation.1.name");
        var popup = UIService.Instance.OpenCluePopup(new CluePopupViewModel(teapot));
        game.WaitForPopup("clue");
        game.Host.Run(0.7f);
        var picture = game.Host.Screenshot("world_popup_clue_teapot");

        var rect = game.Find("Image", popup.Node)!.Box.ScreenRect;
        int red = 0, teal = 0;
        // Samples every second pixel in both directions over the image's rectangle, about a
        // quarter of its points.
        for (var y = (int)rect.Y; y < (int)rect.YMax; y += 2)
        {
            for (var x = (int)rect.X; x < (int)rect.XMax; x += 2)
            {
                var (r, g, b) = (picture.GetPixel(x, y).R, picture.GetPixel(x, y).G, picture.GetPixel(x, y).B);
                // A point counts only when its channels differ clearly: (0.6, 0.2, 0.25) is red,
                // (0.2, 0.5, 0.5) is teal, and greys are neither.
                red += r > g + 0.2f && r > b + 0.15f ? 1 : 0;
                teal += g > r + 0.15f && b > r + 0.15f ? 1 : 0;
            }
        }

        // Max keeps the bar above zero: without any teal there must still be more than 10 red
        // points, so a blank picture fails.
        Assert.True(red > 10 * Math.Max(teal, 1), $"{red} red and {teal} teal points in the teapot");
    }

    /// <summary>The whole of a control lies inside the area that holds it, on the screen.</summary>
    private static void AssertWithin(Node inner, Node outer)
    {
        // Each side may stick out by half a unit to absorb rounding: an inner span of 9.6 to 50.4
        // still fits an outer one of 10 to 50.
        var (a, b) = (inner.Box.ScreenRect, outer.Box.ScreenRect);
        Assert.True(
            a.X >= b.X - 0.5f && a.Y >= b.Y - 0.5f && a.XMax <= b.XMax + 0.5f && a.YMax <= b.YMax + 0.5f,
            $"{inner.Name} at {a} goes out of {outer.Name} at {b}.");
    }
}
