/*
 * Opens each level file of the library in the chain mode, checks that it has a goal of a kind
 * listed as chain-only, and lets the bot play a few moves without a warning.
 */
using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>The levels that come with the editor's library alone: what only the chain mode plays.</summary>
public sealed class LibraryLevelTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "content", "levels", "library");

    public static TheoryData<string> Files => [.. Directory.GetFiles(Folder, "*.json").Order().Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_library_level_keeps_its_chain_goals_and_plays_in_the_chain_mode(string file)
    {
        var record = LevelJson.Read<M3LevelModel>(File.ReadAllText(Path.Combine(Folder, file)));
        using var board = new BoardFixture(MatchStrategyType.Line, seed: 1, frameRate: 10).Open(PackGame.Build(record));
        M3TaskKind[] chainOnly =
        [
            M3TaskKind.TetrisS, M3TaskKind.TetrisT, M3TaskKind.TetrisSquare, M3TaskKind.TetrisG,
            M3TaskKind.TetrisLine, M3TaskKind.EvoBomb2, M3TaskKind.EvoBomb4,
        ];

        // One such goal is enough; the level may ask for other kinds besides.
        Assert.Contains(board.Engine.Tasks.Keys, chainOnly.Contains);
        var bot = new Bot(board, BotStyle.GoalSeeking, seed: 1);
        // A win or a loss ends the play early, and neither is asked for: only the warnings and
        // what the bot throws count.
        for (int move = 0; move < 12 && !board.IsWon && !board.IsLost; move++)
        {
            bot.MakeMove();
        }

        Assert.Empty(board.Host.Warnings);
    }
}
