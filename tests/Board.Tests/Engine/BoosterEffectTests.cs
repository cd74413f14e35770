/*
 * Checks boosters from both sides: what they remove when used, and when the shovel is hinted at.
 * Each test builds its own fixture, puts the booster in the manager's stock and then opens the
 * board, so the stock is there from the start. The first class uses the booster and counts reds;
 * the second only asks the engine to work out its hints and reads them from the screen.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

/// <summary>What each booster that acts on the board takes from it.</summary>
public sealed class BoosterEffectTests
{
    // No three of a colour line up, before or after anything falls.
    private const string Board = "R G B Y|G R+ice Y R|B Y R G|R B G Y";

    [Theory]
    [InlineData(M3BoosterKind.Lightning, 0, 0, 4, true)]
    [InlineData(M3BoosterKind.Shovel, 0, 0, 1, true)]
    [InlineData(M3BoosterKind.Cross, 2, 2, 1, true)]
    [InlineData(M3BoosterKind.Cross, 1, 1, 1, false)]
    public void A_booster_takes_what_it_aims_at_and_spares_the_rest(
        M3BoosterKind kind, int row, int col, int reds, bool iceLeft)
    {
        using var board = new BoardFixture();
        board.Manager.Stock[kind] = 1;
        board.Open(new TestTier(Board) { Goals = "R:40", Refill = false, Colors = "RGBY" });

        board.UseBooster(kind, row, col);
        board.Settle();

        // Five reds are on the board, one under ice. Lightning takes the four bare ones. A cross
        // at (2, 2) meets one red, its own centre; at (1, 1) it takes the red at (1, 3) and only
        // breaks the ice at its centre.
        Assert.Equal(reds, board.Engine.Tasks[M3TaskKind.MarbleOne].curProgress);
        Assert.True(board.IsPlayerTurn);

        // The lightning passes a covered marble by; the cross breaks the cover and leaves the marble.
        Assert.Equal(iceLeft, board.Engine.EnumerateElements().Any(element => element.blocker != null));
        Assert.Contains(board.Engine.EnumerateElements(), element => element.color == Notation.ColorOf("R"));
    }
}

public sealed class ShovelHintTests
{
    /// <summary>
    /// The first three cases vary one thing each: a single gold cell glows with 2 moves left but
    /// not with 3, and two gold cells need two digs. Snow of two lives needs two digs as well, so
    /// it does not glow either.
    /// </summary>
    [Theory]
    [InlineData("R G B Y|G goldground Y R|B Y R G|R B G Y", "Gold:1", 2, true)]
    [InlineData("R G B Y|G goldground Y R|B Y R G|R B G Y", "Gold:1", 3, false)]
    [InlineData("R G B Y|G goldground Y goldground|B Y R G|R B G Y", "Gold:2", 2, false)]
    [InlineData("R G B Y|G R+snow Y R|B Y R G|R B G Y", "Snow:1", 2, true)]
    [InlineData("R G B Y|G R+snow2 Y R|B Y R G|R B G Y", "Snow:2", 2, false)]
    [InlineData("R G B Y|G R+snow Y R+snow|B Y R G|R B G Y", "Snow:2", 2, false)]
    public void The_shovel_glows_when_one_dig_would_finish_the_last_goal(string rows, string goals, int moves, bool glows)
    {
        using var board = new BoardFixture();
        board.Manager.Stock[M3BoosterKind.Shovel] = 1;

        board.Open(new TestTier(rows) { Goals = goals, Moves = moves, Refill = false, Colors = "RGBY" });
        board.Engine.CheckBoostersHighlightRoles();

        // The whole list is compared, so a hint for any other booster fails the test too.
        Assert.Equal(glows ? [M3BoosterKind.Shovel] : [], board.Screen.BoosterHints);
    }
}
