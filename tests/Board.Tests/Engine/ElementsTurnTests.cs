/*
 * Plays one or no more than a few hand-written turns with special elements and compares the
 * settled board with the result spelled out in the test. Most boards share three opening rows, so
 * the element under test starts in row 3 or below and the swap in row 0 serves just to pass a
 * turn. Each test opens its own fixture, acts once through a swap, a tap or a booster, and then
 * reads back cells, element counts or goal progress.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class ElementsTurnTests
{
    // Swapping the green at (0, 2) down makes a red line in the top row.
    private const string Top = """
        R R G R Y
        G B R Y P
        Y P B G R
        """;

    [Fact]
    public void An_ice_bomb_at_its_last_count_freezes_what_can_be_frozen_around_it_and_turns_to_ice_itself()
    {
        // The bomb stands at (4, 1), so the cells around it are rows 3 to 5 and columns 0 to 2.
        // The swap clears marbles in row 0, above that square, and with no refill nothing drops
        // into it.
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            box2 kite G B Y
            Y icebomb+R+timer1 P R G
            G B souvenir Y B
            """) { Refill = false });

        board.Swap(0, 2, 1, 2);

        // Skipping the three shared rows and keeping three cells of each leaves exactly that
        // square. The box is the one cell that gains no ice, and the bomb's own cell reads as a
        // red marble under ice.
        Assert.Equal(
            "box2 kite+ice3 G+ice3|Y+ice3 R+ice3 P+ice3|G+ice3 B+ice3 souvenir+ice3",
            string.Join('|', board.Rows.Split('|')[3..].Select(row => string.Join(' ', row.Split(' ')[..3]))));
        Assert.Equal(0, board.Count(M3ElementKind.IceBomb));
    }

    [Fact]
    public void Springs_turn_after_a_tap_except_one_that_the_move_made()
    {
        using var board = BoardFixture.Play(
            new TestTier("""
                R R R B Y
                G B Y P G
                Y hspring B G R
                B G P Y B
                """) { Refill = false },
            MatchStrategyType.Tap2);

        // The tapped reds lie in the top row with nothing above them, so the spring at (2, 1)
        // keeps its cell and can be read back there.
        board.Tap(0, 0);

        Assert.Equal("vspring", Notation.Write(board[2, 1]));
    }

    [Theory]
    [InlineData("R:30", 1)]
    [InlineData("R:3 G:40", 0)]
    public void A_cloud_of_mist_drifts_a_cell_each_turn_until_the_first_goal_is_met(string goals, int misted)
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            B G Y B P
            Y B G Y+mist1 B
            """) { Goals = goals });

        // Four reds line up in row 0, which finishes the goal R:3 but leaves R:30 open. That is
        // the whole difference between the two cases.
        board.Swap(0, 2, 1, 2);

        var cloud = board.Engine.EnumerateCoordinates()
            .Where(at => board.Cell(at.Row, at.Column).dynamicBlocker != null).ToList();
        Assert.Equal(misted, cloud.Count);
        // One turn moves the mist from (4, 3) to a cell that shares a side with it, in whichever
        // direction. When the first goal is met the list is empty and this holds of itself, so the
        // count above decides that case.
        Assert.All(cloud, at => Assert.Equal(1, Math.Abs(at.Row - 4) + Math.Abs(at.Column - 3)));
    }

    [Fact]
    public void Halves_of_a_heart_that_meet_leave_together_and_count_once()
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            B hspring heart1 pair1 P
            """) { Goals = "hearts:1 G:40", Refill = false });

        // Hitting the spring at (3, 1) sets it off along the row that holds both halves, at (3, 2)
        // and (3, 3). The 40 greens still owed keep the level from being won by the heart.
        board.UseBooster(M3BoosterKind.Shovel, 3, 1);

        Assert.Equal((0, 0), (board.Count(M3ElementKind.Heart), board.Count(M3ElementKind.HeartPair)));
        Assert.Equal(1, board.Progress(M3TaskKind.Hearts));
    }

    [Theory]
    [InlineData("R", "B P heart G heartpair P")]
    [InlineData("souvenir", "B heart souvenir G heartpair P")]
    public void Half_a_heart_that_is_hit_clears_its_way_and_steps_on_but_waits_behind_a_souvenir(
        string inTheWay, string after)
    {
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            B heart1 {inTheWay}+way1 G+way1 pair1 P
            """) { Goals = "hearts:1 G:40", Refill = false });

        // The shovel hits the half at (3, 1). With R in the way, the red at (3, 2) is cleared, the
        // half steps onto it, and the P from (2, 1) falls into the cell left behind, which gives
        // "B P heart G heartpair P". A souvenir is not cleared, so the row stays as it was.
        board.UseBooster(M3BoosterKind.Shovel, 3, 1);

        Assert.Equal(after, board.Rows.Split('|')[3]);
        BoardInvariants.Check(board.Engine);
    }

    [Fact]
    public void A_line_wholly_under_mist_is_no_match()
    {
        // The cloud is walled in, so it stays where it is.
        using var board = BoardFixture.Play(new TestTier($"""
            {Top}
            # # # # #
            # R+mist1 R+mist1 R+mist1 #
            """) { Goals = "G:30" });

        board.Swap(0, 2, 1, 2);

        // Three reds still side by side after the turn show that they were not taken as a line.
        Assert.Equal("# R R R #", board.Rows.Split('|')[4]);
        Assert.True(board.IsPlayerTurn);
    }
}
