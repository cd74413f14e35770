/*
 * Checks how goals are set up from a tier's design and its cells, and how a turn, a score or a
 * coin counts towards them. The tests on derived goals read the engine's task table right after
 * opening, while others make the one swap that lines up three reds and then look at the progress.
 * Stars, coins and quests also depend on the manager, so its level kind, attempts and quests are
 * set before the level is opened.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowGoalTests
{
    [Fact]
    public void Clearing_slime_that_hides_no_topaz_does_not_count_as_one()
    {
        // The swap clears the red at (0, 0) together with its slime, while the slime over the
        // topaz at (1, 3) is not part of the line. That gives one slime gone, one topaz wanted and
        // none found.
        using var board = BoardFixture.Play(new TestTier("R+slime R G R|G B Y B+slime+topaz|Y P B P") { Refill = false });
        Assert.Equal(M3CellBlockerKind.Slime, board.Engine.levelTileKind);
        Assert.Equal(1, board.Engine.Tasks[M3TaskKind.Topaz].targetProgress);

        board.Swap(0, 2, 0, 3);

        Assert.Null(board.Cell(0, 0).blocker);
        Assert.Equal(0, board.Progress(M3TaskKind.Topaz));
        Assert.False(board.IsWon);
    }

    [Fact]
    public void A_marble_serves_only_the_first_goal_of_its_colour_even_when_that_one_is_finished()
    {
        // No tier with two goals of one colour opens, so the second is given its colour on the running board.
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:3 P:5 G:9" });
        // Red already stands at 3 of 3 when the second goal is turned red too. The three reds
        // cleared by the swap must not spill over into it, and the open goals for P and G keep the
        // level running.
        board.Engine.Tasks[M3TaskKind.MarbleOne].curProgress = 3;
        board.Engine.Tasks[M3TaskKind.MarbleTwo].color = board.Engine.Tasks[M3TaskKind.MarbleOne].color;

        board.Swap(0, 2, 0, 3);

        Assert.Equal(0, board.Progress(M3TaskKind.MarbleTwo));
    }

    [Fact]
    public void The_goals_that_the_board_derives_follow_the_designed_ones()
    {
        using var board = BoardFixture.Play(new TestTier("R cherry box R|G B B+snow2 B|Y P heart1 pair1")
        {
            Goals = "box:3",
            Colors = "RGBY",
        });

        // The designed box goal comes first and keeps its target of 3, although the board holds a
        // single box. Hearts, cherry and snow follow from the cells, and snow written with the
        // number 2 still counts as one.
        Assert.Equal(
            [(M3TaskKind.Box, 3), (M3TaskKind.Hearts, 1), (M3TaskKind.Cherry, 1), (M3TaskKind.Snow, 1)],
            board.Engine.Tasks.Select(goal => (goal.Key, goal.Value.targetProgress)));
    }

    /// <summary>
    /// Both honey boards have 2 rows of 4 cells, hence the target of 8. The one cell with honey
    /// gives a start of 1, and a pot without honey under it gives 0.
    /// </summary>
    [Theory]
    [InlineData("R+honey R G R|G B Y B", 8, 1)]
    [InlineData("R R G R|G B honeypot B", 8, 0)]
    [InlineData("R+snow R G R|G B honeypot+honey B", 1, 0)]
    public void A_honey_goal_asks_for_every_cell_and_starts_from_the_honey_already_there(
        string rows, int target, int progress)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Refill = false, Colors = "RGBY" });
        var kind = rows.Contains("snow") ? M3TaskKind.Snow : M3TaskKind.Honey;

        Assert.Equal((target, progress), (board.Engine.Tasks[kind].targetProgress, board.Engine.Tasks[kind].curProgress));
        // On the board with snow the honey and its pot bring no goal of their own; the snow goal
        // of 1 is all that is checked.
        Assert.False(kind == M3TaskKind.Snow && board.Engine.Tasks.ContainsKey(M3TaskKind.Honey));
    }

    /// <summary>
    /// A score of 2500 passes the thresholds 1000 and 2000 and earns 2 stars. In a main level 99999
    /// passes all four yet earns 3. A puzzle ignores the score: no attempts give 4 stars, 2 give 2,
    /// and 5 still leave 1. Roulette gives none at any score.
    /// </summary>
    [Theory]
    [InlineData(M3LevelKind.Main, 0, 2500, 2)]
    [InlineData(M3LevelKind.Main, 0, 99999, 3)]
    [InlineData(M3LevelKind.GoldenRush, 0, 999, 0)]
    [InlineData(M3LevelKind.Puzzle, 0, 0, 4)]
    [InlineData(M3LevelKind.Puzzle, 2, 0, 2)]
    [InlineData(M3LevelKind.Puzzle, 5, 0, 1)]
    [InlineData(M3LevelKind.Roulette, 0, 99999, 0)]
    public void Stars_follow_the_score_or_for_a_puzzle_the_attempts(
        M3LevelKind kind, int attempts, int score, int stars)
    {
        using var board = new BoardFixture();
        (board.Manager.LevelKind, board.Manager.Attempts) = (kind, attempts);
        board.Open(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:30" });
        // Thresholds and score are written after opening, so the stars are computed from these
        // values without a move being played.
        board.Engine.starScores = [1000, 2000, 3000, 4000];
        board.Engine.playerScore = score;

        Assert.Equal(stars, board.Engine.AcquiredStarsCount);
        // The reward handed out has to agree with the star count, so a change to one path shows up
        // against the other.
        Assert.Equal(stars, board.Engine.GetCollectedRewards()[MatchReward.Stars]);
    }

    [Theory]
    [InlineData(M3LevelKind.Main, 1)]
    [InlineData(M3LevelKind.GoldenRush, 1)]
    [InlineData(M3LevelKind.Puzzle, 0)]
    [InlineData(M3LevelKind.LevelOfTheDay, 0)]
    public void Coins_count_only_in_main_and_golden_rush_levels(M3LevelKind kind, int counted)
    {
        using var board = new BoardFixture();
        board.Manager.LevelKind = kind;
        board.Open(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:30" });

        board.Engine.GivePlayerCoinAt(Vector2.Zero, 0f, 1, true);

        Assert.Equal(counted, board.Engine._coinsCollected);
        // A coin that does not count must not be seen flying to the counter either, so the screen
        // is checked along with the total.
        Assert.Equal(counted, board.Screen.FlyingObjects.Count(flying => flying.kind == FlyingObjectKind.Coin));
    }

    [Fact]
    public void Quests_are_copied_once_for_the_level_and_counted_by_kind_and_colour()
    {
        using var board = new BoardFixture();
        board.Manager.ActiveQuests.Add(new Quest(QuestKind.Marble, 9, 20, M3Color.Marble3));
        board.Manager.ActiveQuests.Add(new Quest(QuestKind.Marble, 0, 20, M3Color.Marble9));
        // The first tier is won by the single swap, which carries the level into its second tier.
        // The quests are read there, after the change of tier.
        board.Open(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:3" }, new TestTier("R R G R|G B Y B|Y P B P"));

        board.Swap(0, 2, 0, 3);

        Assert.Equal(1, M3EngineLine.TierIndex);
        // The kind alone is not enough for a match: marble quests exist, but none for this colour.
        Assert.Null(board.Engine.GetQuestForKind(QuestKind.Marble, M3Color.Marble4));
        Assert.True(board.Engine.GetQuestForKind(QuestKind.Marble, M3Color.Marble3)!.currentCount >= 3);
        // Progress goes to the engine's own copy, so the manager's quest keeps its 9 while the
        // level is running.
        Assert.Equal(9, board.Manager.ActiveQuests[0].currentCount);
    }
}
