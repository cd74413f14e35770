using Brimo.UI.HUD;
using Quillbrook.Game.Tests.Shell;
using Quorvi.DataBinding;
using Velmor.Game.ViewModels;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Story;

public sealed class WorldScreenTests
{
    [Fact]
    public void A_new_player_hears_the_intro_then_sees_the_first_clues()
    {
        using var game = new ShellGame();
        var walker = new StoryWalker(game);
        Assert.Null(game.Profile.ActiveDialog);

        // Asked for again, the intro plays again.
        game.Profile.ActiveDialog = ProfileModel.IntroDialogIndex;
        game.Host.RunUntil(() => walker.Ui.ActiveDialogs.Count > 0);
        game.Host.Run(1.5f);
        game.Host.Screenshot("world_intro");
        walker.Settle();
        game.Host.Run(1);
        game.Host.Screenshot("world_home");
        Assert.Null(game.Profile.ActiveDialog);
        Assert.IsType<LocationViewModel>(walker.Story.Location);
    }

    // The chain's gift rode on its research slot's corner past the tray's brass line.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_clue_trays_gift_and_research_stay_inside_its_frame(int width, int height)
    {
        using var game = new ShellGame();
        game.Host.Resize(width, height);
        game.Host.Run(1);
        game.Host.Screenshot($"world_tray_{width}");
        var tray = game.Find(TabletClueChainViewModel.MiniTabletName)!;

        // Inside the parchment: the leather and brass of the frame take 18 of the tray's 170 units at each edge.
        var inner = tray.Box.ScreenRect;
        var frame = inner.Height * 18 / 170;
        foreach (var part in new[] { "Gift", "Research" })
        {
            var rect = game.Find(part, tray)!.Box.ScreenRect;
            Assert.True(
                rect.X >= inner.X + frame && rect.XMax <= inner.XMax - frame && rect.Y >= inner.Y + frame && rect.YMax <= inner.YMax - frame,
                $"{part} at {rect} crosses the frame of the tray at {inner}");
        }
    }

    // The last clue of a page had its slot taken away by the refresh that follows the win, before its tick was seen: an
    // interrogation turned to its second page, a place of clues to its research. Then the last clue of a place's row
    // went unstamped: the leads stay hidden while the reward flies, and the dialogue or the way to the next place that
    // followed kept them hidden.
    [Theory]
    [InlineData("case1-ch3-parlour", "0, 1", 2, true)]
    [InlineData("HomeLocation", "0, 1, 2, 3", 4, true)]
    [InlineData("clock_tower", "0", 1, false)]
    [InlineData("town_square", "0, 1", 2, false)]
    public void A_clue_won_is_seen_stamped_before_the_story_goes_on_or_its_page_gives_way(string locationId, string collected, int slot, bool lastOfPage)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, $$"""
            { "Version": 4, "LevelIndex": 30, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "{{locationId}}", "CollectedClues": [{{collected}}] } }
            """));
        var walker = new StoryWalker(game);
        walker.Settle();
        Assert.Equal(slot, ((LocationViewModel)walker.Story.Location!).Clues.FindIndex(clue => clue.CanPlay()));
        walker.WinNext(killAtWin: true);
        game.Host.Restart();
        Velmor.Prototypes.ShellScreens.Register();
        Velmor.Prototypes.ShellScreens.Start();
        game.Host.RunUntil(() => Stage.FindOfType<FlyingRewardView>() is { IsRunning: true }, maxSeconds: 900, what: "the won clue flies");

        // The scale of the tick in each frame in which the leads are in full view, until the story moves on from the reward.
        var seen = new List<float>();
        game.Host.RunUntil(
            () =>
            {
                var tick = Stage.Find($"Clue {slot}")?.Find("Body/Icon/Checkmark");
                if (tick is { ActiveInHierarchy: true } && Stage.Find("Location UI")!.Require<CanvasGroup>().Opacity > 0.95f)
                {
                    seen.Add(tick.LocalScale.X);
                    if (seen.Count == 12)
                    {
                        game.Host.Screenshot($"world_{locationId}_stamp");
                    }
                }

                return walker.Story.CurrentState != MainSequenceStateMachine.State.Reward;
            },
            maxSeconds: 20,
            what: "the story goes on");
        Assert.True(seen.Count > 0 && seen.Max() > 1.15f, $"the tick was seen at {string.Join(", ", seen)}");
        Assert.Equal(1, seen[^1], 0.01f);

        // Come to rest, the stamp stays in full sight a while before a popup, a dialogue, the way on or the next page
        // covers it.
        var landed = seen.Count - seen.FindIndex(seen.IndexOf(seen.Max()), scale => MathF.Abs(scale - 1) < 0.01f);
        var inSight = game.Host.RunUntil(
            () => Stage.Find($"Clue {slot}")?.Find("Body/Icon/Checkmark") is not { ActiveInHierarchy: true }
                || Stage.Find("Location UI")!.Require<CanvasGroup>().Opacity <= 0.95f
                || walker.Ui.ActivePopups.Count > 0 || walker.Ui.ActiveDialogs.Count > 0,
            maxSeconds: 10,
            what: "the stamp is covered") + ((float)landed / game.Host.FrameRate);
        Assert.True(inSight >= 1.5f, $"the stamp was covered {inSight:0.00} s after it came to rest");

        if (lastOfPage)
        {
            walker.Settle();
            Assert.False(Stage.Find($"Clue {slot}")!.Find("Body/Icon/Checkmark")!.ActiveInHierarchy, "the won page stays");
            var location = (LocationViewModel)walker.Story.Location!;
            Assert.True(location.Research is { IsVisible: true } || location.Clues.Skip(3).Any(clue => clue.IsVisible), "the next page never came");
        }

        Assert.Empty(game.Host.Warnings);
    }

    [Fact]
    public void A_won_clue_flies_home_quicker_for_a_tap_and_the_display_makes_way_for_reward_flights()
    {
        using var game = new ShellGame();
        var walker = new StoryWalker(game);
        walker.Settle();
        walker.WinNext(killAtWin: true);
        game.Host.Restart();
        Velmor.Prototypes.ShellScreens.Register();
        Velmor.Prototypes.ShellScreens.Start();

        // Untouched, the clue's flight home takes over three seconds; a tap ends it within a few frames.
        game.Host.RunUntil(() => Stage.FindOfType<FlyingRewardView>() is { IsRunning: true }, maxSeconds: 900, what: "the won clue flies");
        var view = Stage.FindOfType<FlyingRewardView>()!;
        game.Host.Run(0.6f);
        game.Host.Screenshot("world_clue_flight");
        var tapped = Clock.Time;
        game.Host.Click(Quillbrook.Platform.Rendering.Display.Size / 2);
        game.Host.RunUntil(() => !view.IsRunning, maxSeconds: 1.5f, what: "the tapped flight lands");
        Assert.True(Clock.Time - tapped < 1, $"{Clock.Time - tapped} s after the tap");
        walker.Settle();

        var hud = Stage.FindOfType<HUDController>()!;
        Assert.Equal(5, hud.HUDElements.Count);
        using (new HUDScope(FlyingItemsService.GetRequiredHudElements([new PackContent { Content = Velmor.UI.Content.Coins }]), HUDElementType.All, immediately: true))
        {
            Assert.Equal([HUDElementType.CoinsCounter, HUDElementType.LevelCounter],
                hud.HUDElements.Where(pair => pair.Value!.IsShown).Select(pair => pair.Key).Order());
        }

        Assert.All(hud.HUDElements.Values, element => Assert.True(element!.IsShown));
        Assert.Empty(game.Host.Warnings);
    }
}


public sealed class LocationSceneTests
{
    // What lies over the place where it shows: the display, the case book in the corner and the place's name, and,
    // at a place of clues, the people in it.
    private static readonly string[] Display =
        ["Lives", "Coins", "Level", "Settings", TabletClueChainViewModel.MiniTabletName, "Place"];

    /// <summary>Every place of the story in a 4:3, a 16:9 and a 21:9 window, in either language.</summary>
    public static TheoryData<string, string, int, int> Places()
    {
        var rows = new TheoryData<string, string, int, int>();
        var locales = new[] { "English", "Russian" };
        var windows = new[] { (1024, 768), (1280, 720), (2560, 1080) };
        var index = 0;
        foreach (var place in AllPlaces(Story()))
        {
            foreach (var (width, height) in windows)
            {
                rows.Add(place.Id, locales[index++ % 2], width, height);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_place_shows_its_whole_picture_with_each_lead_over_its_mark_and_clear_of_the_display(
        string locationId, string locale, int width, int height)
    {
        using var game = AtPlace(locationId);
        Localization.Required.SetLocale(locale);
        game.Host.Resize(width, height);
        game.Host.Run(1);
        var screen = new Rect(Vector2.Zero, Quillbrook.Platform.Rendering.Display.Size);
        var picture = Stage.Find("Scene")!.Box.ScreenRect;
        var location = Story().GetLocationById(locationId)!;
        string[] people = location.Type switch
        {
            LocationType.CharacterSelect => [],
            LocationType.Interrogation => ["Questioned", "Companion"],
            _ => ["Companion"],
        };

        // Every part is there, shown or not, so that a renamed one fails here rather than going unchecked; those
        // hidden just now cover nothing.
        var parts = Stage.FindAllOfType<Box>(includeInactive: true).Select(box => box.Node.Name).ToHashSet();
        Assert.All(Display.Concat(people), name => Assert.True(parts.Contains(name), $"the screen has no {name}"));
        var display = Display.Concat(people).Select(Stage.Find).OfType<Node>().Select(node => (node.Name, node.Box.ScreenRect)).ToList();

        Assert.Equal(picture, screen.Intersect(picture));
        var pages = location.Type switch
        {
            LocationType.CharacterSelect => [Stage.Find("Suspects")!.Children.Select(suspect => suspect.Find("Card")!).ToList()],
            _ => Leads(location).Chunk(location.Type == LocationType.Interrogation ? 3 : 5).Select(page => page.ToList()).ToList(),
        };

        foreach (var page in pages)
        {
            foreach (var node in page)
            {
                var box = node.Box.ScreenRect;
                Assert.True(screen.Intersect(box) == box, $"{node.Name} at {box} is off the screen");
                Assert.Single(page, other => other.Box.ScreenRect.Overlaps(box));
                Assert.All(display, part => Assert.False(part.ScreenRect.Overlaps(box), $"{node.Name} at {box} lies under {part.Name} at {part.ScreenRect}"));
            }
        }

        // The glass of each lead's magnifier lies over its mark, wherever the window puts the picture: the glass is
        // centred at (-6, -6) of the ring's 128-unit drawing, whose y runs down.
        foreach (var spot in pages.SelectMany(page => page).Select(node => node.Get<SceneSpot>()).OfType<SceneSpot>())
        {
            var mark = picture.Min + (new Vector2(spot.Mark.X, 1080 - spot.Mark.Y) * (picture.Width / 1920));
            var icon = spot.Node.Find("Body/Icon")!.Box.ScreenRect;
            var glass = icon.Center + (new Vector2(-6, 6) / 128 * icon.Width);
            Assert.True(Vector2.Distance(mark, glass) < 1, $"{spot.Node.Name} has its glass at {glass}, its mark at {mark}");
        }

        game.Host.Screenshot($"world_{locationId}_{width}x{height}_{locale}");
    }

    [Theory]
    [InlineData("Tag")]
    [InlineData("Icon")]
    public void A_lead_opens_from_its_tag_as_from_its_ring(string part)
    {
        using var game = AtPlace("HomeLocation");
        game.Click(game.Find(part, Stage.Find("Clue 0"))!);

        var popup = game.WaitForPopup("pre_level");
        var clue = Assert.IsType<PreLevelViewModel>(popup.Node.Get<BindableObject>()!.BindingContext);
        Assert.Equal("clue.HomeLocation.0.action", clue.Title);
    }

    private static ShellGame AtPlace(string locationId) => new(host => ShellGame.WriteProfile(host, $$"""
        { "Version": 4, "LevelIndex": 30, "ActiveDialog": null,
          "StoryProgress": { "LocationId": "{{locationId}}", "CollectedClues": [] } }
        """));

    private static StoryConfigModel Story()
    {
        var story = Quillbrook.Platform.Assets.Content.ReadJson<StoryConfigModel>("story/story");
        story.EnsureCache();
        return story;
    }

    private static IEnumerable<LocationConfigModel> AllPlaces(StoryConfigModel story) =>
        story.Cases.SelectMany(storyCase => storyCase.Chapters).SelectMany(chapter =>
            chapter.Chains.SelectMany(chain => chain.Locations).Prepend(chapter.InterrogationLocation).OfType<LocationConfigModel>());

    /// <summary>The slots that hold a clue, shown or not.</summary>
    private static IEnumerable<Node> Leads(LocationConfigModel location) =>
        Enumerable.Range(0, Math.Min(5, location.Clues.Count)).Select(slot => Stage.Find($"Clue {slot}")!);
}
