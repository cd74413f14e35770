/*
 * Plays the story from a new profile to the end_game popup, relaunching the game after each win so
 * that progress must survive in the saved profile. The walker settles the game and wins the next
 * level, while the test keeps its own totals of coins, paid rewards and popups. At the end these
 * totals must match the profile.
 */
using Quillbrook.Game.Tests.Shell;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Story;

public sealed class StoryPlaythroughTests
{
    private static readonly M3BoosterKind[] Boosters = [M3BoosterKind.Shovel, M3BoosterKind.Lightning, M3BoosterKind.Cross];

    [Fact]
    public void The_story_plays_from_a_new_profile_to_its_end_with_the_game_restarted_after_every_win()
    {
        using var game = new ShellGame();
        var walker = new StoryWalker(game);
        var popups = new List<string>();
        var paid = new List<PackContent>();
        // The reward is copied out of the story progress while its popup is being reported,
        // because progress moves on afterwards.
        void Seen(string popup)
        {
            popups.Add(popup);
            if (popup == "research_reward")
            {
                paid.AddRange(game.Profile.StoryProgress!.ResearchReward!);
            }
        }

        // Both hooks are set before the first Settle, so popups met during the start are counted
        // too.
        walker.PopupSeen = Seen;
        game.StoryPopupSeen = Seen;
        walker.Settle();
        var coins = game.Profile.Coins;
        var boosters = Boosters.ToDictionary(kind => kind, kind => game.Profile.Booster(kind).Count);
        var locations = new List<string>();
        var wins = 0;
        while (game.Popup("end_game") is null)
        {
            locations.Add(game.Profile.StoryProgress!.LocationId!);
            // The kill falls on every third win, the first at wins = 2, then 5 and 8.
            coins += walker.WinNext(killAtWin: wins % 3 == 2);
            wins++;
            game.Relaunch();
            walker.Settle();
            // Ends a story that loops; the limit lies just above the 37 wins expected.
            Assert.True(wins <= 40, "the story never ends");
        }

        Assert.Equal(37, wins);
        Assert.Equal(37, game.Profile.LevelIndex);
        Assert.Equal(coins, game.Profile.Coins);
        Assert.Equal(6, popups.Count(name => name == "research_reward"));
        Assert.Equal(6, popups.Count(name => name == "tablet"));
        // Only plain boosters raise the count, so timed contents in a reward are left out of the
        // sum.
        Assert.All(Boosters, kind => Assert.Equal(
            boosters[kind] + paid.Where(item => item.Content == BoosterContent(kind)).Sum(item => item.Count),
            game.Profile.Booster(kind).Count));
        Assert.Contains("town_hall", locations);
        Assert.Empty(game.Host.Warnings);

        // The ending stays, and comes back at every start after the last chapter's close.
        game.Relaunch();
        walker.Settle();
        Assert.Equal(PopupState.Shown, game.Popup("end_game")?.State);
        game.Host.Screenshot("world_end_game");
    }

    private static Content BoosterContent(M3BoosterKind kind) => kind switch
    {
        M3BoosterKind.Shovel => Content.Shovel,
        M3BoosterKind.Lightning => Content.Lightning,
        _ => Content.Cross,
    };
}
