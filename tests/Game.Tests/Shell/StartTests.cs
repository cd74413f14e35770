/*
 * Starts whole games, mostly from a profile written before launch, and follows the player from the
 * home screen through popups into a level and back. A test builds its own ShellGame, clicks
 * controls by name, steps the host until a popup or state appears, and then compares the profile,
 * the engine and the goal panel. The match objects are reached through static holders such as
 * MatchDependencies.Required, so they are read only after a level has been entered. Nothing moves
 * between host steps, so a check directly after a call sees only what that call did at once.
 */
using Quillbrook.Board.Model;
using Velmor.Game.ViewModels;
using Velmor.Prototypes;

namespace Quillbrook.Game.Tests.Shell;

public sealed class StartTests
{
    [Fact]
    public void A_stored_location_that_the_story_lacks_restarts_the_story_and_keeps_the_purse_and_a_copy_of_the_file()
    {
        // The unknown location stands in both the completed locations and the story progress, and
        // the dialogue, reward and interrogation belong to the same lost story. All of that must
        // go, while lives and coins, which depend on no location, must stay.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """
            { "Version": 4, "Lives": 3, "Coins": 1234, "LevelIndex": 7, "ActiveDialog": 2, "LifeRestoreTimerStarted": "2025-01-15T11:59:00Z",
              "CompletedLocations": { "old_mill": [0, 1] }, "PendingReward": { "Coins": 500, "ClueId": 4 },
              "InterrogationProgress": { "CurrentCharacter": 1, "SelectedCharacters": [1] },
              "StoryProgress": { "LocationId": "old_mill", "CollectedClues": [0, 1, 2] } }
            """));

        var profile = game.Profile;
        // The story starts afresh, with its intro, which the player has just read.
        Assert.Equal(("HomeLocation", 0, null), (profile.StoryProgress!.LocationId, profile.LevelIndex, profile.ActiveDialog));
        Assert.Empty(profile.CompletedLocations!);
        Assert.Null(profile.PendingReward);
        Assert.Null(profile.InterrogationProgress);
        Assert.Equal((3, 1234), (profile.Lives, profile.Coins));
        Assert.Contains(game.Host.Warnings, text => text.Contains("old_mill", StringComparison.Ordinal));
        // Single fails on no copy and on a second one alike. The copy must still name the old
        // location, which shows that it was taken before the reset profile was written.
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(game.ProfilePath)!, "*.unreadable"));
        Assert.Contains("old_mill", File.ReadAllText(copy));
        Assert.NotNull(game.Find("Clue 0"));
    }

    [Fact]
    public void A_level_index_past_the_last_level_plays_the_first_level_with_its_lesson_and_number()
    {
        // 37 main levels: the index that a player has who has won them all, and that a profile keeps.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 5, "LevelIndex": 37 }"""));
        // Entering the level costs one life, so the five in the profile are four below. The stored
        // index stays 37 even though the first level is on the board.
        var engine = game.PlayFirstClue(guided: true);
        Assert.Contains("Level 37 not found! Falling back to first level", game.Host.Warnings);
        Assert.True(engine.tutorialEngine.LevelIsTutorial);
        Assert.Equal(4, game.Profile.Lives);
        Assert.Equal(37, game.Profile.LevelIndex);
        // The label shows the number of the level being played, not one derived from the stored
        // index.
        Assert.Equal("Level 1", ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel.LevelLabel.Text);

        // Won, it leaves the player where winning them all does.
        ((Velmor.Match.MatchManager)MatchDependencies.Required.Manager!).ProcessGameState(isWin: true);
        Assert.Equal(37, game.Profile.LevelIndex);
    }

    [Fact]
    public void A_level_is_built_and_collected_under_the_veil_before_it_lifts()
    {
        using var game = new ShellGame();
        game.Click("Clue 0");
        game.Click("prelevel/play", game.WaitForPopup("pre_level").Node);
        // Both flags only ever turn from false to true, so a single bad frame is remembered until
        // the asserts. The count of -1 means that the board has not been seen ready yet.
        var (covered, liftedOnPreparing) = (false, false);
        var fullCollectionsWhenBuilt = -1;
        game.Host.RunUntil(
            () =>
            {
                // Before the transition scene exists, and again after it is gone, the pattern
                // fails and the veil is null.
                var veil = Stage.FindScene(ShellScreens.TransitionScene)?.Roots is [var root, ..]
                    ? root.Find("Veil")?.Get<CanvasGroup>()
                    : null;
                covered |= veil is { Opacity: >= 1 };
                // A missing engine counts as preparing too, so a veil that lifts before the engine
                // even exists is also caught.
                var isPreparing = M3EngineLine.SharedEngine is not { } engine || engine.GameState == M3EngineLine.M3GameState.Preparing;
                liftedOnPreparing |= covered && veil is { Opacity: < 1 } && isPreparing;
                // The count is taken once, in the first frame in which the board is ready.
                // CollectionCount only grows over the life of the process, so a higher number at
                // the end proves a full collection in between.
                if (!isPreparing && fullCollectionsWhenBuilt < 0)
                {
                    fullCollectionsWhenBuilt = GC.CollectionCount(GC.MaxGeneration);
                }

                // The veil is also null before the transition begins, so its absence ends the wait
                // only after it has once covered the screen.
                return covered && veil is null;
            },
            maxSeconds: 120);

        Assert.False(liftedOnPreparing, "The veil began to lift while the board was still being built.");
        Assert.True(
            GC.CollectionCount(GC.MaxGeneration) > fullCollectionsWhenBuilt,
            "No full collection came between building the board and lifting the veil.");
    }

    [Fact]
    public void Leaving_a_level_with_the_slow_motion_key_held_gives_the_game_its_speed_back()
    {
        using var game = new ShellGame();
        game.PlayFirstClue();
        // The key stays down through the whole way out of the level, so the speed cannot come back
        // from its release. The check for 1 therefore comes before KeyUp.
        InputQueue.KeyDown(Key.BackQuote);
        game.Host.Step();
        Assert.Equal(0.1f, Clock.TimeScale);

        game.Click("Settings");
        game.Click("settings/leave_level", game.WaitForPopup("settings").Node);
        game.Click("pre_exit/leave", game.WaitForPopup("pre_exit").Node);
        game.Host.RunUntil(() => Stage.FindScene("MatchGame") is null, maxSeconds: 120);
        Assert.Equal(1f, Clock.TimeScale);
        // The input queue is static, so the key is let go and a step is run to take that in before
        // the game is disposed.
        InputQueue.KeyUp(Key.BackQuote);
        game.Host.Step();
    }

    [Fact]
    public void Without_lives_the_start_offers_a_refill_and_the_level_starts_once_it_is_bought()
    {
        // The 700 coins pay for one refill at 600 and leave 100.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 0, "Coins": 700, "LifeRestoreTimerStarted": "2025-01-15T11:59:00Z" }"""));
        Assert.True(game.Find("Plus")!.ActiveInHierarchy);
        game.Click("Clue 0");
        var refill = game.WaitForPopup("no_lives");
        game.Host.Screenshot("shell_no_lives");

        // The button that pays says what it costs, in either language, and nothing above it says so again in other words.
        var face = game.Find("no_lives/buy", refill.Node)!.Find("Face")!.Require<Label>();
        Assert.Equal("Refill <sprite name=coin> 600", face.Text);
        // With a predicate, Single fails if a second label of the popup also holds the price.
        Assert.Single(refill.Node.GetAllInChildren<Label>(), label => label.Text.Contains("600", StringComparison.Ordinal));
        // The label was fetched before the switch, so it must change its own text while the popup
        // stays open.
        Localization.Required.SetLocale("Russian");
        game.Host.Step();
        Assert.Equal("Пополнить <sprite name=coin> 600", face.Text);
        Localization.Required.SetLocale("English");
        game.Host.Step();
        game.Click("no_lives/buy", refill.Node);
        // No second click on the clue is needed: buying the lives leads straight on to the level's
        // popup.
        game.Click("prelevel/play", game.WaitForPopup("pre_level").Node);

        game.WaitForPlay();
        // Starting the level takes one life, so four left means that the refill gave five.
        Assert.Equal((4, 100), (game.Profile.Lives, game.Profile.Coins));
    }

    // The refill sat where a lead's Play sits, so the habit of a lead and then Play bought lives for 600 coins unseen.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_refill_lies_where_no_click_of_a_lead_s_popup_lands(string locale)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 1, "Coins": 700, "LevelIndex": 6 }"""));
        Localization.Required.SetLocale(locale);
        var habitual = new List<(string What, Rect Where)>();
        // The level popup is opened in two ways, by a click on a clue and from a model without a
        // clue, and the buttons of both are gathered.
        foreach (var open in (Func<PopupController>[])[
            () => { game.Click("Clue 0"); return game.WaitForPopup("pre_level"); },
            () => UIService.Instance.OpenPreLevel(new PreLevelViewModel(clue: null, locationId: null))])
        {
            var lead = open();
            game.WaitForPopup("pre_level");
            game.Host.Run(0.5f);
            habitual.AddRange(lead.Node.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy)
                .Select(button => (button.Node.Name, button.Node.Box.ScreenRect)));
            // The popup must be gone before the next round, or WaitForPopup could find the old one
            // under the same name.
            lead.Close(immediately: true);
            game.Host.Step();
        }

        // Without this, a list that lacked the Play button would let the overlap check below pass.
        Assert.Contains(habitual, item => item.What == "prelevel/play");
        // With no lives left, the same click on the clue now brings up the refill instead of the
        // level popup.
        game.Profile.SetLives(0);
        game.Click("Clue 0");
        var refill = game.WaitForPopup("no_lives");
        game.Host.Run(0.5f);
        game.Host.Screenshot($"shell_no_lives_{locale}");
        var buy = game.Find("no_lives/buy", refill.Node)!.Box.ScreenRect;
        Assert.All(habitual, item => Assert.False(item.Where.Overlaps(buy), $"The refill at {buy} lies under {item.What} at {item.Where}."));
    }

    [Fact]
    public void The_refill_offer_leaves_uncharged_when_a_life_comes_back_while_it_is_open()
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, """{ "Version": 4, "Lives": 0, "Coins": 700, "LifeRestoreTimerStarted": "2025-01-15T11:59:00Z" }"""));
        game.Click("Clue 0");
        var refill = game.WaitForPopup("no_lives");
        Assert.Equal("0", game.Find("Lives", game.Find("Heart", refill.Node))!.Require<Label>().Text);
        // The clock jumps by one full restore period, enough for exactly one life, and the next
        // step credits it.
        game.Host.Time.Advance(TimeSpan.FromSeconds(ProfileModel.LifeRestoreSeconds));
        game.Host.Step();
        Assert.Equal(1, game.Profile.Lives);

        // The popup must have left the Shown state in the same step that brought the life. Its
        // removal may take longer and is waited for separately.
        Assert.NotEqual(PopupState.Shown, refill.State);
        game.Host.RunUntil(() => refill.IsDestroyed);
        Assert.Equal((1, 700), (game.Profile.Lives, game.Profile.Coins));
    }

    [Fact]
    public void Goal_counters_count_pieces_as_they_land_and_never_show_less_than_nothing()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        var board = new BoardDriver(game.Host, engine);
        var panel = ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel;
        IEnumerable<Velmor.Match.GoalCounter> Counters() => panel.Counters.Values;
        var pictured = false;
        // Up to ten moves are tried, and the loop stops as soon as any goal has progressed, since
        // one landing is enough for the checks after it.
        for (var move = 0; move < 10 && !engine.Tasks.Values.Any(task => task.curProgress > 0); move++)
        {
            game.WaitForPlay();

            // A move that takes marbles of a goal's colour, so that pieces fly.
            var colours = engine.Tasks.Values.Select(task => task.color).ToHashSet();
            var moves = new MoveFinder(engine).FindAll();
            // Empty cells are skipped by the pattern. If no move hits a goal's colour, Find gives
            // null and the first move is played, which may bring better ones.
            board.Start(moves.Find(found => found.Hits.Any(hit => engine.GetElementAt(hit.Row, hit.Column) is { } marble && colours.Contains(marble.color))) ?? moves[0]);
            // A move is over only when the turn is back with the player and no piece is still in
            // the air, because counters change on landing. The limit of 300 frames keeps a stuck
            // board from hanging the test.
            for (var frame = 0; frame < 300 && (engine.GameState != M3EngineLine.M3GameState.PlayerTurn || MatchDependencies.Required.UI!.AnyObjectFlying()); frame++)
            {
                game.Host.Step();
                Assert.All(Counters(), counter => Assert.InRange(counter.Shown, 0, counter.Task.targetProgress));
                // The picture is taken once, 0.3 seconds into the first flight seen. The frames
                // that pass meanwhile are not checked.
                if (!pictured && Counters().Any(counter => counter.InFlight > 0))
                {
                    game.Host.Run(0.3f);
                    game.Host.Screenshot("shell_goal_flights");
                    pictured = true;
                }
            }
        }

        // With everything landed, a counter shows what is left, held at zero: a target of 10 with
        // progress 12 shows 0, not -2.
        Assert.All(Counters(), counter => Assert.Equal(Math.Max(0, counter.Task.targetProgress - counter.Task.curProgress), counter.Shown));
        // This guards against passing on a board where no goal moved at all.
        Assert.Contains(engine.Tasks.Values, task => task.curProgress > 0);
    }

    [Fact]
    public void A_goal_counter_ticks_for_each_change_and_rings_as_done_at_each_refresh_with_nothing_left()
    {
        using var game = new ShellGame();
        game.PlayFirstClue();
        var counter = ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel.Counters.Values.First();
        var task = counter.Task;
        // Returns the goal sounds since the last call and empties the whole list, so consecutive
        // checks do not see each other's sounds.
        List<string> Heard()
        {
            List<string> heard = [.. game.Host.SoundsPlayed.Where(name => name.StartsWith("goal_", StringComparison.Ordinal))];
            game.Host.SoundsPlayed.Clear();
            return heard;
        }

        // Drops whatever sounded while the level was starting.
        Heard();
        task.curProgress = task.targetProgress - 1;
        counter.Refresh();
        Assert.Equal(["goal_update"], Heard());

        // One piece is still missing and the number has not changed, so this refresh is silent.
        counter.Refresh();
        Assert.Empty(Heard());

        task.curProgress = task.targetProgress;
        counter.Refresh();
        Assert.Equal(["goal_update", "goal_complete"], Heard());
        Assert.True(counter.Check.Node.Active);

        // The number is unchanged, so there is no tick, but nothing is left, so the completion
        // sound comes again.
        counter.Refresh();
        Assert.Equal(["goal_complete"], Heard());
        Assert.True(counter.Check.Node.Active);

        // A counter set up with nothing left has nothing to tick down from, and rings as done at once.
        var panel = ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel;
        // Picks a goal kind that the level does not use, so that AddTask makes a new counter.
        var kind = Enum.GetValues<M3TaskKind>().First(kind => kind > M3TaskKind.FooDummy && !panel.HasTask(kind));
        panel.AddTask(kind, new M3Task { targetProgress = 3, curProgress = 3 });
        Assert.Equal(["goal_complete"], Heard());
        Assert.True(panel.Counters[kind].Check.Node.Active);
    }
}
