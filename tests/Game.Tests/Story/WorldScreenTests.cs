using Brimo.UI.HUD;
using Quillbrook.Game.Tests.Shell;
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
    public static TheoryData<string, string> Places()
    {
        var rows = new TheoryData<string, string>();
        var story = Quillbrook.Platform.Assets.Content.ReadJson<StoryConfigModel>("story/story");
        story.EnsureCache();
        var locales = new[] { "English", "Russian" };
        var index = 0;
        foreach (var chapter in story.Cases.SelectMany(storyCase => storyCase.Chapters))
        {
            var places = chapter.Chains.SelectMany(chain => chain.Locations).ToList();
            if (chapter.InterrogationLocation is { } selection)
            {
                places.Insert(0, selection);
            }

            foreach (var place in places)
            {
                rows.Add(place.Id, locales[index++ % 2]);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_place_shows_its_scene_with_what_to_do_there_on_screen_and_apart(string locationId, string locale)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, $$"""
            { "Version": 4, "LevelIndex": 30, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "{{locationId}}", "CollectedClues": [] } }
            """));
        Localization.Required.SetLocale(locale);
        game.Host.Run(1);
        var screen = new Rect(Vector2.Zero, Quillbrook.Platform.Rendering.Display.Size);
        var shown = Stage.FindOfType<MainSceneView>()!.Story!.Location switch
        {
            Velmor.Meta.ViewModels.CharacterSelectViewModel => Stage.Find("Suspects")!.Children.Select(suspect => suspect.Find("Card")!),
            _ => Enumerable.Range(0, 5).Select(slot => Stage.Find($"Clue {slot}")?.Find("Body")).OfType<Node>().Where(body => body.ActiveInHierarchy),
        };
        var boxes = shown.Select(node => node.Box.ScreenRect).ToList();

        Assert.NotEmpty(boxes);
        Assert.All(boxes, box => Assert.True(screen.Intersect(box) == box, $"{box} is off the screen"));
        Assert.All(boxes, box => Assert.Single(boxes, other => other.Overlaps(box)));
        game.Host.Screenshot($"world_{locationId}_{locale}");
    }

    // The picture is drawn larger in a 4:3 window, so a lead that kept its 16:9 place missed the clock it is about;
    // the doormat at the picture's cut edge stays on the screen.
    [Fact]
    public void In_a_squarer_window_a_lead_moves_out_with_the_picture_and_stays_on_the_screen()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "LevelIndex": 0, "ActiveDialog": null,
              "StoryProgress": { "LocationId": "HomeLocation", "CollectedClues": [] } }
            """));
        game.Host.Resize(1024, 768);
        game.Host.Run(1);

        var clock = game.Find("Clue 0")!.Box.AnchoredPosition;
        var doormat = game.Find("Clue 3")!.Box.AnchoredPosition;
        Assert.Equal(-255 * (4f / 3), clock.X, 2);
        Assert.Equal(185 * (4f / 3), clock.Y, 2);
        Assert.InRange(doormat.X, 700, 760);
        Assert.Equal(-115 * (4f / 3), doormat.Y, 2);
    }
}
