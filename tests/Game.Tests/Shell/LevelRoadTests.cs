/*
 * Plays the way through the game as a player meets it: world, level, lessons, win or loss, and
 * back to the world. Each test starts its own ShellGame, clicks nodes by name, waits for popups,
 * and reads the result from the profile in memory, from the saved text or from the screen. Cheats
 * end levels quickly, and Relaunch stands for killing and restarting the game, so the tests about
 * saving depend on what was written before it.
 */
using Quillbrook.Board.Model;
using Quorvi.Shared.Audio;
using Velmor.UI;

namespace Quillbrook.Game.Tests.Shell;

public sealed class LevelRoadTests
{
    [Fact]
    public void The_first_level_opens_with_its_lesson_whose_ring_holds_every_goal_and_a_win_takes_the_lesson_away()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue(guided: true);
        game.Host.Run(2);

        var guide = game.Find("Tutorial")!;
        Assert.True(game.Find("Blackout", guide)!.ActiveInHierarchy);
        Assert.True(game.Find("Bubble", guide)!.ActiveInHierarchy);
        game.Host.Screenshot("shell_first_lesson");

        // The taught move, then the step about the goals: one ring around all of them, numbers included.
        new BoardDriver(game.Host, engine).Drag((4, 3), (5, 3));
        game.Host.Run(4);
        // Holes not in use stay among the children but inactive, so only active ones are counted.
        var ring = Assert.Single(game.Find("Highlights", guide)!.Children, hole => hole.Active).Box.ScreenRect;
        var counters = ((Velmor.Match.MatchUI)MatchDependencies.Required.UI!).InfoPanel.Counters.Values;
        Assert.Equal(3, counters.Count());
        // A part lies wholly inside the ring exactly when its overlap with the ring is the part
        // itself.
        Assert.All(counters.SelectMany(counter => new[] { counter.Icon.Node, counter.Left.Node }), part =>
            Assert.Equal(part.Box.ScreenRect, ring.Intersect(part.Box.ScreenRect)));
        game.Host.Screenshot("shell_goals_lesson");

        // A cheat's win in the middle of a step leaves neither shade nor bubble over the case note.
        engine.CheatWin();
        game.WaitForPopup("win");
        // Find also returns inactive nodes, so the bubble and the shade are still there after the
        // win and their activity is what has to be checked.
        Assert.False(game.Find("Bubble", guide)!.ActiveInHierarchy);
        Assert.False(game.Find("Blackout", guide)!.ActiveInHierarchy);
    }

    // The first lesson's bubble sat over the strip of goals at the top of the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_lessons_bubble_leaves_the_goals_and_the_lit_cells_in_sight(int width, int height)
    {
        using var game = new ShellGame();
        game.Host.Resize(width, height);
        game.PlayFirstClue(guided: true);
        game.Host.Run(2);
        game.Host.Screenshot($"shell_first_lesson_{width}");

        var guide = game.Find("Tutorial")!;
        var bubble = game.Find("Bubble", guide)!.Box.ScreenRect;
        var covered = game.Find("Goals")!.Box.ScreenRect.Intersect(bubble);
        // Rectangles that merely touch meet in an area of zero width or height, which counts as
        // clear; only an overlap with both above zero fails.
        Assert.True(covered is not { Width: > 0, Height: > 0 }, $"the bubble {bubble} covers the goals by {covered}");
        Assert.All(game.Find("Highlights", guide)!.Children.Where(hole => hole.Active), hole =>
            Assert.True(hole.Box.ScreenRect.Intersect(bubble) is not { Width: > 0, Height: > 0 }, $"the bubble covers a lit cell at {hole.Box.ScreenRect}"));
    }

    /// <summary>Each level of the main pack that shows a kind of piece or obstacle for the first time, in both languages.</summary>
    public static TheoryData<int, string> FirstMeetingLevels
    {
        get
        {
            var lessons = new TheoryData<int, string>();
            // Several kinds may first appear on one level, so levels are made distinct before each
            // becomes two cases, one for each language.
            foreach (int level in FirstMeetings.InPack.Select(meeting => meeting.Level).Distinct())
            {
                lessons.Add(level, "English");
                lessons.Add(level, "Russian");
            }

            return lessons;
        }
    }

    // Ice, chains, bins behind walls, ground, bushes, jelly and the trunk arrived with no word; the vines and the mold
    // stand on the bottom rows, where a bubble at the bottom hid the pieces that it named.
    [Theory]
    [MemberData(nameof(FirstMeetingLevels))]
    public void A_level_that_shows_a_kind_first_opens_with_a_line_that_lights_it_and_leaves_it_in_sight(int level, string locale)
    {
        var meetings = FirstMeetings.InPack.Where(meeting => meeting.Level == level).ToList();
        // The test looks only at the opening of the level, so a kind that first appears on a later
        // tier is refused here. The message counts tiers from one.
        Assert.All(meetings, meeting => Assert.True(meeting.Tier == 0, $"{meeting.Kind.Name} is met first on tier {meeting.Tier + 1}."));
        // In this raw string the double braces insert the level, while single ones belong to the
        // JSON. LevelIndex counts from zero, which is why pictures and messages use level + 1.
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, $$"""{ "Version": 4, "Lives": 5, "LevelIndex": {{level}} }"""));
        Localization.Required.SetLocale(locale);
        var engine = game.PlayFirstClue(guided: true);
        game.Host.Run(2);
        var guide = game.Find("Tutorial")!;
        var visualizer = guide.Require<Quillbrook.Board.Visual.Tutorial.TutorialEngineVisualizer>();
        var board = new BoardDriver(game.Host, engine);
        // Starts with each kind that this level introduces; the loop strikes out those that a line
        // lights, and whatever is left at the end fails the test.
        var unlit = meetings.Select(meeting => meeting.Kind).ToHashSet();

        // The opening: the lines that a click moves on from, and the first step that waits for a move.
        for (int shown = 0; visualizer.CurrentTutorial is { } step; shown++)
        {
            game.Host.Screenshot($"shell_opening_{level + 1}_{shown}_{locale}");
            // Both languages are looked up whichever one is running. A missing key gives null,
            // which fails just as a blank text does.
            Assert.All(["English", "Russian"], language => Assert.False(
                string.IsNullOrWhiteSpace(TutorialTexts(language).GetValueOrDefault(step.tutorialText!)),
                $"{language} has no \"{step.tutorialText}\"."));
            Assert.False(visualizer.BubbleText.TextLayout.Overflows, visualizer.BubbleText.Text);
            var bubble = game.Find("Bubble", guide)!.Box.ScreenRect;
            var holes = game.Find("Highlights", guide)!.Children.Where(hole => hole.Active).Select(hole => hole.Box.ScreenRect).ToList();
            Assert.All(holes, hole => Assert.True(
                hole.Intersect(bubble) is not { Width: > 0, Height: > 0 }, $"\"{visualizer.BubbleText.Text}\" covers a lit cell at {hole}."));
            // A cell is lit when its point on the screen falls inside an active hole, so one wide
            // hole can light several cells.
            bool IsLit(Position at) => holes.Any(hole => hole.Contains(board.ScreenPoint(at.Row, at.Column)));
            var lit = engine.EnumerateCoordinates().Where(IsLit).ToList();

            // A piece of several cells is lit whole, not at the corner where it stands.
            foreach (var piece in lit.Select(at => engine.GetElementAt(at)).OfType<M3Element>())
            {
                // Offsets carry the column in X and the row in Y: for a piece at (3, 4), the
                // offset X = 1, Y = 0 asks about the cell (3, 5).
                Assert.All(piece.FillerOffsets(), filler => Assert.True(
                    IsLit(new(piece.row + filler.Y, piece.col + filler.X)), $"{piece.kind} is lit at ({piece.row}, {piece.col}) alone."));
            }

            // A line that says to match beside what it lights holds for each obstacle lit: such a match wears it down.
            // The vines' line said so, while only a match of the piece that a vine wraps breaks it.
            if (TutorialTexts("English")[step.tutorialText!].Contains("match beside", StringComparison.OrdinalIgnoreCase))
            {
                // Plain marbles are passed over, since they are what the player matches; a marble
                // under a blocker counts as an obstacle.
                foreach (var piece in lit.Select(at => engine.GetElementAt(at)).OfType<M3Element>()
                    .Where(piece => piece.kind != M3ElementKind.Marble || piece.blocker is not null))
                {
                    Assert.True(
                        engine.IsElementDamagableByNearby(piece) && engine.CanElementTakeDamage(piece, M3DamageType.NearbyDamage, piece.color),
                        $"\"{visualizer.BubbleText.Text}\" lights {piece.kind} {piece.blocker?.elemBlockerKind} at ({piece.row}, {piece.col}), which a match beside leaves whole.");
                }
            }

            // A kind needs to be lit by just one of the opening's lines, in at least one cell, so
            // the set shrinks from step to step.
            unlit.RemoveWhere(kind => lit.Any(at => kind.IsIn(FirstMeetings.At(engine, at))));
            // Any other kind of step waits for a move on the board, which a click would not
            // supply, so the loop ends once that step has been checked.
            if (step.tutorialKind != Quillbrook.Board.Rules.Tutorial.TutorialKind.UITutorial)
            {
                break;
            }

            // A click in the middle of the screen moves on to the next line, and a second of play
            // lets it appear before the loop reads it.
            game.Host.Click(Quillbrook.Platform.Rendering.Display.Size / 2);
            game.Host.Run(1);
        }

        Assert.True(unlit.Count == 0, $"Level {level + 1} opens lighting no {string.Join(", no ", unlit.Select(kind => kind.Name))}.");
    }

    /// <summary>
    /// Reads the texts from the content files and not through the current locale, so a test that
    /// runs in one language can check the other.
    /// </summary>
    private static Dictionary<string, string> TutorialTexts(string locale) =>
        Quillbrook.Platform.Assets.Content.ReadJson<Dictionary<string, string>>($"locales/{locale}/tutorials");

    /// <summary>
    /// Levels count from zero here, so the pictures carry the numbers 2, 4 and 6. The last value is
    /// how many holes the lesson's first step opens.
    /// </summary>
    [Theory]
    [InlineData(1, "tutorial/spring", 5)]
    [InlineData(3, "tutorial/bomb", 6)]
    [InlineData(5, "tutorial/box", 14)]
    public void A_lesson_of_the_first_levels_shows_its_swap_on_the_real_screen(int level, string text, int holes)
    {
        using var game = new ShellGame(host => ShellGame.WriteProfile(host, $$"""{ "Version": 4, "Lives": 5, "LevelIndex": {{level}} }"""));
        var engine = game.PlayFirstClue(guided: true);
        game.Host.Run(2);

        var guide = game.Find("Tutorial")!;
        var step = guide.Require<Quillbrook.Board.Visual.Tutorial.TutorialEngineVisualizer>().CurrentTutorial!;
        Assert.Equal(text, step.tutorialText);
        Assert.Equal(holes, game.Find("Highlights", guide)!.Children.Count(hole => hole.Active));
        game.Host.Screenshot($"shell_lesson_{level + 1}");

        // The bonus lessons go on to fire what the swap made: one bonus, lit alone.
        if (level < 5)
        {
            var from = step.clickableElements[0];
            // Clickable elements hold the column in X and the row in Y, while Position and Drag
            // take the row first, hence the swapped order. An element with X = 3 and Y = 4 is
            // dragged from (4, 3) to the neighbour that the direction gives.
            var to = new Quillbrook.Board.Model.Position(from.Y, from.X) + step.clickElementActionDirection[0];
            new BoardDriver(game.Host, engine).Drag((from.Y, from.X), (to.Row, to.Column));
            game.Host.Run(4);
            Assert.Equal(1, game.Find("Highlights", guide)!.Children.Count(hole => hole.Active));
            game.Host.Screenshot($"shell_lesson_{level + 1}_fire");
        }
    }

    [Fact]
    public void A_level_takes_a_life_that_quitting_before_a_move_gives_back_and_after_a_move_keeps()
    {
        using var game = new ShellGame();
        game.Host.Screenshot("shell_world");
        Assert.Contains("\"Lives\": 5,", game.SavedProfile());

        game.PlayFirstClue();
        // The life is taken on entering the level and saved at once, so killing the game in the
        // middle of a level does not win it back.
        Assert.Equal((4, true), (game.Profile.Lives, GameStateModel.Instance.IsLifeTaken));
        Assert.Contains("\"Lives\": 4,", game.SavedProfile());
        game.Host.Screenshot("shell_match");
        Quit(game, "shell_match_settings");
        Assert.Equal(5, game.Profile.Lives);
        Assert.Contains("\"Lives\": 5,", game.SavedProfile());
        // Leaving an untouched level returns the life and does not mark the next try as a replay.
        Assert.False(GameStateModel.Instance.IsReplay);

        var engine = game.PlayFirstClue();
        var board = new BoardDriver(game.Host, engine);
        // A single move is what separates this half from the first: once it has been played and
        // the board has settled, quitting keeps the life and marks the level for a replay.
        board.Play(new MoveFinder(engine).FindAll()[0]);
        board.Settle();
        Quit(game);
        Assert.Equal(4, game.Profile.Lives);
        Assert.True(GameStateModel.Instance.IsReplay);
        Assert.Contains("\"Lives\": 4,", game.SavedProfile());
    }

    [Fact]
    public void A_win_pays_its_reward_once_even_when_the_game_is_killed_before_the_world_screen()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        engine.CheatWinCompleteTasks();
        var win = game.WaitForPopup("win");
        game.Host.Run(0.5f);
        game.Host.Screenshot("shell_win");

        // The next level and the clue are already saved while the popup is open; the coins wait in
        // PendingReward until the world screen pays them.
        var saved = game.SavedProfile();
        Assert.Contains("\"LevelIndex\": 1,", saved);
        Assert.Contains("\"ClueId\": 0", saved);
        Assert.Equal(5, game.Profile.Lives);
        var reward = game.Profile.PendingReward!.Coins;
        Assert.True(reward >= 500);

        // Killed with the popup still open: nothing more is saved on the way out.
        game.Relaunch();
        // The first relaunch pays the pending reward on top of the 500 coins of a new profile, and
        // the second must add nothing: a reward of 500 gives 1000 both times.
        Assert.Equal(500 + reward, game.Profile.Coins);
        Assert.Equal([0], game.Profile.StoryProgress!.CollectedClues);
        game.Relaunch();
        Assert.Equal(500 + reward, game.Profile.Coins);
        Assert.Equal(1, game.Profile.LevelIndex);
        Assert.NotNull(game.Find("Clue 1"));
        _ = win;
    }

    [Fact]
    public void Every_clue_description_fits_the_case_note_at_its_full_size_in_both_languages()
    {
        using var game = new ShellGame();
        game.PlayFirstClue().CheatWinCompleteTasks();
        var win = game.WaitForPopup("win");
        // One label of the real popup serves for all the texts: each is set in turn and measured
        // in the same box and font.
        var label = game.Find("Item Description", win.Node)!.Get<Label>()!;
        var descriptions = new[] { "English", "Russian" }
            .SelectMany(locale => Quillbrook.Platform.Assets.Content.List($"locales/{locale}", "*.json"))
            .SelectMany(path => Quillbrook.Platform.Assets.Content.ReadJson<Dictionary<string, string>>(path))
            .Where(pair => pair.Key.StartsWith("clue.", StringComparison.Ordinal) && pair.Key.EndsWith(".description", StringComparison.Ordinal))
            .Select(pair => pair.Value)
            .ToList();

        // Assert.All passes on an empty list, so without this line a change in the keys or folders
        // would leave the test checking nothing.
        Assert.NotEmpty(descriptions);
        Assert.All(descriptions, text =>
        {
            label.Text = text;
            Assert.False(label.TextLayout.Overflows, text);
            // A fitted size equal to the font size means that the text was not shrunk to make it
            // fit.
            Assert.Equal(label.FontSize, label.TextLayout.FittedSize);
        });
    }

    /// <summary>
    /// The two cases lie on either side of the change, so a shift of the threshold by one level in
    /// either direction fails one of them.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void From_the_seventh_level_on_the_inspector_wears_her_glasses_on_the_win(int level, bool glasses)
    {
        using var game = new ShellGame();
        game.Profile.SetLevel(level);
        game.PlayFirstClue().CheatWinCompleteTasks();
        var win = game.WaitForPopup("win");
        Assert.True(game.Find("Inspector", win.Node)!.ActiveInHierarchy);
        Assert.Equal(glasses, game.Find("Glasses", win.Node)!.ActiveInHierarchy);
        if (glasses)
        {
            game.Host.Screenshot("shell_win_glasses");
        }
    }

    [Fact]
    public void The_win_popup_skips_its_arrival_then_leaves_for_the_world_which_collects_the_clue()
    {
        using var game = new ShellGame();
        game.PlayFirstClue().CheatWinCompleteTasks();
        // Stops while the popup is still arriving, because the same click means different things:
        // during the arrival it skips to the end, and once the popup is shown it leaves for the
        // world.
        game.Host.RunUntil(() => game.Popup("win") is { State: PopupState.Showing });
        Assert.Contains("Event level_completed: fb_level=1", game.Host.Logged.Select(entry => entry.Message));
        var win = game.Popup("win")!;
        game.Click(win.Node);
        Assert.Equal(PopupState.Shown, win.State);

        // A click near the screen's corner, away from the note, must not dismiss the popup.
        game.Host.Click(new Vector2(20, 20));
        Assert.Equal(PopupState.Shown, win.State);
        game.Click(win.Node);
        game.WaitForWorld();
        // The world screen collects the clue and clears the pending reward, in memory and in the
        // save, so that a later start cannot pay it again.
        Assert.Equal([0], game.Profile.StoryProgress!.CollectedClues);
        Assert.Null(game.Profile.PendingReward);
        Assert.Contains("\"PendingReward\": null", game.SavedProfile());
    }

    [Fact]
    public void A_loss_sells_five_more_moves_once_and_a_declined_offer_leads_to_a_retry_that_costs_a_life()
    {
        using var game = new ShellGame();
        var engine = game.PlayFirstClue();
        // Exactly the price of one offer: the purchase leaves 0 coins, so the second offer cannot
        // be paid.
        game.Profile.SetCoins(900);
        engine.CheatLose();
        var lose = game.WaitForPopup("lose");
        game.Host.Screenshot("shell_lose");
        game.Host.Click(new Vector2(20, 20));
        game.Host.Run(0.5f);
        Assert.Equal(PopupState.Shown, lose.State);
        // Read before the purchase, as the five moves are added to this same limit.
        var moves = engine.GetTurnLimit;
        game.Click("match/lose/buy", lose.Node);
        Assert.Equal((0, moves + 5), (game.Profile.Coins, engine.GetTurnLimit));
        game.WaitForPlay();

        engine.CheatLose();
        lose = game.WaitForPopup("lose");
        game.Click("match/lose/buy", lose.Node);
        game.Host.Run(0.5f);
        // With no coins and no coins for sale the button opens no shop, and the offer stays open
        // to be declined.
        Assert.Null(game.Popup("shop"));
        game.Click("match/lose/no", lose.Node);
        var retry = game.WaitForPopup("retry");
        game.Host.Screenshot("shell_retry");
        Assert.Equal(4, game.Profile.Lives);

        game.Click("prelevel/play", retry.Node);
        game.WaitForPlay();
        // The lost try keeps the life it took, 5 to 4, and the retry takes another, 4 to 3.
        Assert.Equal(3, game.Profile.Lives);
    }

    // With a purse of coins on its shelf the shop can cover the shortfall: the offer opens it, and the purse bought there
    // closes it and pays the moves.
    [Fact]
    public void Short_of_coins_the_offer_opens_a_shop_that_sells_coins_whose_purchase_closes_it_and_pays_the_moves()
    {
        using var game = new ShellGame();
        // The pack is added before the shop opens. It costs 100 coins and holds 1000, so a player
        // with 800 can afford it.
        ModelsService.Required.GetShopItems().Packs.Insert(0, new PackObject
        {
            GUID = "purse",
            Name = "shop/content/coins",
            Price = 100,
            PackContents = [new PackContent { Content = Content.Coins, Count = 1000 }],
        });
        var engine = game.PlayFirstClue();
        // One hundred short of the price of 900, so the offer must turn to the shop.
        game.Profile.SetCoins(800);
        engine.CheatLose();
        var lose = game.WaitForPopup("lose");
        var moves = engine.GetTurnLimit;
        game.Click("match/lose/buy", lose.Node);
        var shop = game.WaitForPopup("shop");
        game.Click("Buy", game.Find("Packs", shop.Node));

        // No further click is made: buying the purse has to close the shop and complete the offer
        // by itself. The coins go from 800 to 700, to 1700 with the purse, and to 800 once the
        // moves are paid.
        game.Host.RunUntil(() => shop.IsDestroyed && lose.IsDestroyed);
        Assert.Equal((800 + 1000 - 100 - 900, moves + 5), (game.Profile.Coins, engine.GetTurnLimit));
        Assert.Null(game.Popup("shop"));
    }

    [Fact]
    public void The_world_settings_keep_the_music_switch_in_the_profile()
    {
        using var game = new ShellGame();
        game.Click("Settings");
        var settings = game.WaitForPopup("settings");
        game.Host.Screenshot("shell_world_settings");
        // Cleared so that the sound found below comes from the OK button and not from opening the
        // settings.
        game.Host.SoundsPlayed.Clear();
        game.Click("settings/ok", settings.Node);
        Assert.Contains("button_click", game.Host.SoundsPlayed);
        // Waits until the first popup is gone, so that the next wait cannot pick it up in place of
        // the new one.
        game.Host.RunUntil(() => settings.IsDestroyed);
        game.Click("Settings");
        settings = game.WaitForPopup("settings");
        game.Click("Music", settings.Node);
        // The switch must reach the profile, the running audio and the save; the relaunch then
        // shows that the saved value is applied at the start.
        Assert.False(game.Profile.MusicEnabled);
        Assert.False(AudioManager.Instance.MusicEnabled);
        Assert.Contains("\"MusicEnabled\": false,", game.SavedProfile());
        game.Relaunch();
        Assert.False(AudioManager.Instance.MusicEnabled);
    }

    [Fact]
    public void Quitting_from_the_world_settings_starts_closing_them_and_ends_the_game_at_once()
    {
        using var game = new ShellGame();
        game.Click("Settings");
        var settings = game.WaitForPopup("settings");
        // Shows that the flag is down beforehand, so the click is what raises it.
        Assert.False(App.IsQuitRequested);
        game.Click("settings/quit", settings.Node);
        Assert.True(App.IsQuitRequested);
        Assert.Equal(PopupState.Closing, settings.State);
    }

    /// <summary>
    /// Leaves a level through its settings and the question that follows, and returns only when the
    /// world is back, so callers can read the lives and the save straight away. It needs a level in
    /// play; a picture name adds a screenshot of the open settings.
    /// </summary>
    private static void Quit(ShellGame game, string? picture = null)
    {
        game.Click("Settings");
        var settings = game.WaitForPopup("settings");
        if (picture is not null)
        {
            game.Host.Screenshot(picture);
        }

        game.Click("settings/leave_level", settings.Node);
        var confirm = game.WaitForPopup("pre_exit");
        game.Click("pre_exit/leave", confirm.Node);
        game.WaitForWorld();
    }
}
