using System.Globalization;
using Quillbrook.Board.Model;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>
/// How often a goal-seeking bot, using no booster, wins each shipped level within its move limit, and how many moves it
/// has left when it wins. Move limits are tuned from this table: the first ten levels should be won eight times in
/// ten, the first five with a quarter of their moves left, and none less than one time in four.
/// </summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const int FirstLevels = 5;
    private const int EarlyLevels = 10;
    private const double EarlyWinRate = 0.8;

    /// <summary>The share of its moves that a first level leaves on average when it is won.</summary>
    private const double FirstMovesLeft = 0.25;
    private const double LowestWinRate = 0.25;

    public string Verb => "levels";

    public string Summary => "[SEEDS [LEVELS]] each shipped level's win rate for the goal-seeking bot, 30 seeds, no boosters; "
        + "with LEVELS, only the first so many of the story's levels";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        int seeds = arguments is [var count, ..] ? int.Parse(count, CultureInfo.InvariantCulture) : 30;
        int? firstOnly = arguments is [_, var levelCount, ..] ? int.Parse(levelCount, CultureInfo.InvariantCulture) : null;
        Console.WriteLine($"| Set | # | Level | Moves | Won | Moves to win | Moves left |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        var (broken, tooHard, tooHardEarly, tooTightFirst) = (0, 0, 0, 0);
        // A roulette is spun for prizes; it has no goal to win.
        var sets = PackGame.Sets.Where(set => set.Kind != M3LevelKind.Roulette && (firstOnly is null || set.Set == "default"));
        foreach (var (set, _, levels) in sets)
        {
            foreach (var (index, record) in levels.Index().Take(firstOnly ?? int.MaxValue))
            {
                var (wins, movesToWin) = (0, new List<int>());
                for (int seed = 1; seed <= seeds; seed++)
                {
                    try
                    {
                        var (moves, isWon) = PackGame.Play(set, index, MatchStrategyType.Swap, seed);
                        wins += isWon ? 1 : 0;
                        movesToWin.AddRange(isWon ? [moves] : []);
                    }
                    catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
                    {
                        Console.WriteLine($"{set} {index + 1}, seed {seed}: {failure.Message}");
                        broken++;
                    }
                }

                double rate = (double)wins / seeds;
                int limit = Limits(record).Sum();
                double movesLeft = movesToWin.Count == 0 ? 0 : limit - movesToWin.Average();
                bool isStory = set == "default";
                tooHard += rate < LowestWinRate ? 1 : 0;
                tooHardEarly += isStory && index < EarlyLevels && rate < EarlyWinRate ? 1 : 0;
                tooTightFirst += isStory && index < FirstLevels && movesLeft < FirstMovesLeft * limit ? 1 : 0;
                string median = movesToWin.Count == 0 ? "-" : $"{movesToWin.Order().ElementAt(movesToWin.Count / 2)}";
                string left = movesToWin.Count == 0 ? "-" : movesLeft.ToString("0.0", CultureInfo.InvariantCulture);
                Console.WriteLine(
                    $"| {set} | {index + 1} | {record.Name} | {string.Join(" + ", Limits(record))} | {rate:P0} | {median} | {left} |");
            }
        }

        report.AtMost("Games that broke", broken, 0);
        report.AtMost("Levels won less than one time in four", tooHard, 0);
        report.AtMost("First ten levels won less than eight times in ten", tooHardEarly, 0);
        report.AtMost("First five levels won with less than a quarter of their moves left", tooTightFirst, 0);
    }

    private static IEnumerable<int> Limits(M3LevelModel level) =>
        new[] { level.FirstTier, level.SecondTier, level.ThirdTier }
            .Where(tier => tier is { TurnLimit: > 0 } && tier.Cells?.Length > 0)
            .Select(tier => tier!.TurnLimit);
}
