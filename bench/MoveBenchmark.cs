/*
 * Plays 1,100 bot moves on a board of random size-by-size cells for each way of moving, and
 * samples only the engine call that resolves each move. Measure opens the board and drives the
 * loop, while Prepare does the untimed part of a move and hands back the rest as an action. Run
 * compares the 8x8 figures with a frame budget and the 12x12 median with the 8x8 one.
 */
using JornBoard.Swap;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>Times the one call in which the engine resolves a move: hits, refill and the whole timeline.</summary>
internal sealed class MoveBenchmark : IBenchmark
{
    private const int WarmUpMoves = 100;
    private const int TimedMoves = 1000;
    /// <summary>
    /// A quarter of a frame at 60 frames a second: 1000 / 60 / 4 is about 4.17 ms.
    /// </summary>
    private const double QuarterFrame = 1000.0 / 60 / 4;

    public string Verb => "moves";

    public string Summary => "resolving a move on 8x8 and 12x12, in each way of moving";

    public void Run(Report report, string[] arguments)
    {
        foreach (var mode in Enum.GetValues<MatchStrategyType>())
        {
            var small = Measure(mode, size: 8);
            var large = Measure(mode, size: 12);
            report.Note($"{mode}, 8x8, median", small.Median, "ms");
            report.AtMost($"{mode}, 8x8, 99th percentile", small.Percentile(99), QuarterFrame, "ms");
            // 144 cells against 64 is 2.25 times the work if cost grows with the cells, so a limit
            // of 4 leaves some room but catches steep growth.
            report.AtMost($"{mode}, 12x12 median over 8x8 median", large.Median / small.Median, 4, "times");
        }
    }

    private static Samples Measure(MatchStrategyType mode, int size)
    {
        var rows = string.Join('|', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('?', size)), size));
        using var board = new BoardFixture(mode, frameRate: 10).Open(new TestTier(rows) { Goals = "R:999999", Moves = 0 });
        var bot = new Bot(board);
        var (warmUp, samples) = (new Samples(), new Samples());
        // Choosing and preparing run while the argument is evaluated, before Take gets the action,
        // and settling runs after it, so none of them counts as resolving.
        for (var i = 0; i < WarmUpMoves + TimedMoves; i++)
        {
            (i < WarmUpMoves ? warmUp : samples).Take(Prepare(board.Engine, bot.ChooseMove()));
            board.Settle();
        }

        return samples;
    }

    /// <summary>Does what the finger would have done so far, and returns what its lifting sets off.</summary>
    private static Action Prepare(M3EngineLine engine, Move move)
    {
        // The elements are looked up before anything moves, because after the swap below the same
        // cells hold different elements.
        var touched = Array.ConvertAll(move.Cells, at => engine.GetElementAt(at)!);
        switch (engine.GetStartegy)
        {
            case SwapStrategy swap:
                engine.SwapElementsPositions(touched[0], touched[^1]);
                return () => swap.ProcessSwap(touched[0], touched[^1]);
            case M3EngineLine.LineStrategy:
                Array.ForEach(touched, element => engine.SelectElement(element));
                return () =>
                {
                    engine.DefaultMatchLoop();
                    engine.ResetSelectedElements(deselectView: false, clearDarklightedElements: true);
                };
            // Any other strategy resolves on a click, so only the first cell of the move matters
            // and nothing has to be prepared.
            case var tap:
                return () => tap.ProcessElementClick(touched[0]);
        }
    }
}
