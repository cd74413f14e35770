using Quorvi.DataBinding;
using Velmor.Game.ViewModels;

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
        game.Host.RunUntil(() => popup.IsDestroyed);

        game.Profile.SetLevel(4);
        game.Profile.PreLevelBoosters![PreboosterType.SpawnLightning].Add(-3);
        popup = OpenPreLevel(game);
        boosters = ((PreLevelViewModel)popup.Node.Get<BindableObject>()!.BindingContext!).PreLevelBoosters;
        Assert.Equal(["normal", "normal", "normal"], boosters.Select(booster => booster.State));
        Assert.Equal(["3", "0", "3"], boosters.Select(booster => booster.CountString));

        boosters[0].ClickCommand.Execute(null);
        Assert.Equal("activated", boosters[0].State);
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
        Assert.Matches("^1[45]:[0-9][0-9]$", free.TimerString);
        var kites = model.PreLevelBoosters[2];
        Assert.Equal("activated-endless", kites.State);
        Assert.StartsWith("<sprite tint=1 name=infinity>01:5", kites.CountString, StringComparison.Ordinal);
        game.Host.Screenshot("shell_pre_level_endless");

        var ticks = 0;
        kites.PropertyChanged += (_, name) => ticks += name == nameof(kites.CountString) ? 1 : 0;
        free.PropertyChanged += (_, name) => ticks += name == nameof(free.TimerString) ? 1 : 0;
        game.Host.Run(2.5f);
        Assert.InRange(ticks, 4, 6);

        popup.Close();
        game.Host.RunUntil(() => popup.IsDestroyed);
        ticks = 0;
        game.Host.Run(3);
        Assert.Equal(0, ticks);
    }

    private static PopupController OpenPreLevel(ShellGame game)
    {
        game.Click("Clue 0");
        return game.WaitForPopup("pre_level");
    }
}
