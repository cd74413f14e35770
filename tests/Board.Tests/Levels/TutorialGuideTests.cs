/*
 * Checks the lesson guide on an open board: its steps, bubble, shade, holes and tapping hand, and
 * what the taught moves do to the pieces. A test makes a GuidedPlay and passes its Attach, alone
 * or inside a callback that adds nodes, to PackGame.Open; the Guide can be read only after Attach
 * has run. TakeTurn then plays the current step, while StartStep begins it without waiting for the
 * board to settle. Outcomes that hang on the pieces drawn are checked on seeds 1 to 16. The locale
 * is shared, so tests that change it put English back.
 */
using JornBoard.Swap;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Rules.Tutorial;
using Quillbrook.Board.Visual.Tutorial.Prototypes;
using Quillbrook.Platform.Controls;
using Quillbrook.Support.Board;
using Quorvi.Shared.I18N;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>The shipped steps on the first levels, as the guide puts them on screen.</summary>
public sealed class TutorialGuideTests
{
    /// <summary>
    /// Levels are counted from zero here, as PackGame.Open takes them, while messages add one:
    /// LightningLevel is the fifth level.
    /// </summary>
    private const int FirstLevel = 0;
    private const int LightningLevel = 4;
    private const int BoxLevel = 5;
    private const int ShovelLevel = 8;

    /// <summary>The levels whose lesson makes a bonus, and the bonus that it makes.</summary>
    public static TheoryData<int, M3ElementKind> BonusLessons => new()
    {
        { 1, M3ElementKind.Spring },
        { 2, M3ElementKind.Kite },
        { 3, M3ElementKind.EvoBomb3 },
        { 4, M3ElementKind.Lightning },
    };

    [Fact]
    public void The_first_step_lights_the_swap_it_teaches_and_the_next_step_clears_the_second_line()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var guide = guided.Guide!;

        Assert.Equal("tutorial/swap", guide.CurrentTutorial?.tutorialText);
        Assert.True(guide.IsBlackoutShown);
        Assert.Equal(4, guide.HighlightMasks.Count);
        Assert.True(guide.HasTapLoop("elementClickSequence"));
        Assert.Equal(Text("tutorial/swap_more"), guide.BubbleAdditionalText.Text);
        // A lower edge anchored above zero keeps the bottom of the bubble free for the additional
        // text; the next step has no second line, and its anchor is back at 0.
        Assert.True(guide.BubbleText.Node.Box.AnchorMin.Y > 0, "The first line leaves room for the second.");

        guided.TakeTurn(board);

        Assert.Equal(TutorialKind.UITutorial, guide.CurrentTutorial?.tutorialKind);
        Assert.False(guide.HasTapLoop("elementClickSequence"));
        Assert.Equal(Text("tutorial/goals"), guide.BubbleText.Text);
        Assert.Equal("", guide.BubbleAdditionalText.Text);
        Assert.Equal(0, guide.BubbleText.Node.Box.AnchorMin.Y);

        guided.TakeTurn(board);

        Assert.Null(guide.CurrentTutorial);
        Assert.False(guide.IsBlackoutShown);
        Assert.Empty(guide.HighlightMasks);
    }

    // Drawn marbles beside a lesson's pattern could lengthen its lines, or make the start board recolour one of its
    // marbles, and then the lesson's bonus is another or none and its second step is passed over.
    [Theory]
    [MemberData(nameof(BonusLessons))]
    public void A_bonus_lesson_makes_its_bonus_and_then_shows_how_to_fire_it_on_any_seed(int level, M3ElementKind bonus) =>
        AfterTheTaughtSwapOnEverySeed(level, (seed, guided, board) => Assert.True(
            guided.Guide!.CurrentTutorial is { } step && Tapped(step, board)?.kind == bonus,
            $"Seed {seed}: the second step is {guided.Guide.CurrentTutorial?.tutorialText ?? "passed over"}, "
            + $"with {Notation.Write(board.Engine)}."));

    // A bonus left by the first swap, or by the fall after it, is one that no lesson has explained yet.
    [Fact]
    public void The_first_lesson_makes_a_plain_match_and_leaves_no_bonus_on_any_seed() =>
        AfterTheTaughtSwapOnEverySeed(FirstLevel, (seed, _, board) => Assert.True(
            board.Engine.EnumerateElements().All(element => element.kind == M3ElementKind.Marble),
            $"Seed {seed}: {Notation.Write(board.Engine)}."));

    // Two bonuses lit at once invite the player to swap them together, which is a lesson of its own.
    [Theory]
    [MemberData(nameof(BonusLessons))]
    public void A_bonus_lesson_lights_the_one_bonus_that_it_made_on_any_seed(int level, M3ElementKind bonus) =>
        AfterTheTaughtSwapOnEverySeed(level, (seed, guided, board) => Assert.True(
            board.Engine.EnumerateElements().Count(element => element.kind == bonus) == 1
                && LitPieces(guided, board).Count(piece => piece?.kind.IsBonus() == true) == 1,
            $"Seed {seed}: {string.Join(", ", LitPieces(guided, board).Select(Notation.Write))} lit, with {Notation.Write(board.Engine)}."));

    /// <summary>The piece that the step's hand taps.</summary>
    private static M3Element? Tapped(TierTutorial step, BoardFixture board) => step switch
    {
        { clickByKind: true } => board.Engine.EnumerateElements().FirstOrDefault(element => element.kind == step.elementKind),
        { clickableElements: [var cell, ..] } => board[cell.Y, cell.X],
        _ => null,
    };

    /// <summary>The piece under each hole.</summary>
    private static IEnumerable<M3Element?> LitPieces(GuidedPlay guided, BoardFixture board) =>
        LitCells(guided, board).Select(at => board[at.Row, at.Column]);

    /// <summary>The cell nearest to the centre of each hole.</summary>
    private static IEnumerable<Position> LitCells(GuidedPlay guided, BoardFixture board) =>
        guided.Guide!.HighlightMasks.Select(hole => board.Engine.EnumerateCoordinates()
            .MinBy(at => Vector2.Distance(board.ScreenPoint(at.Row, at.Column), hole.Box.ScreenRect.Center)));

    // The bolt that the lesson hands over is the level's best move only when it strikes a colour that a goal counts.
    [Fact]
    public void The_lightning_lesson_strikes_a_colour_that_a_goal_counts_on_any_seed() =>
        AfterTheTaughtSwapOnEverySeed(LightningLevel, (seed, guided, board) =>
        {
            // The marbles are listed before the turn, for afterwards the board can no longer tell
            // which ones the bolt took.
            var before = board.Engine.EnumerateElements().Where(element => element.kind == M3ElementKind.Marble).ToList();

            guided.TakeTurn(board);

            // A bolt takes every marble of its colour, so no marble of that colour is left of those before it.
            var left = board.Engine.EnumerateElements().ToHashSet();
            // A colour counts as struck only when none of its marbles is left: with three red and
            // five blue before, and two of those red and none of the blue after, just blue is
            // struck. Marbles that fell in since are not in the list and do not matter.
            var struck = before.GroupBy(marble => marble.color).Where(colour => colour.All(marble => !left.Contains(marble)))
                .Select(colour => colour.Key).ToList();
            var counted = board.Engine.Tasks.Values.Select(goal => goal.color).ToList();
            // At least one struck colour is asked for, as All alone would pass on an empty list.
            Assert.True(
                struck.Count > 0 && struck.All(counted.Contains),
                $"Seed {seed}: the bolt struck {string.Join(", ", struck)} where the goals count {string.Join(", ", counted)}.");
        });

    // The storm of Stone Bridge struck a green piece, which neither of its goals counts. Lessons run only in the swap
    // mode, so every other way of moving has no strike to hand over.
    [Fact]
    public void Every_strike_that_a_lesson_hands_over_counts_for_a_goal_on_any_seed()
    {
        var misses = new List<string>();
        var guided = TutorialPrototypes.LoadTutorials().Turorials.Keys.Where(level => level < PackGame.Pack.Default.Length);
        // Sixteen seeds for each level, each pair on a board of its own, taken in order of level
        // so that the message reads in order.
        foreach (var (level, seed) in guided.Order().SelectMany(level => Enumerable.Range(1, 16).Select(seed => (level, seed))))
        {
            var guide = new GuidedPlay();
            using var board = PackGame.Open("default", level, MatchStrategyType.Swap, seed, guide.Attach);
            while (guide.Guide!.CurrentTutorial is { } step)
            {
                // Both are read before the step starts, because the move changes the pieces that
                // the first looks at and the progress that the second sums.
                bool strikes = HandsOverAStrike(step, board);
                int before = GoalProgress(board);
                guide.StartStep(board);

                // The move is resolved at once in the model; what falls into a match after it is a move of the board's.
                board.Host.RunUntil(() => guide.Guide.CurrentTutorial != step || board.IsWon, 5);
                if (strikes && GoalProgress(board) == before)
                {
                    misses.Add($"Level {level + 1}, seed {seed}: \"{step.tutorialText}\" counts for no goal.");
                }

                // The falls must end before the next round, or its strike and its starting
                // progress would be read from a board still moving.
                board.Settle();
            }
        }

        Assert.True(misses.Count == 0, string.Join('\n', misses));
    }

    /// <summary>A booster's step, or a swap that moves a bonus or moves a piece onto one.</summary>
    private static bool HandsOverAStrike(TierTutorial step, BoardFixture board) => step switch
    {
        { tutorialKind: TutorialKind.BoosterTutorial } => true,
        { tutorialKind: TutorialKind.UITutorial } => false,
        { clickByKind: true } => step.elementKind.IsBonus(),
        { clickableElements: [var cell, ..], clickElementActionDirection: [var way, ..] } =>
            board[cell.Y, cell.X]?.kind.IsBonus() == true || (new Position(cell.Y, cell.X) + way) is var to && board[to.Row, to.Column]?.kind.IsBonus() == true,
        _ => false,
    };

    /// <summary>
    /// A sum over the goals is enough, as it is only compared with an earlier one from the same
    /// board.
    /// </summary>
    private static int GoalProgress(BoardFixture board) => board.Engine.Tasks.Values.Sum(goal => goal.curProgress);

    // The pieces that drop in after the taught swap are drawn, so a lesson is played on the seeds that the tests use.
    private static void AfterTheTaughtSwapOnEverySeed(int level, Action<int, GuidedPlay, BoardFixture> check)
    {
        // The check runs while the board is still open and after the turn has been taken. The
        // first seed that fails ends the run, so the seed in the caller's message is the one to
        // replay.
        foreach (int seed in Enumerable.Range(1, 16))
        {
            var guided = new GuidedPlay();
            using var board = PackGame.Open("default", level, MatchStrategyType.Swap, seed, guided.Attach);

            guided.TakeTurn(board);

            check(seed, guided, board);
        }
    }

    [Theory]
    [InlineData(FirstLevel, "down")]
    [InlineData(3, "left")]
    [InlineData(BoxLevel, "up")]
    public void A_swap_lesson_says_which_way_to_drag(int level, string way)
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", level, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var step = guided.Guide!.CurrentTutorial!;

        // The direction's name in lower case is the very word sought in the text, so this holds
        // for the English text alone.
        Assert.Equal(way, step.clickElementActionDirection[0].ToString().ToLowerInvariant());
        // The space before the word keeps "up" from being found at the end of a word such as
        // "cup".
        Assert.Contains($" {way}", guided.Guide.BubbleText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_box_level_lights_its_boxes_and_its_swap_breaks_three_of_them()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", BoxLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        // Counts afresh at each call, so it can be asked again after the turn.
        int Boxes() => board.Engine.EnumerateElements().Count(element => element.kind == M3ElementKind.Box);
        var guide = guided.Guide!;
        Assert.Equal("tutorial/box", guide.CurrentTutorial?.tutorialText);
        // Ten holes for the boxes, of which the swap breaks three and leaves seven, and four more.
        Assert.Equal(10 + 4, guide.HighlightMasks.Count);

        guided.TakeTurn(board);

        Assert.Equal(7, Boxes());
        Assert.Null(guide.CurrentTutorial);
        Assert.False(guide.IsBlackoutShown);
    }

    [Fact]
    public void A_win_in_the_middle_of_a_step_takes_the_lesson_off_the_screen_before_the_cascade()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var guide = guided.Guide!;
        Assert.NotNull(guide.CurrentTutorial);

        // The goals are met without a move, so the step is still open when the win comes.
        board.Engine.CheatWinCompleteTasks();
        // A run this short sees the lesson go before the cascade; a longer one could not tell
        // whether it went before or after.
        board.Host.Run(0.05f);

        Assert.Null(guide.CurrentTutorial);
        Assert.False(guide.Bubble.Active);
        Assert.False(guide.IsBlackoutShown);
        Assert.Empty(guide.HighlightMasks);
        Assert.False(guide.HasTapLoop("elementClickSequence"));
    }

    [Fact]
    public void A_loss_takes_the_lesson_off_the_screen_and_bought_moves_bring_it_back()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var guide = guided.Guide!;

        board.Engine.CheatLose();
        board.Host.Run(0.05f);
        Assert.Null(guide.CurrentTutorial);
        Assert.False(guide.Bubble.Active);
        Assert.False(guide.IsBlackoutShown);

        // The board takes only the lesson's swap, so the lesson must be there to show it.
        board.Engine.ChangeTurnLimitBy(5);
        // The moves are added first and play is then handed back; Settle gives the guide the time
        // to show the step again.
        board.Engine.LetPlayerPlay(true);
        board.Settle();
        // The lesson comes back at the step it was on, not at the next one, as the swap was never
        // made.
        Assert.Equal("tutorial/swap", guide.CurrentTutorial?.tutorialText);
        Assert.True(guide.Bubble.Active);
        Assert.True(guided.TakeTurn(board));
        Assert.Equal(TutorialKind.UITutorial, guide.CurrentTutorial?.tutorialKind);
    }

    [Fact]
    public void A_language_switch_rewrites_the_bubble_at_once()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        string english = guided.Guide!.BubbleText.Text;
        try
        {
            // No time is run between the switch and the checks, which is what "at once" rests on.
            Localization.Required.SetLocale("Russian");

            Assert.NotEqual(english, guided.Guide.BubbleText.Text);
            Assert.Equal(Text("tutorial/swap"), guided.Guide.BubbleText.Text);
        }
        finally
        {
            // Runs on a failed assertion too, so later tests still find English.
            Localization.Required.SetLocale("English");
        }
    }

    // "Pick it, then tap a piece." left "piece." alone on the bubble's last line.
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void No_lesson_text_leaves_a_lone_word_on_its_last_line(string locale)
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var guide = guided.Guide!;
        try
        {
            Localization.Required.SetLocale(locale);
            // The keys come from the locale's own file, so a text added there is checked without a
            // change here.
            var keys = Quillbrook.Platform.Assets.Content.ReadJson<Dictionary<string, string>>($"locales/{locale}/tutorials").Keys.ToList();
            Assert.NotEmpty(keys);
            // Each key is tried alone, then swap together with swap_more, because a second line
            // takes room from the first.
            foreach (var (text, more) in keys.Select(key => (key, (string?)null)).Append(("tutorial/swap", "tutorial/swap_more")))
            {
                guide.SetBubbleText(new TierTutorial { tutorialText = text, needAdditionalInfo = more is not null, additionalInfo = more });
                board.Host.Run(0.05f);
                foreach (var label in more is null ? [guide.BubbleText] : new[] { guide.BubbleText, guide.BubbleAdditionalText })
                {
                    Assert.False(label.TextLayout.Overflows, label.Text);
                    Assert.False(LastWordAlone(label), $"{locale} \"{label.Text}\" ends in a word of its own.");
                }
            }
        }
        finally
        {
            Localization.Required.SetLocale("English");
        }
    }

    // The first lesson's bubble sat at the top over the strip of goals.
    [Fact]
    public void A_bubble_at_the_top_stays_below_the_object_it_must_leave_in_sight()
    {
        var guided = new GuidedPlay();
        Node? strip = null;
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, engine =>
        {
            // Attach comes first, as the strip is put beside the guide's node, and there is no
            // Guide before it.
            guided.Attach(engine);
            strip = guided.Guide!.Node.Parent!.AddChild("Info Panel").Pinned(Anchor.Top, 0, -18).Sized(1180, 170);
            guided.Guide.TopBubbleClearOf = "Info Panel";
        });
        var guide = guided.Guide!;
        guide.ShowBubble(BubblePosition.Top, null);
        board.Host.Run(0.5f);

        var (bubble, panel) = (guide.Bubble.Box.ScreenRect, strip!.Box.ScreenRect);
        // The rectangles may touch: only an overlap with both width and height above zero fails.
        Assert.True(bubble.Intersect(panel) is not { Width: > 0, Height: > 0 }, $"the bubble {bubble} covers the strip {panel}");
        // Y grows upwards, so the gap is the strip's lower edge less the bubble's upper one: edges
        // at 900 and 880 give 20. The upper bound keeps the bubble from passing by sitting far
        // down the screen.
        Assert.InRange(panel.Y - bubble.YMax, 0, 40);
    }

    /// <summary>Whether the last word of a label starts a line of its own.</summary>
    private static bool LastWordAlone(Label label)
    {
        var text = label.Text.TrimEnd();
        // The index after the last space: 6 for "Tap a piece.", and 0 for a text of one word,
        // which has no neighbour to be parted from.
        var last = text.LastIndexOf(' ') + 1;
        if (last <= 0)
        {
            return false;
        }

        // Searching from two before the last word skips the space in front of it: in "Tap a
        // piece." the search starts at 4, finds the space at 3 and gives 4, where "a" starts. With
        // two words it finds none, and -1 + 1 gives 0, the start of the text.
        var previous = text.LastIndexOf(' ', last - 2) + 1;
        return label.TextLayout.CaretPosition(last).Y != label.TextLayout.CaretPosition(previous).Y;
    }

    [Fact]
    public void A_piece_with_no_view_gets_no_hole_and_no_hand_but_a_warning()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var guide = guided.Guide!;
        // The lesson has lit holes already, so the count is compared rather than taken to be zero.
        int holes = guide.HighlightMasks.Count;
        // It has a row and a column but was never put on the board, so no view was made for it.
        var stray = new M3Element { kind = M3ElementKind.Marble, row = 2, col = 2 };

        guide.HighlightElement(stray);
        var tap = guide.CreateElementClickSequence(stray, "Click Effect", 0, 0);

        Assert.Equal(holes, guide.HighlightMasks.Count);
        Assert.Null(tap);
        // Two calls, two warnings: the guide must report a piece it cannot find rather than throw
        // or point at an empty place.
        Assert.Equal(2, board.Host.Warnings.Count(text => text.Contains("tutorial", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_booster_of_a_step_is_taken_and_used_free_with_none_in_stock()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", ShovelLevel, MatchStrategyType.Swap, seed: 3, guided.Attach);
        var step = guided.Guide!.CurrentTutorial!;

        // The step itself allows the booster: taking it must work though the test puts none in
        // stock.
        board.Engine.BoosterButtonClicked(step.boosterKind);

        Assert.Equal(M3BoosterKind.Shovel, board.Engine.SelectedBooster);

        // Row comes from Y and column from X, here and wherever a step's cells are turned into
        // board cells.
        board.Tap(step.clickableElements[0].Y, step.clickableElements[0].X);

        Assert.Empty(board.Manager.BoostersCharged);
        Assert.Null(guided.Guide.CurrentTutorial);
    }

    [Fact]
    public void A_booster_step_lights_the_button_of_its_booster_when_the_screen_has_one()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", ShovelLevel, MatchStrategyType.Swap, seed: 3, engine =>
        {
            guided.Attach(engine);
            guided.Guide!.Node.Parent!.AddChild("Booster Shovel").Pinned(Anchor.BottomLeft, 120, 80).Sized(100, 100);
        });

        Assert.Equal(2, guided.Guide!.HighlightMasks.Count);
        Assert.True(guided.Guide.HasTapLoop("uiClickSequence"));
    }

    // The hand tapped the snow before the shovel was in hand, where a click does nothing.
    [Fact]
    public void A_booster_step_points_at_the_button_until_the_booster_is_in_hand_and_then_at_its_target()
    {
        var guided = new GuidedPlay();
        Node? button = null;
        using var board = PackGame.Open("default", ShovelLevel, MatchStrategyType.Swap, seed: 3, engine =>
        {
            guided.Attach(engine);
            button = guided.Guide!.Node.Parent!.AddChild("Booster Shovel").Pinned(Anchor.BottomLeft, 120, 80).Sized(100, 100);
        });
        var step = guided.Guide!.CurrentTutorial!;
        var target = board.ScreenPoint(step.clickableElements[0].Y, step.clickableElements[0].X);
        var buttonAt = button!.Box.ScreenRect.Center;

        // A click takes the booster in hand and a second puts it away, so the three samples must
        // be taken in this order, each between clicks.
        var before = HandTaps(guided, board);
        board.Engine.BoosterButtonClicked(step.boosterKind);
        var inHand = HandTaps(guided, board);
        board.Engine.BoosterButtonClicked(step.boosterKind);
        var putAway = HandTaps(guided, board);

        Assert.NotEmpty(before);
        Assert.All(before.Concat(putAway), hand => Assert.True(Vector2.Distance(hand, buttonAt) < 3, $"Before the shovel is taken the hand is at {hand}."));
        Assert.NotEmpty(inHand);
        Assert.All(inHand, hand => Assert.True(Vector2.Distance(hand, target) < 3, $"With the shovel in hand the hand is at {hand}, not on {target}."));
    }

    /// <summary>Where the hand shows over eight seconds, once a tap that is under way has ended.</summary>
    private static List<Vector2> HandTaps(GuidedPlay guided, BoardFixture board)
    {
        var hands = new List<Vector2>();
        // A tap started before the call may still point at the old place; its time is run off
        // without sampling.
        board.Host.Run(1.5f);
        // Eighty samples of 0.1 seconds make the eight seconds; a tap that lasts several samples
        // is listed several times.
        for (var i = 0; i < 80; i++)
        {
            board.Host.Run(0.1f);
            hands.AddRange(guided.Guide!.ClickContainer.Children.Where(hand => hand.ActiveInHierarchy).Select(hand => hand.Box.ScreenRect.Center));
        }

        return hands;
    }

    // The goals step names the row of goals; lit around its centre only, the middle goal showed and its neighbours
    // stayed under the shade.
    [Fact]
    public void The_goals_step_lights_the_whole_row_of_goals()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, engine =>
        {
            guided.Attach(engine);
            var goals = guided.Guide!.Node.Parent!.AddChild("Goals").Pinned(Anchor.Top, 0, -100).Sized(900, 120);
            goals.AddChild("Red").Pinned(Anchor.Left, 40, 0).Sized(110, 110);
            goals.AddChild("Blue").Pinned(Anchor.Right, -40, 0).Sized(110, 110);
        });

        // The goals step is the second, so the swap is played first.
        guided.TakeTurn(board);

        var hole = Assert.Single(guided.Guide!.HighlightMasks);
        Assert.Equal(TutorialKind.UITutorial, guided.Guide.CurrentTutorial?.tutorialKind);
        // The two goals stand 40 in from the ends of a row 900 wide, so together they span 900 -
        // 40 - 40 = 820 and are 110 high. These are the lower bounds; a hole round one goal would
        // be about 110 wide and fail.
        Assert.InRange(hole.Box.SizeDelta.X, 820, 940);
        Assert.InRange(hole.Box.SizeDelta.Y, 110, 220);
    }

    [Fact]
    public void The_holes_follow_the_board_and_its_cells_when_the_window_changes_shape()
    {
        var guided = new GuidedPlay();
        using var board = PackGame.Open("default", FirstLevel, MatchStrategyType.Swap, seed: 1, guided.Attach);
        var step = guided.Guide!.CurrentTutorial!;
        // A step without cells of its own to light has its clickable ones lit.
        var cells = step.highlightableElements.Count > 0 ? step.highlightableElements : step.clickableElements;

        board.Host.Resize(1024, 768);
        board.Host.Run(0.5f);

        var lit = cells.Select(cell => board.ScreenPoint(cell.Y, cell.X)).ToList();
        float cellWidth = Vector2.Distance(board.ScreenPoint(0, 0), board.ScreenPoint(0, 1));
        foreach (var hole in guided.Guide.HighlightMasks)
        {
            var centre = hole.Box.ScreenRect.Center;
            // The order of the holes is not relied on: it is enough that some lit cell lies within
            // 3 of the centre.
            Assert.True(lit.Min(point => Vector2.Distance(point, centre)) < 3, $"A hole at {centre} lies over none of {string.Join(", ", lit)}.");
            Assert.True(hole.Box.ScreenRect.Width >= cellWidth, $"A hole {hole.Box.ScreenRect.Width} wide cuts a cell {cellWidth} wide.");
        }

        // The hand's next taps land on the cells of the new layout, not where they were drawn before.
        var tapped = step.clickableElements.Select(cell => board.ScreenPoint(cell.Y, cell.X)).ToList();
        var hands = new List<Vector2>();
        // Forty runs of 0.1 seconds give the hand four seconds to show, and the check below needs
        // to see it at least once.
        for (var i = 0; i < 40; i++)
        {
            board.Host.Run(0.1f);
            hands.AddRange(guided.Guide.ClickContainer.Children.Where(hand => hand.ActiveInHierarchy).Select(hand => hand.Box.ScreenRect.Center));
        }

        Assert.NotEmpty(hands);
        Assert.All(hands, hand => Assert.True(tapped.Min(point => Vector2.Distance(point, hand)) < 3, $"The hand at {hand} taps none of {string.Join(", ", tapped)}."));
    }

    /// <summary>
    /// The key is looked up in the locale in force at the call, so the same key gives the Russian
    /// text after SetLocale("Russian").
    /// </summary>
    private static string? Text(string key) => Localization.Required.GetString(key);
}
