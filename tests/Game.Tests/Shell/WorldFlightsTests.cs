/*
 * Checks the flights of rewards and of a won clue over the world screen. WorldFlights.Build gives
 * two presenters on a layer above the story, one for rewards and one for a clue, and RegisterHud
 * names the display's elements that they raise or hide. Callbacks record each landing and ending,
 * and the test compares their order.
 */
using Brimo.UI.HUD;
using Velmor.Game.ViewModels;
using Velmor.Meta.ViewModels;
using Velmor.Meta.Views;
using Velmor.UI;
using Content = Velmor.UI.Content;

namespace Quillbrook.Game.Tests.Shell;

public sealed class WorldFlightsTests
{
    [Fact]
    public void On_the_world_screen_rewards_fly_to_their_counters_over_a_display_that_keeps_only_those_and_a_won_clue_comes_home()
    {
        using var game = new ShellGame();
        game.WaitForWorld();
        var overlay = game.Find("Story Overlay")!;
        var (coins, lives) = (game.Find("Coins", game.Find("HUD"))!, game.Find("Lives", game.Find("HUD"))!);
        var chain = Stage.FindOfType<ClueChainView>()!;
        var layer = overlay.AddChild("Test Flights").Stretched();
        var (items, reward) = WorldFlights.Build(layer, coins, lives, game.Find("Level", game.Find("HUD"))!, chain.Node, chain.GetFlyingItemTarget);
        // The settings button is registered though nothing flies to it, so that the test can see
        // it hidden during the flight and back afterwards.
        var hud = WorldFlights.RegisterHud(game.Find("HUD")!, (HUDElementType.LivesCounter, lives), (HUDElementType.CoinsCounter, coins),
            (HUDElementType.SettingsButton, game.Find("Settings", game.Find("HUD"))!), (HUDElementType.LevelCounter, game.Find("Level", game.Find("HUD"))!));
        game.Host.Step();

        var landed = new List<int>();
        var finished = false;
        // Each landing reports a number, expected to be the reward's place in this list: 0 for the
        // coins, then 1 for the shovel.
        items.SpawnRewards([new PackContent { Content = Content.Coins, Count = 100 }, new PackContent { Content = Content.Shovel, Count = 1 }],
            landed.Add, () => finished = true);
        game.Host.Run(0.5f);
        Assert.False(game.Find("Settings", game.Find("HUD"))!.ActiveInHierarchy);
        Assert.True(hud.HUDElements[HUDElementType.CoinsCounter]!.IsRaised);
        game.Host.Screenshot("world_reward_flight");
        game.Host.RunUntil(() => finished, maxSeconds: 5);
        Assert.Equal([0, 1], landed);
        Assert.True(game.Find("Settings", game.Find("HUD"))!.ActiveInHierarchy);

        var moments = new List<string>();
        var clue = ((Velmor.Meta.ViewModels.LocationViewModel)Stage.FindOfType<MainSceneView>()!.Story!.Location!).Clues[0];
        // The callbacks are passed in another order than they are expected to run: the coins
        // first, then the clue, and the finish last, since waitForClue is true.
        reward.FlyingReward = new FlyingRewardViewModel(clue, null!, 500,
            () => moments.Add("finished"), () => moments.Add("coins"), () => moments.Add("clue"), waitForClue: true);
        game.Host.Run(0.5f);
        game.Host.Screenshot("world_won_clue_rises");
        game.Host.Run(1.8f);
        game.Host.Screenshot("world_won_clue_flight");
        game.Host.RunUntil(() => moments.Count == 3, maxSeconds: 6);
        Assert.Equal(["coins", "clue", "finished"], moments);
    }
}
