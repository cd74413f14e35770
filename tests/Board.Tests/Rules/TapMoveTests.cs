/*
 * Plays small boards in the tap mode, where a tap takes the whole touching group of one colour.
 * Tests write a board in rows, tap a cell, and read back the rows, the count of turns or the
 * scores shown. Play turns refilling off, so emptied cells stay empty and can be counted, and a
 * board ends in a form that can be written down exactly.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class TapMoveTests
{
    // Under a row of reds, a row in which no two neighbours share a colour.
    private const string Below = "G B Y P G B Y P G B Y P";

    [Theory]
    [InlineData(5, "kite")]
    [InlineData(7, "spring")]
    [InlineData(9, "bomb3")]
    [InlineData(11, "lightning")]
    public void Tapping_a_group_leaves_the_bonus_of_its_size_on_the_tapped_cell(int size, string bonus)
    {
        string reds = string.Join(' ', Enumerable.Repeat("R", size)) + " G";
        // A cell takes a letter and a space, so size + 1 cells need 2 * size + 1 characters: for 5
        // that is 11, "G B Y P G B", as wide as five reds and the closing G.
        using var board = Play($"{reds}|{Below[..(2 * size + 1)]}");

        board.Tap(0, 2);

        Assert.EndsWith(bonus, Notation.Write(board[0, 2]));
        Assert.Equal(1, board.Engine.EnumerateElements().Count(element => board.Engine.ElemKindIsExplosiveBonus(element.kind)));
        // The bonus fills one cell of the group, and the other size - 1 stay empty.
        Assert.Equal(size - 1, board.Engine.EnumerateCoordinates().Count(at => at.Row == 0 && board[0, at.Column] == null));
    }

    [Fact]
    public void What_falls_towards_a_new_bonus_passes_it_and_the_bonus_follows()
    {
        using var board = Play("G B|R Y|R P|R Y|R P|R Y");

        board.Tap(1, 0);

        // The five reds leave a kite at (1, 0) above four empty cells. The G from the top passes
        // it and lands in row 5, and the kite comes to rest on it in row 4.
        Assert.Equal(". B|. Y|. P|. Y|kite P|G Y", board.Rows);
    }

    [Fact]
    public void A_group_bent_into_a_U_is_one_group()
    {
        using var board = Play("R G R|R G R|R R R|G B G");

        board.Tap(0, 0);

        // Made where it was tapped, it has fallen to the foot of the emptied column.
        Assert.EndsWith("spring", Notation.Write(board[2, 0]));
        // The U has seven marbles, two in each arm's upper rows and three at the foot, and the
        // spring takes the place of one, which leaves six gaps.
        Assert.Equal(6, board.Engine.EnumerateCoordinates().Count(at => board[at.Row, at.Column] == null));
    }

    // Two springs fire the row and the column of the tapped one; two lightnings strike everything.
    [Theory]
    [InlineData("hspring vspring|G B", ". .|. B")]
    [InlineData("lightning lightning Y|G B R|B Y P", ". . .|. . .|. . .")]
    public void Tapping_two_touching_bonuses_fires_them_together(string rows, string after)
    {
        using var board = Play(rows);

        board.Tap(0, 0);

        Assert.Equal(after, board.Rows);
        // Both bonuses go off for the price of one turn.
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    /// <summary>
    /// By that count the two kites weigh 20 against 10 for the lightning. In the second board four
    /// reds lose to the lightning's 10, and in the third twelve reds beat it.
    /// </summary>
    [Theory]
    [InlineData("kite kite G R|R R B Y|lightning G Y B", "kite kite")]
    [InlineData("R R G R|R R B Y|lightning G Y B", "lightning")]
    [InlineData("R R R R|R R R R|R R R R|lightning G Y B", "R R R R R R R R R R R R")]
    public void The_hint_is_the_group_worth_most_where_a_bonus_counts_ten_marbles(string rows, string hinted)
    {
        using var board = Play(rows);

        var hint = board.Engine.highlightedTurn!;

        Assert.Equal(hinted, string.Join(' ', hint.HighlightElements.Select(Notation.Write)));
        // A bonus hinted on its own is marked as one; the pair of kites is not, though both its
        // pieces are bonuses.
        Assert.Equal(hint.HighlightElements.Count == 1, hint.IsBonus);
    }

    [Fact]
    public void A_first_board_without_a_pair_is_shuffled_into_one()
    {
        using var board = Play("R G B Y|G B Y R|Y R G B|B Y R G");

        Assert.Equal(1, board.Screen.NoMovesNotices);
        Assert.True(board.IsPlayerTurn);
        Assert.True(board.Engine.GetStartegy.HasTurn());
    }

    [Fact]
    public void A_shuffle_deals_the_marbles_onto_their_own_cells_so_that_two_of_one_colour_touch()
    {
        using var board = Play("R R G B Y|G B Y P R|Y P R G B|P R G B Y");
        var before = board.Engine.EnumerateElements().ToList();

        Assert.True(board.Engine.GetStartegy.TryGenerateTurn(canRandomize: false, isBooster: true));

        // The same pieces must be there before and after, so the shuffle may neither make nor lose
        // one.
        Assert.True(before.ToHashSet().SetEquals(board.Engine.EnumerateElements()));
        // Goes by the position stored in a marble and looks up its neighbours on the board, so it
        // also relies on the two agreeing. Sides without a piece are skipped.
        Assert.Contains(board.Engine.EnumerateElements(), marble => marble.Position.Sides()
            .Any(side => board.Engine.GetElementAt(side) is { } other && other.color == marble.color));
    }

    [Fact]
    public void A_lightning_made_by_tapping_takes_the_colour_of_the_group()
    {
        using var board = Play($"R R R R R R R R R R R G|{Below}");

        board.Tap(0, 0);

        Assert.Equal(M3Color.Marble3, board[0, 0]!.color);
    }

    [Fact]
    public void A_small_group_bursts_in_waves_from_the_tapped_marble()
    {
        using var board = Play("R R G|R R B|G B Y");

        board.Tap(0, 0);

        float first = board.Screen.ScoresShown.Min(score => score.Delay);
        float interval = board.Config.Timings.MatchInterval;
        // The tapped corner goes first, its two neighbours one interval later and the far corner
        // after two. Delays are taken relative to the first, so a shared wait before the burst
        // does not matter.
        Assert.Equal(
            [0, interval, interval, 2 * interval],
            board.Screen.ScoresShown.Select(score => score.Delay - first).Order(),
            (a, b) => Math.Abs(a - b) < 1e-5);
    }

    [Fact]
    public void A_single_marble_is_no_move_and_a_single_bonus_is()
    {
        using var board = Play("R G B|G B kite|B R G");
        string before = board.Rows;

        board.Tap(0, 0);
        Assert.Equal(before, board.Rows);
        Assert.Equal(0, board.Engine.turnsMaked);

        board.Tap(1, 2);
        Assert.Equal(0, board.Count(M3ElementKind.Kite));
        Assert.Equal(1, board.Engine.turnsMaked);
    }

    [Theory]
    [InlineData("R+chain R+chain|G B")]
    [InlineData("R+vine R+chain|G B")]
    [InlineData("R+mist1 R+mist1|G B")]
    public void A_board_whose_only_group_cannot_be_tapped_has_no_move(string rows)
    {
        using var board = Play(rows);

        // Shuffled, or lost when the shuffle cannot help: it does not wait for a tap that it would refuse.
        Assert.True(board.Screen.NoMovesNotices == 1 || board.IsLost);
    }

    [Fact]
    public void A_tap_on_an_empty_cell_puts_the_booster_in_hand_away()
    {
        using var board = Play("R R .|G B Y");
        board.Engine.SelectBooster(M3BoosterKind.Shovel);

        board.Tap(0, 2);

        Assert.Equal(M3BoosterKind.None, board.Engine.SelectedBooster);
        Assert.Equal(0, board.Engine.turnsMaked);
    }

    [Fact]
    public void A_chained_marble_counts_in_its_group_but_cannot_itself_be_tapped()
    {
        using var board = Play("R+chain R R|G B Y");

        board.Tap(0, 0);
        Assert.Equal(0, board.Engine.turnsMaked);

        // The tap on the free neighbour takes all three: two marbles burst, while the hit on the
        // chained one spends its chain and leaves the marble.
        board.Tap(0, 1);
        Assert.Equal("R . .", board.Rows.Split('|')[0]);
    }

    private static BoardFixture Play(string rows) =>
        BoardFixture.Play(new TestTier(rows) { Refill = false }, MatchStrategyType.Tap2);
}
