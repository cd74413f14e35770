/*
 * Checks where a 2x2 worm ends up after a move, reading its place from the cells that hold a
 * topaz.
 */
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class WormTests
{
    private const string Below = "|Y G B Y|G R G R+slime2|B Y R B";

    /// <summary>
    /// In the first row columns 0 and 1 both offer four slimed cells, and the nearer wins. In the
    /// last, each place covers two, so the worm stays at column 2.
    /// </summary>
    [Theory]
    [InlineData("B+slime Y+slime G+slime+worm2x2 P|Y+slime B+slime Y+slime G", 1)]
    [InlineData("B Y+slime G+slime+worm2x2 P|Y B+slime Y+slime G", 1)]
    [InlineData("B+slime Y+slime G+slime+worm2x2 P+slime|Y+slime B+slime Y+slime G+slime", 2)]
    [InlineData("B+slime Y G+slime+worm2x2 P|Y+slime B Y+slime G", 2)]
    public void A_partly_uncovered_worm_crawls_to_the_nearest_place_where_it_is_most_covered(string top, int column)
    {
        using var board = BoardFixture.Play(new TestTier(top + Below) { Refill = false });

        // The move wears down a cover elsewhere, after which the worm looks for cover.
        board.Swap(4, 2, 3, 2);

        Assert.Equal(
            [(0, column), (0, column + 1), (1, column), (1, column + 1)],
            board.Engine.EnumerateCoordinates().Where(at => board.Cell(at.Row, at.Column).topaz != null)
                .Select(at => (at.Row, at.Column)));
    }
}
