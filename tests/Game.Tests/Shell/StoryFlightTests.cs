/*
 * Tests the flights of items and rewards over the story screens on a bare canvas, without a full
 * game. The constructor builds a layer, a spawner with a click catcher and an item template, which
 * the tests share; the services and views around them are made in the test that needs them.
 * Flights advance only as the host steps, so tests run the host for set times and compare landing
 * times, positions and the order of callbacks with the durations they passed in. Disposing the
 * host ends the stage that all these nodes live on.
 */
using System.Collections;
using Brimo.UI.HUD;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Routines;
using Velmor.Game.ViewModels;
using Velmor.Meta.UI;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using Velmor.UI;
using Content = Velmor.UI.Content;

namespace Quillbrook.Game.Tests.Shell;

public sealed class StoryFlightTests : IDisposable
{
    /// <summary>
    /// At 50 frames a second a step lasts 0.02 seconds, which is the precision of the times
    /// measured here. The initializer runs before the constructor body, which already needs the
    /// stage.
    /// </summary>
    private readonly TestHost host = new(frameRate: 50);
    private readonly Node layer;
    private readonly FlyingItemSpawner spawner;
    private readonly FlyingItem template;

    public StoryFlightTests()
    {
        var root = Stage.Create("Canvas");
        root.Add(new Canvas());
        layer = root.AddChild("Flights").Stretched();
        // The catcher covers the whole layer, so a tap anywhere on it reaches the spawner.
        var catcher = layer.AddChild("Taps", new Image()).Stretched();
        spawner = catcher.Node.Add(new FlyingItemSpawner { Container = layer, ClickTarget = catcher });
        // The template's own node is active but its parent is not, so the template stays hidden
        // while items made from it in the layer show.
        var parked = root.AddChild("Parked");
        parked.Active = false;
        var node = parked.AddChild("Item").Sized(40, 40);
        template = node.Add(new FlyingSpriteItem { Image = node.AddChild("Image", new Image()).Stretched() });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private void Tap() => host.Click(Quillbrook.Platform.Rendering.Display.Size / 2);

    [Fact]
    public void A_first_tap_speeds_the_flights_up_a_second_lands_them_and_no_tap_is_caught_once_they_land()
    {
        var landed = new List<float>();
        var started = Clock.Time;
        // Left alone, this flight would take three seconds. The first tap comes at 0.3 and the
        // second after 0.8, so a landing between 0.8 and 1.2 can only come from the second tap.
        spawner.Spawn(template, null, new FlightPlan(Vector2.Zero, new Vector2(600, 0), 3, generateDirections: true) { Finished = _ => landed.Add(Clock.Time - started) });
        Assert.True(spawner.ClickTarget!.CatchesPointer);

        host.Run(0.3f);
        Tap();
        Assert.True(spawner.Flying[0].IsSpedUp);
        host.Run(0.5f);
        // The first tap only quickens the flight; it must not land it.
        Assert.Empty(landed);
        Tap();
        host.Step();
        Assert.Single(landed);
        Assert.InRange(landed[0], 0.8f, 1.2f);
        Assert.False(spawner.ClickTarget.CatchesPointer);

        // A fresh spawn starts counting taps again; without a curve it moves evenly along its spline.
        var item = spawner.Spawn(template, null, new FlightPlan(Vector2.Zero, new Vector2(400, 0), Vector2.UnitX, Vector2.UnitX, 1));
        // Halfway through a one-second flight of 400 units the item should be near 200. The range
        // leaves room for a frame or two either way.
        host.Run(0.5f);
        Assert.InRange(item.Node.Position.X, 180, 230);
        Assert.False(item.IsSpedUp);

        // A flight to an element ends where the element is when the move begins, in the element's size.
        var target = layer.AddChild("Target").Sized(90, 90);
        target.Box.AnchoredPosition = new Vector2(-200, 150);
        // Position and size start at zero, so a flight that never finishes fails both checks: the
        // target lies 250 units from the origin.
        var (at, size) = (Vector2.Zero, Vector2.Zero);
        spawner.Spawn(template, null, new FlightPlan(new Vector2(50, 50), target, null, 0.5f)
        {
            AutoResize = true,
            Finished = landedItem => (at, size) = (landedItem.Node.Position, landedItem.Node.Box.SizeDelta),
        });
        host.Run(0.7f);
        Assert.True(Vector2.Distance(target.Position, at) < 0.01f, $"landed at {at}");
        Assert.Equal(new Vector2(90, 90), size);
    }

    [Fact]
    public void A_hide_animation_runs_after_the_landing_unless_the_item_waits_for_it_and_a_skip_jumps_it_to_its_end()
    {
        // Showing takes 0.5 seconds and the flight 1, one after the other, so the landing is due
        // at about 1.5. Hiding then takes another 0.5.
        template.Animation = template.Node.Add(new ClipPlayer(new PropertyClip("show", 0.5f).Scale((0, 0f), (1, 1f)),
            new PropertyClip("hide", 0.5f).Scale((0, 1f), (1, 0f))));
        var finishedAt = -1f;
        var started = Clock.Time;
        var item = spawner.Spawn(template, null, new FlightPlan(Vector2.Zero, new Vector2(300, 0), 1, true) { Finished = _ => finishedAt = Clock.Time - started });
        host.Run(1.6f);
        Assert.InRange(finishedAt, 1.4f, 1.6f);
        // At 1.6 seconds the item has landed but is still hiding, so its node must exist. By 2.2
        // the hiding is over and the node is gone.
        Assert.False(item.Node.IsDestroyed);
        host.Run(0.6f);
        Assert.True(item.Node.IsDestroyed);

        // Finished is now held back until the hide animation ends, near 2 seconds, so at 1.6 it
        // has not been called.
        template.WaitForHideAnimation = true;
        finishedAt = -1;
        started = Clock.Time;
        item = spawner.Spawn(template, null, new FlightPlan(Vector2.Zero, new Vector2(300, 0), 1, true) { Finished = _ => finishedAt = Clock.Time - started });
        host.Run(1.6f);
        Assert.Equal(-1, finishedAt);
        // Two taps are needed, since the first only speeds things up. The second must end the
        // hiding at once, call Finished and destroy the node, all by the next step.
        Tap();
        Tap();
        host.Step();
        Assert.True(finishedAt > 0);
        Assert.True(item.Node.IsDestroyed);
    }

    [Fact]
    public void Rewards_keep_only_their_counters_in_view_land_in_turn_and_give_the_display_back_after_the_last()
    {
        var hud = Stage.Create("HUD");
        var controller = hud.Add(new HUDController());
        foreach (var type in (HUDElementType[])[HUDElementType.TabletButton, HUDElementType.LivesCounter, HUDElementType.CoinsCounter,
                     HUDElementType.SettingsButton, HUDElementType.LevelCounter])
        {
            controller.Register(type, hud.AddChild(type.ToString()).Sized(80, 40));
        }

        var coins = layer.AddChild("Coins").Sized(60, 60);
        coins.Box.AnchoredPosition = new Vector2(300, 200);
        // Shovel and Cross have no target of their own and fly to the default one, while coins
        // have an entry. With two start positions for three rewards, the third begins at the first
        // position again.
        var service = layer.Add(new FlyingItemsService
        {
            Spawner = spawner,
            StartPositions = [layer.AddChild("A").Sized(10, 10).CenteredOn(Anchor.Center, -300, 0), layer.AddChild("B").Sized(10, 10)],
            ShopMetadata = new ShopMetadata { ContentIcons = { [Content.Shovel] = "coin", [Content.Cross] = "coin" } },
            FlyingContentTemplate = template,
            DefaultContentTarget = new FlyingItemsService.FlyingItemsTarget { Transform = layer.AddChild("Level").Sized(60, 60) },
            ContentTargets = { [Content.Coins] = new FlyingItemsService.FlyingItemsTarget { Transform = coins } },
        });
        host.Step();

        var landed = new List<int>();
        var finished = 0;
        var start = Clock.Time;
        service.SpawnRewards([new PackContent { Content = Content.Shovel }, new PackContent { Content = Content.Coins }, new PackContent { Content = Content.Cross }],
            landed.Add, () => finished++);
        // Only the first reward sets off at once; the others follow one by one.
        Assert.Single(spawner.Flying);
        Assert.Equal("CoinsCounter LevelCounter", Shown(controller));

        // The third sets off from the first start again; the coins have no icon in the table and fly without one.
        host.Run(0.61f);
        var flying = spawner.Flying.ToList();
        Assert.Equal(3, flying.Count);
        // The third has just left A at -300, while the second began at B in the middle and is
        // moving right, so they must be well over 200 apart.
        Assert.True(flying[2].Node.Position.X < flying[1].Node.Position.X - 200, $"the third starts at {flying[2].Node.Position}");
        Assert.Equal(["coin", null, "coin"], flying.Select(item => ((FlyingSpriteItem)item).Image!.Sprite?.Name));
        // This brings the time to 1.7 seconds. All three have landed by then, but the final
        // callback and the return of the display come later, by 2.3.
        host.Run(1.09f);
        Assert.Equal([0, 1, 2], landed);
        Assert.Equal(0, finished);
        host.Run(0.6f);
        Assert.Equal(1, finished);
        Assert.InRange(Clock.Time - start, 2.1f, 2.4f);
        Assert.Equal("TabletButton LivesCounter CoinsCounter SettingsButton LevelCounter", Shown(controller));

        // Given nothing to fly, it finishes at once and hides nothing.
        service.SpawnRewards([], landed.Add, () => finished++);
        Assert.Equal(2, finished);
        host.Run(0.5f);
        Assert.Equal("TabletButton LivesCounter CoinsCounter SettingsButton LevelCounter", Shown(controller));
    }

    [Fact]
    public void The_chest_waits_for_the_tablet_to_open_and_the_callers_routine_then_flies_and_finishes_as_the_tablet_closes()
    {
        var tablet = layer.AddChild("Tablet").Add(new ClipPlayer(new PropertyClip("Open", 0.3f).Scale((0, 0.5f), (1, 1f)),
            new PropertyClip("Close", 0.3f).Scale((0, 1f), (1, 0.5f))));
        var mini = layer.AddChild("Mini Tablet").Sized(40, 40);
        mini.Box.AnchoredPosition = new Vector2(-300, -200);
        var chestLid = mini.Add(new ClipPlayer(new PropertyClip("open", 0.2f).Scale((0, 1f), (1, 1.2f))));
        var target = layer.AddChild("Chest Target").Sized(80, 80);
        target.Box.AnchoredPosition = new Vector2(200, 100);
        var service = layer.Add(new FlyingItemsService
        {
            Spawner = spawner,
            TabletAnimator = tablet,
            MiniTabletChest = mini,
            MiniTabletChestAnimator = chestLid,
            ChestTarget = new FlyingItemsService.FlyingItemsTarget { Transform = target },
            FlyingChestTemplate = template,
            ChestFlyingDuration = 0.5f,
        });
        host.Step();

        var moments = new List<string>();
        var start = Clock.Time;
        // Rounding to a tenth of a second hides the difference of a single frame.
        string At(string what) => $"{what} {Clock.Time - start:0.0}";
        IEnumerator Routine()
        {
            // The routine notes when it was started and whether the tablet had finished opening,
            // then holds the chest back for 0.2 seconds.
            moments.Add(At(tablet.IsStateFinished("Open") ? "routine after open" : "routine before open"));
            yield return Wait.Seconds(0.2f);
        }

        var finishedAt = 0f;
        // Traced in seconds: the tablet starts to open near 0.5 and is open at 0.8, where the
        // routine begins. The routine ends near 1.0 and the chest sets off, and its flight of 0.5
        // ends near 1.5, when the tablet starts to close.
        service.SpawnChest(() =>
        {
            finishedAt = Clock.Time - start;
            // The state is read inside the callback, so Close must already be playing when it is
            // called.
            moments.Add(tablet.IsStatePlaying("Close") ? "finished, closing" : "finished, not closing");
        }, Routine);
        host.Run(0.45f);
        Assert.Empty(moments);
        Assert.False(tablet.IsStatePlaying("Open"));
        host.RunUntil(() => spawner.Flying.Count > 0, maxSeconds: 2);
        Assert.Equal(["routine after open 0.8"], moments);
        Assert.InRange(Clock.Time - start, 0.95f, 1.1f);
        Assert.True(chestLid.IsStatePlaying("open"), "the mini tablet's chest did not open as the chest left");
        // One frame on its way.
        var chest = spawner.Flying[0].Node.Position;
        // From the mini tablet to the target is about 583 units, so after its first frame the
        // chest must be within some 58 units of the start.
        Assert.True(Vector2.Distance(mini.Position, chest) < Vector2.Distance(mini.Position, target.Position) / 10,
            $"the chest does not leave from the mini tablet at {mini.Position} but {chest}");

        host.RunUntil(() => moments.Count == 2, maxSeconds: 2);
        Assert.Equal("finished, closing", moments[1]);
        Assert.InRange(finishedAt, 1.5f, 1.6f);
    }

    [Fact]
    public void A_tap_during_the_coin_flight_ends_every_later_wait_but_the_moments_still_come_in_order()
    {
        var canvas = layer.GetInParent<Canvas>()!.Node;
        var moments = new List<string>();
        var view = canvas.Add(new FlyingRewardView
        {
            Image = layer.AddChild("Clue", new Image()).Sized(50, 50),
            Group = layer.AddChild("Group"),
            Coins = layer.AddChild("CoinsStart").Sized(50, 50),
            Item = layer.AddChild("ItemStart").Sized(50, 50),
            CoinsTarget = layer.AddChild("CoinsCounter").Sized(50, 50),
            FlyingCoin = Flyer("Coin"),
            FlyingItem = Flyer("Clue"),
        });
        view.CoinsTarget.Box.AnchoredPosition = new Vector2(400, 300);
        host.Step();

        var reward = new FlyingRewardViewModel(new ClueViewModel(isEmpty: true), null!, 10,
            () => moments.Add("finished"), () => moments.Add("coins"), () => moments.Add("clue"), waitForClue: true);
        // Setting the property starts the sequence. Nothing is reported in the first 0.9 seconds,
        // by which time the coins are in flight.
        view.FlyingReward = reward;
        host.Run(0.4f);
        Assert.Empty(moments);
        host.Run(0.5f);
        Assert.Empty(moments);
        // The handler is called directly and without event data, so it must not depend on any.
        view.OnPointerClick(null!);
        // Four frames are 0.08 seconds, far too short for the remaining waits and flights, yet all
        // three callbacks must come, and in their usual order.
        host.Step(4);
        Assert.Equal(["coins", "clue", "finished"], moments);

        // Without taps the whole sequence takes its waits and flights end to end.
        moments.Clear();
        var start = Clock.Time;
        // A new reward starts from the beginning. Its full length of over three seconds also shows
        // that the earlier tap does not carry over to it.
        view.FlyingReward = new FlyingRewardViewModel(new ClueViewModel(isEmpty: true), null!, 10,
            () => moments.Add("finished"), () => moments.Add("coins"), () => moments.Add("clue"), waitForClue: true);
        host.RunUntil(() => moments.Count == 3, maxSeconds: 5);
        Assert.InRange(Clock.Time - start, 3.2f, 3.5f);
    }

    /// <summary>
    /// Makes a hidden flyer with an image for the reward view; the node starts inactive, so it does
    /// not show in the layer before it is used.
    /// </summary>
    private FlyingObjectController Flyer(string name)
    {
        var node = layer.AddChild(name).Sized(40, 40);
        node.Active = false;
        return node.Add(new FlyingObjectController { Image = node.AddChild("Image", new Image()).Stretched() });
    }

    /// <summary>
    /// Lists the shown elements in the order in which the controller holds them, and the expected
    /// strings rely on that order.
    /// </summary>
    private static string Shown(HUDController controller) =>
        string.Join(" ", controller.HUDElements.Where(pair => pair.Value!.IsShown).Select(pair => pair.Key.ToString()));
}
