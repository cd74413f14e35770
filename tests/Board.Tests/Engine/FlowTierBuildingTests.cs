/*
 * Checks what opening a tier makes of its record: the refill's search depth, the pieces, groups
 * and mist clouds, the goals with their targets, and the star thresholds. Tests describe a tier in
 * text through TestTier, open it on a BoardFixture and compare the engine's state with the record.
 * Group goals get special care, because their targets are cut to what the board holds, which can
 * leave a goal already met at the start. A tier with nothing left to do must be refused before it
 * disturbs the board in play.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class FlowTierBuildingTests
{
    /// <summary>
    /// The depth equals the number of colours up to five; the sixth colour in the last case no
    /// longer raises it.
    /// </summary>
    [Theory]
    [InlineData("RG", 2)]
    [InlineData("RGB", 3)]
    [InlineData("RGBY", 4)]
    [InlineData("RGBYP", 5)]
    [InlineData("RGBYPO", 5)]
    public void Fewer_colours_let_the_refill_look_deeper_for_lines(string colors, int depth)
    {
        // The minimum match length is set before the tier opens, since the depth is read straight
        // after opening.
        using var board = new BoardFixture(configure: engine => engine.MinMatchLength = 2);

        board.Open(new TestTier("? ? ? ?|? ? ? ?|? ? ? ?") { Colors = colors, Goals = "R:50" });

        Assert.Equal(depth, board.Engine.colorRandomizerLineDeepLimit);
    }

    [Fact]
    public void The_board_is_copied_into_pieces_groups_and_clouds_that_the_record_never_shares()
    {
        // The two cupcake cells form one group, although the goal asks for five. Mist 1 covers (1,
        // 0) and (1, 1), and mist 2 covers (1, 2) alone, so two clouds are expected.
        var tier = new TestTier("cupcake cupcake R G|B+mist1 Y+mist1 P+mist2 evobombrandom+?|R G B Y")
        {
            Goals = "cupcake:5",
            Refill = false,
        }.Build();
        using var board = new BoardFixture();

        // Built beforehand and passed through Level, so that the test holds the very record the
        // board is made from and can compare references with it.
        board.Open(Level(tier));

        Assert.Equal(1, board.Engine.Tasks[M3TaskKind.Cupcake].targetProgress);
        Assert.Equal([1, 2], board.Engine.mistClouds.Keys);
        Assert.Equal([new Position(1, 0), new Position(1, 1)], board.Engine.mistClouds[1]);
        Assert.Equal(M3ElementKind.EvoBombRandom, board[1, 3]?.kind);
        Assert.NotSame(tier.elements[0, 2], board[0, 2]);
        Assert.NotSame(tier.cells[0, 0], board.Cell(0, 0));

        // A move on the board must not reach the record, whose red at (2, 0) has to stay in place.
        board.Swap(2, 0, 2, 1);
        Assert.Equal(M3Color.Marble3, tier.elements[2, 0]!.color);
    }

    /// <summary>
    /// A goal for 5 cupcakes becomes 1 when one group is on the board and 0 when there is none. A
    /// bush goal behaves differently: with no bush on the board the task is missing altogether,
    /// which the null target stands for.
    /// </summary>
    [Theory]
    [InlineData("cupcake:5", "R G cupcake B|G B Y R", M3TaskKind.Cupcake, 1)]
    [InlineData("cupcake:5", "R G Y B|G B Y R", M3TaskKind.Cupcake, 0)]
    [InlineData("matcharound:2", "R G Y B|G B Y R", M3TaskKind.MatchAround, 0)]
    [InlineData("bush:2", "R G Y B|G B Y R", M3TaskKind.Bush, null)]
    [InlineData("bush:2", "R G bush B|G B Y R", M3TaskKind.Bush, 1)]
    public void A_designed_group_goal_asks_at_most_for_the_groups_there_are_and_stays_when_there_are_none(
        string goal, string rows, M3TaskKind kind, int? target)
    {
        using var board = BoardFixture.Play(new TestTier(rows) { Goals = $"R:30 {goal}", Refill = false });

        // The null-conditional read keeps a missing task (null) apart from a task whose target is
        // 0.
        Assert.Equal(target, board.Engine.Tasks.GetValueOrDefault(kind)?.targetProgress);
        // The goal of 30 reds is still open, so a group goal with target 0 must not win the level
        // by itself.
        Assert.False(board.IsWon);
    }

    // A last row that leaves a move, so that the first turn comes whatever the goals.
    private const string Move = "P P Y P";

    /// <summary>
    /// A tier whose every goal starts met would take no move and could not be left, so opening it is refused, naming
    /// its goals, before anything is built; a tier with any goal open plays. The goals are those that the board builds:
    /// a spawner that no cell uses brings none, and honey on every cell leaves the honey goal nothing to do.
    /// </summary>
    [Theory]
    [InlineData("cupcake:3", "R G Y B|G B Y R|" + Move, false, true)]
    [InlineData("cupcake:3 matcharound:2", "R G Y B|G B Y R|" + Move, false, true)]
    [InlineData("cupcake:3", "R G matcharound matcharound|G B matcharound matcharound|" + Move, false, true)]
    [InlineData("matcharound:2", "R G cupcake B|G B Y R|" + Move, false, true)]
    [InlineData("cupcake:3", "R G Y B|G B Y R|" + Move, true, true)]
    [InlineData("cupcake:3", "R G Y B+spawn1|G B Y R|" + Move, true, false)]
    [InlineData("cupcake:3", "R+honey G+honey Y+honey B+honey|G+honey B+honey Y+honey R+honey|P+honey P+honey Y+honey P+honey", false, true)]
    [InlineData("cupcake:3", "R G cupcake B|G B Y R|" + Move, false, false)]
    [InlineData("cupcake:3 R:10", "R G Y B|G B Y R|" + Move, false, false)]
    [InlineData("cupcake:3", "R G cherry B|G B Y R|" + Move, false, false)]
    [InlineData("cupcake:3", "R G Y B|G B+snow1 Y R|" + Move, false, false)]
    [InlineData("matcharound:2", "R G Y B|heart1 B+way1 Y pair1|" + Move, false, false)]
    [InlineData("cupcake:3 tetrisline:1:R", "R G Y B|G B Y R|" + Move, false, false)]
    [InlineData("", "R G Y B|G B Y R|" + Move, false, false)]
    public void A_tier_whose_goals_would_all_be_met_at_the_start_is_refused_when_it_opens(
        string goals, string rows, bool souvenirSpawner, bool metAtStart)
    {
        // The flag only puts a souvenir spawner in the tier's list. A cell must also name it, as
        // B+spawn1 does, before it brings a goal; one case has the spawner without such a cell and
        // is still refused.
        var tier = new TestTier(rows)
        {
            Goals = goals,
            Refill = false,
            Spawners = souvenirSpawner ? [new M3SpawnHolder(M3SpawnKind.Souvenir, M3SpawnKind.None, 2, 3)] : [],
        };
        // A board already in play, waiting for a move, so that the end of the test can show that a
        // refusal leaves it usable.
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:3", Moves = 5 });
        var level = TestTier.ToLevel(tier);

        if (!metAtStart)
        {
            board.Open(level);
            Assert.True(board.IsPlayerTurn);
            Assert.False(M3EngineLine.AreGoalsMet(board.Engine.Tasks));
            return;
        }

        // OpenNewLevel hands back an enumerator, so its body runs only when stepped. Expecting the
        // exception from the first MoveNext proves that the refusal comes before any later step of
        // the opening.
        var refusal = Assert.Throws<InvalidTierException>(() => board.Engine.OpenNewLevel(level, false).MoveNext());
        // The prefix fits a message about one goal as well as one about several.
        Assert.StartsWith("Tier 1: Its goal", refusal.Message, StringComparison.Ordinal);
        // "cupcake:3 matcharound:2" gives the names cupcake and matcharound, and the message must
        // contain both, in any letter case.
        Assert.All(
            goals.Split(' ').Select(goal => goal.Split(':')[0]),
            kind => Assert.Contains(kind, refusal.Message, StringComparison.OrdinalIgnoreCase));
        Assert.True(board.IsPlayerTurn);
    }

    [Fact]
    public void Star_thresholds_are_shares_of_the_score_that_just_meeting_the_goals_earns()
    {
        using var board = BoardFixture.Play(new TestTier("R R G R|G B Y B|Y P B P") { Goals = "R:10", Moves = 4 });
        var engine = board.Engine;
        var tuning = engine.config.GetData(false);

        // Ten marbles at their score each, plus four moves at the tuning's score per move.
        int expected = (10 * engine.GetScoreForElementKind(M3ElementKind.Marble)) + (4 * tuning.TurnLimitScoreMult);
        Assert.Equal(expected, engine.minTaskScore);
        // Each threshold is the factor times that sum, with the fraction cut off by the cast and
        // not rounded.
        Assert.Equal(tuning.StarMults.Select(factor => (int)(factor * expected)), engine.starScores);
    }

    /// <summary>
    /// Wraps a built tier in a level by replacing the first tier of a throwaway one, which keeps
    /// the caller's tier object itself in the level.
    /// </summary>
    private static M3Level Level(M3Tier tier)
    {
        var level = TestTier.ToLevel("R");
        level.firstTier = tier;
        return level;
    }
}
