/*
 * Runs tutorial steps on small boards and checks which input they let through and what they put on
 * screen. The nested Tutorials plays two parts: it holds the steps by tier, and it is the
 * visualizer that the engine calls, writing each call down as a short text in Shown. Open hands
 * both to the engine before the first tier opens. Tests then swap, tap or press a booster button
 * and compare the texts in their order.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Rules.Tutorial;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class TutorialTests
{
    private const string Rows = "R R G R|G B Y B|Y P B P";

    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(false, 3, true)]
    [InlineData(false, 1, false)]
    public void A_step_lets_through_the_drag_that_it_teaches(bool highlightsAreInteractable, int toCol, bool isAccepted)
    {
        var step = Step(TutorialKind.ElementTutorial, cell: (0, 2));
        step.isHighlightElementsInteractable = highlightsAreInteractable;
        step.clickElementActionDirection = [M3Direction.Right];
        using var board = Open(new Tutorials().Tier(0, step), Rows);

        board.Swap(1, 0, 1, 1);
        // The swap sound tells that a drag was taken. SoundsPlayed keeps growing, so the drag that
        // must be refused comes before the one that may be accepted.
        Assert.DoesNotContain("swap", board.Host.SoundsPlayed);

        board.Swap(0, 2, 0, toCol);
        Assert.Equal(isAccepted, board.Host.SoundsPlayed.Contains("swap"));
    }

    [Fact]
    public void The_steps_teach_swapping_and_stay_away_from_the_tap_mode()
    {
        var tutorials = new Tutorials().Tier(0, Step(TutorialKind.ElementTutorial, cell: (0, 0)));
        using var board = Open(tutorials, MatchStrategyType.Tap2, "R R G|G B B|Y P Y");

        Assert.Empty(tutorials.Shown);
        // The tap lands away from the step's cell (0, 0), so a counted turn shows that no step is
        // holding the input back.
        board.Tap(1, 1);
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_step_is_shown_at_its_move_and_done_when_that_move_is_made()
    {
        var tutorials = new Tutorials().Tier(0, Step(TutorialKind.ElementTutorial, cell: (0, 2)));
        using var board = Open(tutorials, Rows);
        Assert.Equal(["show element (0, 2)", "highlight (0, 2)"], tutorials.Shown);

        board.Swap(0, 2, 0, 3);

        Assert.Equal("hide element", tutorials.Shown[^1]);
        Assert.True(board.Engine.tutorialEngine.LevelIsTutorial);
    }

    [Fact]
    public void A_step_about_the_screen_ends_with_a_tap_on_the_overlay_and_the_next_step_follows_at_once()
    {
        var iced = Step(TutorialKind.ElementTutorial, cell: (0, 2));
        (iced.highlightByKind, iced.blockerKind) = (true, M3ElementBlockerKind.Ice);
        var tutorials = new Tutorials().Tier(0, new TierTutorial { tutorialKind = TutorialKind.UITutorial }, iced);
        using var board = Open(tutorials, "R R G R|G B+ice Y B|Y P B+ice P");
        Assert.Equal(["show interface"], tutorials.Shown);

        // Runs the callback that the engine passed to ShowUITutorial, as a player's tap on the
        // overlay would.
        tutorials.TapOverlay();

        Assert.Equal(
            ["show interface", "hide interface", "show element (0, 2)", "highlight (0, 2)", "highlight (1, 1)",
                "highlight (2, 2)"],
            tutorials.Shown);
    }

    [Fact]
    public void The_steps_of_a_later_tier_run_after_a_tier_without_steps()
    {
        var tutorials = new Tutorials().Tier(1, Step(TutorialKind.ElementTutorial, cell: (2, 1)));
        using var board = Open(tutorials, new TestTier(Rows) { Goals = "R:3" }, Rows);

        // Lines up three reds, which meets the goal of the first tier; Settle then carries the
        // board into the second, where the step waits.
        board.Swap(0, 2, 0, 3);
        board.Settle();

        Assert.Equal(1, M3EngineLine.TierIndex);
        Assert.Equal(["show element (2, 1)", "highlight (2, 1)"], tutorials.Shown);
    }

    [Fact]
    public void The_booster_of_a_step_is_free_also_when_another_step_follows()
    {
        var booster = Step(TutorialKind.BoosterTutorial, cell: (1, 1));
        booster.boosterKind = M3BoosterKind.Shovel;
        var tutorials = new Tutorials().Tier(0, booster, Step(TutorialKind.ElementTutorial, cell: (0, 2)));
        using var board = Open(tutorials, Rows);

        // During the step another booster's button does nothing, and the right booster is spent
        // only on the step's cell: the tap on (2, 3) leaves its piece standing.
        board.Engine.BoosterButtonClicked(M3BoosterKind.Cross);
        Assert.Equal(M3BoosterKind.None, board.Engine.SelectedBooster);
        board.Engine.BoosterButtonClicked(M3BoosterKind.Shovel);
        board.Tap(2, 3);
        Assert.NotNull(board[2, 3]);
        board.Tap(1, 1);

        Assert.Empty(board.Manager.BoostersCharged);
        // The new step adds its show line and then one highlight, which puts the show line second
        // from the end.
        Assert.Equal("show element (0, 2)", tutorials.Shown[^2]);
    }

    /// <summary>
    /// Takes the cell as row and column, while Point wants the column first.
    /// </summary>
    private static TierTutorial Step(TutorialKind kind, (int Row, int Col) cell) => new()
    {
        tutorialKind = kind,
        step = TierTutorial.AnyMove,
        clickableElements = [new Point(cell.Col, cell.Row)],
    };

    /// <summary>
    /// Tests may pass plain rows here, which convert to a TestTier.
    /// </summary>
    private static BoardFixture Open(Tutorials tutorials, params TestTier[] tiers) =>
        Open(tutorials, MatchStrategyType.Swap, tiers);

    /// <summary>
    /// The first step is already shown when Open returns, so the steps and the recorder go in
    /// through the configure hook and not afterwards.
    /// </summary>
    private static BoardFixture Open(Tutorials tutorials, MatchStrategyType mode, params TestTier[] tiers) =>
        new BoardFixture(mode, configure: engine =>
        {
            engine.tutorialsCollection = tutorials.Collection;
            engine.tutorialEngineVisualizer = tutorials;
        }).Open(tiers);

    /// <summary>The steps of level 0, and what of them was put on screen.</summary>
    private sealed class Tutorials : ITutorialVisualizer
    {
        public TutorialsCollection Collection { get; } = new();

        public List<string> Shown { get; } = [];

        public Action TapOverlay { get; private set; } = () => { };

        public Tutorials Tier(int tier, params TierTutorial[] steps)
        {
            // TryAdd keeps the level's entry when Tier is called again, so calls can be chained
            // for several tiers; the same tier given twice is replaced.
            Collection.Turorials.TryAdd(0, new Tutorial());
            Collection.Turorials[0].Tier[tier] = new TutorialSequence { Tutorials = [.. steps] };
            return this;
        }

        public void ShowElementTutorial(TierTutorial tutorial, M3Element clickElement) =>
            Shown.Add($"show element {At(clickElement)}");

        public void HideElementTutorial() => Shown.Add("hide element");

        public void ShowBoosterTutorial(TierTutorial tutorial, M3Element clickElement) =>
            Shown.Add($"show booster {At(clickElement)}");

        public void AimBoosterTutorial(TierTutorial tutorial, M3Element clickElement, bool isBoosterInHand) =>
            Shown.Add(isBoosterInHand ? $"aim booster {At(clickElement)}" : "aim booster button");

        public void HideBoosterTutorial() => Shown.Add("hide booster");

        public void ShowUITutorial(TierTutorial tutorial, Action completeUITutorial)
        {
            Shown.Add("show interface");
            // Keeps the callback instead of calling it, so the step stays open until the test
            // taps.
            TapOverlay = completeUITutorial;
        }

        public void HideUITutorial() => Shown.Add("hide interface");

        public void HighlightElement(M3Element element) => Shown.Add($"highlight {At(element)}");

        /// <summary>
        /// Leaves Shown alone, so the record survives a reset by the engine.
        /// </summary>
        public void Reset()
        {
        }

        private static string At(M3Element element) => $"({element.row}, {element.col})";
    }
}
