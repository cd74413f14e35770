/*
 * Follows a level through its tiers: opening, winning, restarting, refusing a bad tier and showing
 * a preview. The tier index is static on the engine class while the number of tiers is kept per
 * engine, and that number is of the tiers still to come, not of the whole level. Restarts and
 * moves are spread over frames, so the tests let the host run until the engine is ready or the
 * board has settled before they read any state.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowLevelTests
{
    // Swapping (0, 2) with (0, 3) lines up three red marbles.
    private const string ThreeReds = "R R G R|G B Y B|Y P B P";

    /// <summary>
    /// One swap wins this tier and leaves 4 of its 5 moves. It is shared by the tests, which change
    /// nothing in it.
    /// </summary>
    private static readonly TestTier Winnable = new(ThreeReds) { Goals = "R:3", Moves = 5 };

    [Fact]
    public void A_third_tier_behind_an_unplayable_second_one_is_not_played()
    {
        using var board = new BoardFixture();
        // A second tier made of a lone wall has nothing to play on. The level is cut there, so the
        // good third tier goes too, and no tier is left to come after the first.
        var level = TestTier.ToLevel(Winnable, "#", ThreeReds);

        board.Open(level);

        Assert.Equal((0, 0), (M3EngineLine.TierIndex, board.Engine.TiersCount));
        board.Swap(0, 2, 0, 3);
        Assert.True(board.IsWon);
    }

    [Fact]
    public void A_won_tier_gives_way_to_the_next_which_gets_the_moves_left_over()
    {
        using var board = new BoardFixture();
        List<int> completed = [];
        // The handler is attached before the level opens, so no completed tier can be missed.
        board.Engine.TierCompleted += completed.Add;
        board.Open(Winnable, new TestTier(ThreeReds) { Goals = "G:50", Moves = 10 });

        board.Swap(0, 2, 0, 3);

        Assert.Equal([0], completed);
        Assert.Equal((1, 0), (M3EngineLine.TierIndex, board.Engine.TiersCount));
        Assert.False(board.IsWon);
        // The new tier brings 10 moves, and the first one passes on the 4 that remain from its 5
        // after one swap.
        Assert.Equal(10 + 4, board.Engine.GetTurnLimit);
        Assert.Equal(14, board.Screen.MovesShown[^1]);
        // The goal of the second tier takes the first marble slot again, so the finished goal of
        // the tier before is gone from the table.
        Assert.Equal([M3TaskKind.MarbleOne], board.Engine.Tasks.Keys);
    }

    [Fact]
    public void A_restarted_tier_is_played_again_with_the_later_tiers_still_to_come_and_the_last_one_wins()
    {
        using var board = new BoardFixture();
        board.Open(Winnable, Winnable);
        // Exchanging G and B in the second row lines up nothing, so the tier is still open when
        // the restart is asked for.
        board.Drag((1, 0), (1, 1));
        board.Settle();

        board.Engine.RestartLevel(resetTurns: false);
        // The restart takes frames to finish, and the engine allows another once it is through.
        // Reading the state before that could catch a half-built board.
        board.Host.RunUntil(() => board.Engine.CanRestartLevel);
        board.Settle();

        // Back at tier 0 with one more to come. Losing that second tier here would let the first
        // swap below win the whole level.
        Assert.Equal((0, 1, 0), (M3EngineLine.TierIndex, board.Engine.TiersCount, board.Engine.turnsMaked));
        Assert.False(board.Manager.IsTurnMade);
        board.Swap(0, 2, 0, 3);
        Assert.False(board.IsWon);
        board.Swap(0, 2, 0, 3);
        Assert.True(board.IsWon);
        Assert.Contains((MatchAnalyticsCall.LevelWin, true, null), board.Manager.Analytics);
        // Two tiers were won, but the victory is shown once, after the last.
        Assert.Equal(1, board.Screen.Victories);
    }

    [Fact]
    public void A_restart_asked_for_while_a_move_plays_puts_the_tier_back_as_it_began()
    {
        using var board = BoardFixture.Play(new TestTier(ThreeReds) { Goals = "R:3", Moves = 5 });
        board.Drag((0, 2), (0, 3));
        // Dragging without settling leaves the winning swap in mid-animation, so the restart has
        // to break off a move that would otherwise finish the tier.
        board.Host.RunUntil(() => board.Engine.GameState == M3EngineLine.M3GameState.TurnAnimation);

        board.Engine.RestartLevel(resetTurns: true);
        board.Host.RunUntil(() => board.Engine.CanRestartLevel);
        board.Settle();

        Assert.False(board.IsWon);
        Assert.Equal(ThreeReds, board.Rows);
        // The interrupted move must leave no trace: no turn counted, all 5 moves back and no red
        // credited to the goal.
        Assert.Equal((0, 5, 0), (board.Engine.turnsMaked, board.Engine.GetTurnLimit, board.Progress(M3TaskKind.MarbleOne)));
        board.Swap(0, 2, 0, 3);
        Assert.True(board.IsWon);
    }

    [Fact]
    public void Opening_a_level_after_another_starts_from_nothing()
    {
        using var board = new BoardFixture();
        board.Manager.Attempts = 4;
        // The goal of 30 reds stays open, so the first level is left after one move with a second
        // tier still waiting. All of that has to be gone after the next opening.
        board.Open(new TestTier(ThreeReds) { Goals = "R:30" }, Winnable);
        board.Swap(0, 2, 0, 3);

        board.Open(Winnable);

        Assert.Equal((0, 0, 0), (M3EngineLine.TierIndex, board.Engine.TiersCount, board.Engine.turnsMaked));
        // Attempts come from the manager and carry over as 4, unlike the state of the level
        // itself; the 5 is the new tier's own move count.
        Assert.Equal((4, 5), (board.Engine.AttemptsCount, board.Engine.GetTurnLimit));
        Assert.Empty(board.Engine.Quests);
    }

    /// <summary>
    /// Each row pairs a part of the expected message with a tier that breaks one rule. For example,
    /// a topaz of 2 by 2 placed at (0, 1) on a board two cells wide sticks out at the right and
    /// covers the wall at (1, 1).
    /// </summary>
    public static TheoryData<string, TestTier> RefusedTiers => new()
    {
        { "two goals of kind MarbleOne", new TestTier(ThreeReds) { Edit = tier => tier.task2 = tier.task1 } with { Goals = "R:3" } },
        { "two goals of kind MatchAroundWhole", new TestTier("R R matcharoundwhole2 &|G B & &|Y P B P") { Goals = "R:3 matcharoundwhole:1" } },
        { "does not lie wholly on cells", "R G+topaz2x2|B #" },
        { "no marble colours", new TestTier(ThreeReds) { Colors = "" } },
        { "gravity UpLeft", new TestTier(ThreeReds) { Edit = tier => tier.cells[1, 1]!.gravity = M3Direction.UpLeft } },
    };

    [Theory]
    [MemberData(nameof(RefusedTiers))]
    public void A_tier_that_cannot_be_played_is_refused_before_anything_is_built(string reason, TestTier tier)
    {
        using var board = BoardFixture.Play(Winnable);
        string before = board.Rows;

        // An iterator does nothing until it is first advanced, so one MoveNext starts the check
        // and has to throw at once. The bad tier comes second, behind a good one, which shows that
        // later tiers are examined before the first is built.
        var refusal = Assert.Throws<InvalidTierException>(
            () => board.Engine.OpenNewLevel(TestTier.ToLevel(Winnable, tier), false).MoveNext());

        Assert.Contains(reason, refusal.Message);
        Assert.Equal(before, board.Rows);
        // The level that was open before goes on untouched and still accepts a move.
        Assert.True(board.IsPlayerTurn);
    }

    [Fact]
    public void A_preview_may_lack_colours_and_shows_no_goals_and_takes_no_input()
    {
        using var board = BoardFixture.Play(Winnable);

        // An empty colour list gets a tier refused when it is opened for play, but a preview draws
        // no new marbles from it and may do without.
        board.Engine.LoadTierPreview(new TestTier("R R G R|G B Y B") { Goals = "R:3", Colors = "" }.Build());
        board.Host.Step(10);

        Assert.Equal("R R G R|G B Y B", board.Rows);
        Assert.Empty(board.Engine.Tasks);
        Assert.Equal(M3EngineLine.M3GameState.None, board.Engine.GameState);
        // On a playable board this drag would line up three reds. Here the rows must read the same
        // a full 60 frames later.
        board.Drag((0, 2), (0, 3));
        board.Host.Step(60);
        Assert.Equal("R R G R|G B Y B", board.Rows);
    }

    [Fact]
    public void A_spawner_whose_level_has_no_definition_drops_marbles()
    {
        using var board = BoardFixture.Play(
            new TestTier("R+spawn2 R G R|G B Y B|Y P B P") { Refill = false, Goals = "G:30" });

        board.Swap(0, 2, 0, 3);

        // Refill is off, so of the three cells emptied in row 0 just the one with the spawner is
        // filled again. Its neighbour at (0, 1) stays empty, which shows that the marble came from
        // the spawner.
        Assert.Equal(M3ElementKind.Marble, board[0, 0]?.kind);
        Assert.Null(board[0, 1]);
    }
}
