/*
 * Holds the strategy's search for a move, and its hint, against a slow reference that tries every
 * swap, and bounds the memory that the hint search takes. The first test recolours one covered
 * board again and again, drops colourings that already hold a match, and compares the answers on
 * the rest. The second measures a single search on a board crowded with moves.
 */
using JornBoard.Swap;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class SwapSearchTests
{
    // Covers and mist of every sort, on cells that the recolouring below leaves in place.
    private const string Board =
        "? ? ?+mist1 ? ? ?|? ?+chain ? ? ?+ice ?|? ? ? ?+mist2 ? ?|?+jelly ? ? ? ?+gold ?|? ? ?+vine ? ?+turn ?|? ? ? ? ? ?";

    private static readonly M3Color[] Colors =
    [
        M3Color.Marble3, M3Color.Marble4, M3Color.Marble9, M3Color.Marble7, M3Color.Marble5, M3Color.Marble10,
        M3Color.Marble2, M3Color.Marble6,
    ];

    [Fact]
    public void The_search_for_a_move_and_the_hint_agree_with_trying_every_swap()
    {
        using var board = BoardFixture.Play(new TestTier(Board) { Refill = false });
        var strategy = board.Engine.GetStartegy;
        var matcher = new MatchProcessor(board.Engine);
        var finder = new MoveFinder(board.Engine);
        // The fixed seed deals the same colourings on each run, so a disagreement can be repeated.
        var random = new Random(5);
        int boards = 0;
        while (boards < 500)
        {
            foreach (var element in board.Engine.EnumerateElements())
            {
                // Draws from the first 6, 7 or 8 colours, as the upper bound of Next is exclusive;
                // Colors must therefore keep at least eight entries. The range moves on only when
                // a board is accepted.
                element.color = Colors[random.Next(6 + (boards % 3))];
            }

            // A board on which a match is waiting never reaches the player.
            if (matcher.FindMatches().Count > 0)
            {
                continue;
            }

            boards++;
            bool hasMove = finder.FindAll().Count > 0;
            Assert.True(
                strategy.HasTurn() == hasMove,
                $"The search says {!hasMove} where trying every swap says {hasMove}:\n{board.Rows.Replace('|', '\n')}");
            Assert.True((strategy.FindTurnToHighlight(null) != null) == hasMove, "The hint disagrees with the search.");
        }
    }

    [Fact]
    public void Looking_for_the_hint_makes_little_beyond_the_moves_it_finds()
    {
        // Four colours and many moves: the search runs after every move, in the frame that ends it.
        using var board = BoardFixture.Play(new TestTier(
            "B B G G Y G R B|G R G B R Y G R|G Y R Y Y B R B|R G G B Y B B Y|Y B B R G Y R R|Y R Y G G R R G|B G G Y R Y G G|G R B G Y R G Y")
        { Refill = false });
        var strategy = board.Engine.GetStartegy;
        // A first search takes the costs that arise once, so that the measured one counts just
        // what a repeated search makes.
        strategy.FindTurnToHighlight(null);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.NotNull(strategy.FindTurnToHighlight(null));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 16 * 1024, $"The search made {allocated} bytes.");
    }
}
