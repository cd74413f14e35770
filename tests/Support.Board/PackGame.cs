namespace Quillbrook.Support.Board;

/// <summary>A level of the shipped pack, played by the bot without boosters.</summary>
public static class PackGame
{
    /// <summary>Long frames get through the animations quickly; the rules do not depend on them.</summary>
    private const int FrameRate = 10;

    private static readonly Lazy<MatchLevelsModel> Shipped = new(() => new CommonLevelsManager().Levels);

    public static MatchLevelsModel Pack => Shipped.Value;

    /// <summary>The pack's sets by their key in the pack, with the kind that the engine plays each under.</summary>
    public static IReadOnlyList<(string Set, M3LevelKind Kind, M3LevelModel[] Levels)> Sets =>
    [
        ("default", M3LevelKind.Main, Pack.Default),
        ("puzzle", M3LevelKind.Puzzle, Pack.Puzzle),
        ("lotd", M3LevelKind.LevelOfTheDay, Pack.LevelOfTheDay),
        ("goldenRush", M3LevelKind.GoldenRush, Pack.GoldenRush),
        ("roulette", M3LevelKind.Roulette, Pack.Roulette),
    ];

    public static M3Level Build(M3LevelModel record)
    {
        var level = new M3Level();
        level.Config(record);
        return level;
    }

    /// <summary>Opens the level as the game would, under its set's kind and at its place in the set.</summary>
    /// <param name="configure">Runs on the engine before it comes up, as for the tutorials.</param>
    public static BoardFixture Open(
        string set, int index, MatchStrategyType mode, int seed, Action<M3EngineLine>? configure = null)
    {
        var (_, kind, levels) = Sets.Single(entry => entry.Set == set);
        var board = new BoardFixture(mode, seed, FrameRate, configure);
        (board.Manager.LevelKind, board.Manager.LevelIndex) = (kind, index);
        return board.Open(Build(levels[index]));
    }

    /// <summary>Plays until the level ends or the moves are made.</summary>
    /// <param name="takeTurn">Asked first on each turn; true when it has taken the turn itself, as a guide would.</param>
    /// <exception cref="InvalidOperationException">The board broke an invariant, or logged an error or a warning.</exception>
    public static (int Moves, bool IsWon) Play(
        string set, int index, MatchStrategyType mode, int seed, int maxMoves = 500,
        Action<M3EngineLine>? configure = null, Func<BoardFixture, bool>? takeTurn = null)
    {
        using var board = Open(set, index, mode, seed, configure);
        var bot = new Bot(board, BotStyle.GoalSeeking, seed);
        int moves = 0;
        for (; moves < maxMoves && !board.IsWon && !board.IsLost; moves++)
        {
            if (takeTurn?.Invoke(board) != true)
            {
                bot.MakeMove();
            }
        }

        bool isWon = board.IsWon;
        return board.Host.Warnings is [var warning, ..]
            ? throw new InvalidOperationException($"The game warned: {warning}")
            : (moves, isWon);
    }
}
