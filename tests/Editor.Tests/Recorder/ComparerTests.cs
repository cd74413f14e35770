/*
 * Checks how TestLevelStateComparer decides whether two stored board states match, and how a
 * stored tier is turned back into one the engine can load. The comparison is tested from the
 * smallest part upwards: one element, one cell, then a level with its tiers and final board. Every
 * result has a Success value, and most cases change a single thing so that a failure has one
 * cause. The helpers at the end build the plain red marble, the snow cell and the full board that
 * the cases start from.
 */
namespace Quillbrook.Editor.Tests.Recorder;

public sealed class ComparerTests
{
    /// <summary>
    /// After the two states come the expected Success, DifferentKind, DifferentColor,
    /// DifferentLives and DifferentBlocker. Success can be false with no difference flagged: a
    /// changed timer, an element on one side only and a cover on one side only all fail that way.
    /// DifferentBlocker needs a cover on both sides, as with ice of 1 and 2 lives.
    /// </summary>
    public static TheoryData<string, TestLevelElementState?, TestLevelElementState?, bool, bool, bool, bool, bool> Elements => new()
    {
        { "same", Marble(), Marble(), true, false, false, false, false },
        { "kind", Marble(), Marble(kind: M3ElementKind.Box), false, true, false, false, false },
        { "lives", Marble(), Marble(lives: 2), false, false, false, true, false },
        { "timer only", Marble(), Marble(timer: 3), false, false, false, false, false },
        { "one side empty", Marble(), null, false, false, false, false, false },
        { "cover on one side", Marble(), Marble(ice: 1), false, false, false, false, false },
        { "cover lives", Marble(ice: 1), Marble(ice: 2), false, false, false, false, true },
        { "both empty", null, null, true, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Elements_differ_by_what_a_replay_must_reproduce(
        string what, TestLevelElementState? first, TestLevelElementState? second,
        bool success, bool kind, bool color, bool lives, bool blocker)
    {
        var result = TestLevelStateComparer.Compare(first, second);

        // The five values are compared in one go, and the name of the case is the message when
        // they differ.
        Assert.True(
            (success, kind, color, lives, blocker)
                == (result.Success, result.DifferentKind, result.DifferentColor, result.DifferentLives, result.DifferentBlocker),
            what);
    }

    /// <summary>
    /// The cases are a cover with other lives, a cover missing on one side, since 0 makes none, and
    /// two equal covers.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(2, 2, true)]
    public void Cells_differ_by_their_covers(int firstSnow, int secondSnow, bool success)
    {
        Assert.Equal(success, TestLevelStateComparer.Compare(Snow(firstSnow), Snow(secondSnow)).Success);
    }

    [Fact]
    public void Levels_compare_the_tiers_they_share_and_fail_on_a_missing_one_or_a_lone_final_board()
    {
        var three = new TestLevelState { Tiers = [Board(), Board(), Board()], ScreenState = Board() };
        var two = new TestLevelState { Tiers = [Board(), Board()], ScreenState = Board() };
        var noScreen = new TestLevelState { Tiers = [Board()] };
        var wider = new TestLevelState { Tiers = [Board(columns: 3)], ScreenState = Board() };

        // The two shared tiers match, but the third has no counterpart, so the whole comparison
        // fails with two good tier results.
        var shared = TestLevelStateComparer.Compare(two, three);
        // Only one side has a final board. The comparison gives up before the tiers, so not even
        // the tier they share has a result.
        var lone = TestLevelStateComparer.Compare(three, noScreen);
        // Three columns against two: the tier fails by its size, and no single element is listed
        // as different.
        var sized = TestLevelStateComparer.Compare(wider, two);

        Assert.False(shared.Success);
        Assert.Equal(2, shared.TierResults.Count);
        Assert.All(shared.TierResults, tier => Assert.True(tier.Success));
        Assert.True(TestLevelStateComparer.Compare(three, three).Success);
        Assert.False(lone.Success);
        Assert.Empty(lone.TierResults);
        Assert.Null(lone.ScreenStateCompareResult);
        Assert.False(sized.TierResults[0].Success);
        Assert.Empty(sized.TierResults[0].DifferentElements);
    }

    [Fact]
    public void A_snapshot_rebuilds_into_a_tier_with_exactly_its_cells_and_elements()
    {
        var state = Board();
        // Prepares three cases on one board: a missing cell at 0,1 whose marble stays in the
        // snapshot, a cell at 1,1 without an element, and a spring at 0,0 with every value set.
        state.Cells[0, 1] = null;
        state.Elements[1, 1] = null;
        state.Elements[0, 0] = new TestLevelElementState
        {
            Kind = M3ElementKind.Spring,
            Color = Notation.ColorOf("G"),
            Lives = 2,
            TimerValue = 4,
            Blocker = new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Chain, lives = 1 },
        };

        var tier = state.ToM3Tier();

        var spring = Assert.IsType<M3SpringElement>(tier.elements[0, 0]);
        Assert.Equal((Notation.ColorOf("G"), 2, 4, M3ElementBlockerKind.Chain), (spring.color, spring.lives, spring.timerValue, spring.blocker!.elemBlockerKind));
        Assert.Null(tier.cells[0, 1]);
        // The snapshot still holds a marble here, but an element cannot stay where its cell is
        // missing.
        Assert.Null(tier.elements[0, 1]);
        Assert.NotNull(tier.cells[1, 1]);
        // An empty place in an existing cell becomes an element of kind NoPlace, not null.
        Assert.Equal(M3ElementKind.NoPlace, tier.elements[1, 1]!.kind);
        // The snapshot's elements are given no position here, so row and column must come from the
        // place in the array.
        Assert.Equal((1, 0), (tier.elements[1, 0]!.row, tier.elements[1, 0]!.col));
    }

    /// <summary>
    /// A red marble with one life, unless told otherwise. An ice of 0 means no cover at all, not a
    /// cover with no lives.
    /// </summary>
    private static TestLevelElementState Marble(
        M3ElementKind kind = M3ElementKind.Marble, int lives = 1, int timer = 0, int ice = 0) => new()
        {
            Kind = kind,
            Color = Notation.ColorOf("R"),
            Lives = lives,
            TimerValue = timer,
            Blocker = ice > 0 ? new M3ElementBlocker { elemBlockerKind = M3ElementBlockerKind.Ice, lives = ice } : null,
        };

    private static TestLevelCellState Snow(int lives) => new()
    {
        Blocker = lives > 0 ? new M3CellBlocker { cellBlockerKind = M3CellBlockerKind.Snow, lives = lives } : null,
    };

    /// <summary>
    /// Each place gets its own cell and marble, so a test can change one without touching the rest.
    /// </summary>
    private static TestLevelTierState Board(int columns = 2)
    {
        var state = new TestLevelTierState
        {
            MaxRowCount = 2,
            MaxColCount = columns,
            Cells = new TestLevelCellState?[2, columns],
            Elements = new TestLevelElementState?[2, columns],
        };
        for (int row = 0; row < 2; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                state.Cells[row, col] = new TestLevelCellState();
                state.Elements[row, col] = Marble();
            }
        }

        return state;
    }
}
