/*
 * Plays the shovel booster through the real shell: locked for a new player, spent and bought again
 * by a later one, and swung at a covered piece. Each test starts a ShellGame, two of them from a
 * written profile, and enters the first clue to get a board. The booster's button is then read
 * through its child nodes (Lock, Count, Plus, Glow), while BoardDriver taps pieces and waits for
 * the board to settle.
 */
using Quillbrook.Board.Views.Effects;

namespace Quillbrook.Game.Tests.Shell;

public sealed class BoostersTests
{
    [Fact]
    public void A_booster_stays_locked_under_a_padlock_until_the_level_that_teaches_it()
    {
        using var game = new ShellGame();
        game.PlayFirstClue();
        var shovel = game.Find("Booster Shovel")!;

        // Its stock would promise a booster that the button does not give.
        Assert.Equal((true, false), (game.Find("Lock", shovel)!.ActiveInHierarchy, game.Find("Count", shovel)!.ActiveInHierarchy));
        game.Click(game.Find("Face", shovel)!);
        Assert.False(game.Find("Glow", shovel)!.ActiveInHierarchy);
    }

    [Fact]
    public void A_booster_used_on_the_board_takes_a_charge_and_an_empty_one_offers_itself_for_coins()
    {
        // The shovel is unlocked from the ninth level on, and free on that level.
        using var game = new ShellGame(host => ShellGame.WriteProfile(
            host, """{ "Version": 4, "Lives": 5, "Coins": 500, "LevelIndex": 10 }"""));
        var engine = game.PlayFirstClue();
        var board = new BoardDriver(game.Host, engine);
        var panel = game.Find("Boosters Panel")!;
        var shovel = panel.Children[0];
        // With stock left the button shows its count and not the plus, which stands for an empty
        // stock further down.
        Assert.False(game.Find("Plus", shovel)!.ActiveInHierarchy);
        Assert.Equal((false, true), (game.Find("Lock", shovel)!.ActiveInHierarchy, game.Find("Count", shovel)!.ActiveInHierarchy));

        game.Click(game.Find("Face", shovel)!);
        Assert.True(game.Find("Glow", shovel)!.ActiveInHierarchy);
        board.Tap(3, 3);
        board.Settle();
        // One tap takes one charge: two are left of the three this profile began with.
        Assert.Equal(2, game.Profile.Booster(M3BoosterKind.Shovel).Count);
        Assert.Contains("\"Count\": 2", game.SavedProfile());

        // Emptied directly on the profile, then one step is run before the button is read again.
        game.Profile.Booster(M3BoosterKind.Shovel).Count = 0;
        game.Host.Step();
        Assert.True(game.Find("Plus", shovel)!.ActiveInHierarchy);
        game.Click(game.Find("Face", shovel)!);
        var offer = game.WaitForPopup("no_boosters");
        game.Host.Screenshot("shell_no_boosters");
        Assert.Equal(("leaf", "stone"), (ShellGame.LookOf(game.Find("Buy", game.Find("BoosterX1", offer.Node))!), ShellGame.LookOf(game.Find("Buy", game.Find("BoosterX3", offer.Node))!)));
        game.Click("Buy", game.Find("BoosterX1", offer.Node));
        // The single booster cost 400 of the 500 coins, and the one charge bought is enough to
        // hide the plus again.
        Assert.Equal((1, 100), (game.Profile.Booster(M3BoosterKind.Shovel).Count, game.Profile.Coins));
        Assert.False(game.Find("Plus", shovel)!.ActiveInHierarchy);
    }

    [Fact]
    public void A_shovel_swung_at_a_covered_piece_is_seen_over_the_board_until_it_has_struck()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(
            host, """{ "Version": 4, "Lives": 5, "Coins": 500, "LevelIndex": 10 }"""));
        var engine = game.PlayFirstClue();
        var ui = (Velmor.Match.MatchUI)MatchDependencies.Required.UI!;
        // First throws if the level has no covered piece, so this test depends on a level that
        // holds at least one.
        var covered = engine.EnumerateElements().First(element => element.blocker != null);
        var board = new BoardDriver(game.Host, engine);

        engine.SelectBooster(M3BoosterKind.Shovel);
        board.Click(covered.row, covered.col);
        for (int frame = 1; frame <= 8; frame++)
        {
            game.Host.Run(0.08f);
            game.Host.Screenshot($"strip-shell-shovel-swing-{frame}");
            // Three runs of 0.08 seconds put this check 0.24 seconds into the swing, while the
            // effect is still in the container.
            if (frame == 3)
            {
                Assert.Single(ui.UIEffectsContainer.Children, child => child.Get<M3SwingEffect>() != null);
            }
        }

        board.Settle();
        Assert.Null(covered.blocker);

        // The turn may come back while the shovel still lifts away; it must not stay behind.
        game.Host.RunUntil(() => ui.UIEffectsContainer.Children.Count == 0, maxSeconds: 1);
    }
}
