using System.Globalization;
using Quillbrook.Board.Model;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Bench;

/// <summary>
/// How often a goal-seeking bot, using no booster, wins each shipped level within its move limit. Move limits are
/// tuned from this table: the first five levels should be won nine times in ten, none less than one time in four.
/// </summary>
internal sealed class LevelBenchmark : IBenchmark
{
    private const int FirstLevels = 5;
    private const double EasyWinRate = 0.9;
    private const double LowestWinRate = 0.25;

    public string Verb => "levels";

    public string Summary => "[SEEDS] each shipped level's win rate for the goal-seeking bot, 30 seeds, no boosters";

    public bool RunsByDefault => false;

    public void Run(Report report, string[] arguments)
    {
        int seeds = arguments is [var count, ..] ? int.Parse(count, CultureInfo.InvariantCulture) : 30;
        Console.WriteLine($"| Set | # | Level | Moves | Won | Moves to win |");
        Console.WriteLine("|---|---|---|---|---|---|");
        var (broken, tooHard, tooHardFirst) = (0, 0, 0);
        // A roulette is spun for prizes; it has no goal to win.
        foreach (var (set, _, levels) in PackGame.Sets.Where(set => set.Kind != M3LevelKind.Roulette))
        {
            foreach (var (index, record) in levels.Index())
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
                tooHard += rate < LowestWinRate ? 1 : 0;
                tooHardFirst += set == "default" && index < FirstLevels && rate < EasyWinRate ? 1 : 0;
                string median = movesToWin.Count == 0 ? "-" : $"{movesToWin.Order().ElementAt(movesToWin.Count / 2)}";
                Console.WriteLine(
                    $"| {set} | {index + 1} | {record.Name} | {Limit(record)} | {rate:P0} | {median} |");
            }
        }

        report.AtMost("Games that broke", broken, 0);
        report.AtMost("Levels won less than one time in four", tooHard, 0);
        report.AtMost("First levels won less than nine times in ten", tooHardFirst, 0);
    }

    private static string Limit(M3LevelModel level) => string.Join(
        " + ", new[] { level.FirstTier, level.SecondTier, level.ThirdTier }
            .Where(tier => tier is { TurnLimit: > 0 } && tier.Cells?.Length > 0)
            .Select(tier => tier!.TurnLimit));
}
