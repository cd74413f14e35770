/*
 * Plays one level per seed, counting up from the first seed, until the moves add up to the wanted
 * number. A level that throws one of the two expected exceptions is printed with its seed and
 * mode, so it can be played again, and the run goes on; other exceptions end it.
 */
using System.Globalization;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>Lets the bot play mixed boards, the three ways of moving in turn, and prints every level that breaks.</summary>
internal sealed class SoakBenchmark : IBenchmark
{
    public string Verb => "soak";

    public string Summary => "[MOVES [FIRST-SEED]] the bot plays 100,000 moves on boards that mix every mechanic";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        var numbers = arguments.Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToList();
        // Without arguments this is 100,000 moves from seed 0.
        var (wanted, firstSeed) = (numbers is [var count, ..] ? count : 100_000, numbers.ElementAtOrDefault(1));
        var (moves, levels, wins, broken) = (0, 0, 0, 0);
        for (; moves < wanted; levels++)
        {
            var seed = firstSeed + levels;
            var mode = (MatchStrategyType)(seed % 3);
            try
            {
                var (made, isWon) = MixedGame.Play(mode, seed);
                moves += made;
                wins += isWon ? 1 : 0;
            }
            catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
            {
                Console.WriteLine($"Seed {seed}, {mode}: {failure.Message}\n");
                broken++;
                // The throw loses the level's own count, so it counts as one move; otherwise a run
                // where each level broke would never end.
                moves++;
            }
        }

        report.Note("Levels played", levels);
        report.Note("Levels won", wins);
        report.Note("Moves made", moves);
        report.AtMost("Levels that broke", broken, 0);
    }
}
