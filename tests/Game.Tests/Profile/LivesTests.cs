/*
 * Checks what a player owns: lives and their timed return, free periods, coins and boosters, and
 * the text of countdowns. The tests work on the live profile of UserDataManager under a fresh
 * TestHost, whose Step and Run let TimedEventsWatchdog act. Limits are a recurring theme: lives
 * stop at 5, coins stay between zero and the largest int, and dates stop at the end of the
 * calendar. Reread reads the saved file back where a test must know that a change reached the
 * disk.
 */
using Velmor.Cheats;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Profile;

public sealed class LivesTests
{
    [Fact]
    public void Lost_lives_come_back_one_for_each_whole_period_and_each_is_saved()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        profile.SetLives(3);
        var started = GameTime.Current - TimeSpan.FromSeconds(3100);
        // The timer is set after SetLives, because dropping below full lives stamps it with the
        // present time.
        profile.LifeRestoreTimerStarted = started;

        // Asking for the instance brings the watchdog into being; the step then lets it act.
        _ = TimedEventsWatchdog.Instance;
        host.Step();

        Assert.Equal(5, profile.Lives);
        // A period is 1500 seconds, so 3100 hold two whole ones. The timer moves on by 3000 and
        // the 100 seconds left over still stand, even though lives are now full.
        Assert.Equal(started + TimeSpan.FromSeconds(3000), profile.LifeRestoreTimerStarted);
        Assert.Equal(2, TimedEventsWatchdog.Instance.PendingEvents.Count);
        Assert.Equal(5, Reread(host).Lives);
    }

    [Fact]
    public void Free_periods_written_at_the_end_of_the_calendar_stay_there_when_more_is_given()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        var last = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        var booster = profile.Booster(M3BoosterKind.Shovel);
        var preLevel = profile.PreLevelBooster(PreboosterType.SpawnLightning);
        (profile.InfinityLivesEndsTime, booster.EndlessEndTime, preLevel.EndlessEndTime) = (last, last, last);

        // Adding an hour to the last DateTime would throw, so the sum has to stop at that value
        // instead.
        profile.AddInfinityLivesDuration(TimeSpan.FromHours(1));
        booster.AddEndlessDuration(TimeSpan.FromHours(1));
        preLevel.AddEndlessDuration(TimeSpan.FromHours(1));

        Assert.Equal((last, last, last), (profile.InfinityLivesEndsTime, booster.EndlessEndTime, preLevel.EndlessEndTime));
        Assert.True(profile.HasInfinityLives());
    }

    [Fact]
    public void A_life_comes_back_only_when_the_period_is_whole()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        profile.SetLives(4);
        // One second short of the 1500 that a life takes; the 1.1 seconds run below carry it over.
        profile.LifeRestoreTimerStarted = GameTime.Current - TimeSpan.FromSeconds(1499);
        _ = TimedEventsWatchdog.Instance;
        host.Step();
        Assert.Equal(4, profile.Lives);

        host.Run(1.1f);
        Assert.Equal(5, profile.Lives);
    }

    [Fact]
    public void The_restore_period_starts_when_lives_first_drop_and_infinite_lives_never_drop()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        profile.SetLives(4);
        var stamped = profile.LifeRestoreTimerStarted;
        Assert.Equal(GameTime.Current, stamped);
        host.Run(2);
        // The second drop, two seconds later, must leave the stamp alone, or losing lives would
        // keep putting off the next one.
        profile.SetLives(3);
        Assert.Equal(stamped, profile.LifeRestoreTimerStarted);

        profile.AddInfinityLivesDuration(TimeSpan.FromHours(1));
        profile.AddInfinityLivesDuration(TimeSpan.FromHours(1));
        // The second hour is added to the end of the first and not counted from now, hence two
        // hours.
        Assert.Equal(GameTime.Current + TimeSpan.FromHours(2), profile.InfinityLivesEndsTime);
        // With infinite lives running, a drop is ignored and the count stays at 3, while AddLives
        // still works and stops at 5.
        profile.SetLives(profile.Lives - 1);
        Assert.Equal(3, profile.Lives);
        profile.AddLives(9);
        Assert.Equal(5, profile.Lives);
    }

    [Fact]
    public void Coins_never_go_below_zero_and_exact_spending_succeeds()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        profile.SetCoins(-10);
        Assert.Equal(0, profile.Coins);
        profile.SetCoins(300);
        Assert.False(profile.TrySpend(301));
        // Spending all 300 succeeds only if the refused attempt before it took nothing.
        Assert.True(profile.TrySpend(300));
        Assert.Equal(0, profile.Coins);
    }

    [Fact]
    public void Coins_added_near_the_top_of_the_counter_stop_there_on_every_way_in()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        // This is 100 below the largest int, and every way in the list adds more than that, so a
        // plain sum would wrap round to a negative number.
        const int nearTop = 2_147_483_547;
        Action[] ways =
        [
            () => profile.AddCoins(500),
            () =>
            {
                profile.StoryProgress = new StoryProgressModel { LocationId = "HomeLocation" };
                profile.CreateReward(0, 500);
                Assert.True(profile.TryApplyPendingReward(out _));
            },
            () => new MainCheatsViewModel(UserDataManager.Instance, NavigationService.Instance).ChangeCoinsCommand.Execute(int.MaxValue),
            () => PurchaseController.Instance.Apply(new PackContent { Content = Velmor.UI.Content.Coins, Count = 1000 }, save: false),
        ];

        foreach (var way in ways)
        {
            profile.SetCoins(nearTop);
            way();
            Assert.Equal(int.MaxValue, profile.Coins);
        }

        // Coins stand at the largest int here, so the sum is -1, which is held at zero.
        profile.AddCoins(int.MinValue);
        Assert.Equal(0, profile.Coins);
    }

    [Fact]
    public void Boosters_bought_near_the_top_of_the_counter_stop_there_rather_than_wrap_round_to_none()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        // Only 7 below the largest int, so the 100 added would wrap.
        const int nearTop = 2_147_483_640;
        profile.Booster(M3BoosterKind.Shovel).Count = nearTop;
        profile.PreLevelBooster(PreboosterType.SpawnLightning).Count = nearTop;

        PurchaseController.Instance.Apply(new PackContent { Content = Velmor.UI.Content.Shovel, Count = 100 }, save: false);
        PurchaseController.Instance.Apply(new PackContent { Content = Velmor.UI.Content.LightningPrebooster, Count = 100 }, save: false);

        Assert.Equal(int.MaxValue, profile.Booster(M3BoosterKind.Shovel).Count);
        Assert.Equal(int.MaxValue, profile.PreLevelBooster(PreboosterType.SpawnLightning).Count);
        // A wrapped count would be negative, and the player could not use even one booster.
        Assert.True(profile.PreLevelBooster(PreboosterType.SpawnLightning).Enough(1));
    }

    [Fact]
    public void Pre_level_boosters_switch_off_when_empty_and_stay_on_while_endless()
    {
        using var host = new TestHost();
        var profile = UserDataManager.Instance.Profile;
        var bombs = profile.PreLevelBooster(PreboosterType.SpawnLineAndBomb);
        var kites = profile.PreLevelBooster(PreboosterType.DoubleKites);
        var lightning = profile.PreLevelBooster(PreboosterType.SpawnLightning);
        (bombs.IsActivated, kites.IsActivated) = (true, true);
        Assert.Equal([PreboosterType.SpawnLineAndBomb, PreboosterType.DoubleKites], profile.EnumerateActivatedPreLevelBoosters());

        bombs.Count = 0;
        Assert.False(bombs.IsActivated);
        // Refilling an empty booster does not switch it on again; the earlier choice is gone once
        // the count reaches zero.
        bombs.Count = 2;
        Assert.False(bombs.IsActivated);

        lightning.AddEndlessDuration(TimeSpan.FromMinutes(30));
        // During an endless period a use costs nothing, so the count stays at 3. Starting the
        // period also switched the booster on.
        lightning.Add(-1);
        Assert.Equal((true, 3), (lightning.IsActivated, lightning.Count));
        kites.Add(-3);
        Assert.False(kites.IsActivated);
        Assert.Equal([PreboosterType.SpawnLightning], profile.EnumerateActivatedPreLevelBoosters());
    }

    /// <summary>
    /// Hours are shown only if asked for and not zero: 3907 seconds give 01:05:07 or 05:07, and
    /// 3540 give 59:00. They run past 24 without turning into days, as 257594 seconds give
    /// 71:33:14, and a negative time is shown without its sign.
    /// </summary>
    [Theory]
    [InlineData(3907, true, "01:05:07")]
    [InlineData(3907, false, "05:07")]
    [InlineData(3540, true, "59:00")]
    [InlineData(93600, true, "26:00:00")]
    [InlineData(257594, true, "71:33:14")]
    [InlineData(-93600, true, "26:00:00")]
    [InlineData(-65, false, "01:05")]
    public void Countdowns_show_minutes_and_seconds_and_all_the_hours_when_asked(int seconds, bool hours, string text) =>
        Assert.Equal(text, Formatter.FormatTimer(TimeSpan.FromSeconds(seconds), hours));

    /// <summary>
    /// Fills a fresh model from the saved file, so the result owes nothing to the profile in
    /// memory.
    /// </summary>
    private static ProfileModel Reread(TestHost host)
    {
        // Lives come back in the middle of play, so they are saved in the background.
        UserDataManager.WaitForSaves();
        var copy = new ProfileModel();
        Newtonsoft.Json.JsonConvert.PopulateObject(
            File.ReadAllText(Path.Combine(host.DataFolder, "UserData", "quillbrook.json")), copy);
        return copy;
    }
}
