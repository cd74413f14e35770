/*
 * Follows a StrategyMiddleware through its life on a strategy: attached, told of a move, removed,
 * and then silent while another move is tried. Listener writes down its callbacks as text, and
 * MakeMove plays the gesture that suits the mode.
 */
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Rules;

public sealed class MiddlewareTests
{
    private const string Rows = "R R G R|G B Y B|Y P B P";

    /// <summary>
    /// The Line row expects no callback for its chain, so "disabled" stands alone there.
    /// </summary>
    [Theory]
    [InlineData(MatchStrategyType.Swap, "swap (0, 2) (0, 3)")]
    [InlineData(MatchStrategyType.Tap2, "touch (0, 0)")]
    [InlineData(MatchStrategyType.Line, "")]
    public void An_attached_middleware_hears_of_the_moves_until_it_is_removed(MatchStrategyType mode, string heard)
    {
        using var board = BoardFixture.Play(new TestTier(Rows) { Refill = false }, mode);
        var strategy = board.Engine.GetStartegy;
        var listener = new Listener();
        int key = strategy.AddMiddleware(listener);
        Assert.Same(strategy, listener.Strategy);

        MakeMove(board, mode);
        Assert.True(strategy.RemoveMiddlware(key));
        // The key is spent after the first removal: a second one returns false and must not call
        // OnDisable again, which would show as another "disabled" in the list.
        Assert.False(strategy.RemoveMiddlware(key));
        MakeMove(board, mode);

        Assert.Equal(heard.Length == 0 ? ["disabled"] : [heard, "disabled"], listener.Heard);
    }

    [Fact]
    public void A_missing_middleware_is_refused()
    {
        using var board = BoardFixture.Play(new TestTier(Rows));

        Assert.Throws<ArgumentNullException>(() => board.Engine.GetStartegy.AddMiddleware(null!));
    }

    private static void MakeMove(BoardFixture board, MatchStrategyType mode)
    {
        switch (mode)
        {
            case MatchStrategyType.Swap:
                board.Swap(0, 2, 0, 3);
                break;
            case MatchStrategyType.Tap2:
                board.Tap(0, 0);
                break;
            default:
                // Three blues joined corner to corner, so the chain runs diagonally.
                board.Chain((1, 1), (2, 2), (1, 3));
                break;
        }
    }

    private sealed class Listener : StrategyMiddleware
    {
        public List<string> Heard { get; } = [];

        public override void OnDisable() => Heard.Add("disabled");

        public override void OnElementTouched(M3Element? element) => Heard.Add($"touch {At(element)}");

        public override void OnElementsSwap(M3Element first, M3Element second) =>
            Heard.Add($"swap {At(first)} {At(second)}");

        /// <summary>
        /// Turned into text at once, since an element's row and column change when it moves later.
        /// </summary>
        private static string At(M3Element? element) => element == null ? "-" : $"({element.row}, {element.col})";
    }
}
