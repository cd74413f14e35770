using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>The shipped levels refill what a move empties, as the bot plays them in every way of moving.</summary>
public sealed class PackRefillTests
{
    // A cell under pieces that cannot move waits for them to break; empty for longer, it looks to a player like a hole
    // that never fills.
    private const int MostMovesEmpty = 8;

    private static readonly int[] Seeds = [1, 2, 3, 4];

    // Tapping lets nothing slide diagonally, so a cell under a piece that cannot fall is fed only from straight above.
    private static readonly MatchStrategyType[] Modes = Enum.GetValues<MatchStrategyType>();

    [Theory]
    [MemberData(nameof(PackPlayTests.MainLevels), MemberType = typeof(PackPlayTests))]
    public void No_cell_that_a_move_empties_stays_empty_for_more_than_a_few_moves(int index)
    {
        var holesLeft = new List<string>();
        foreach (var (mode, seed) in Modes.SelectMany(mode => Seeds.Select(seed => (mode, seed))))
        {
            var holes = new Holes();

            PackGame.Play("default", index, mode, seed, takeTurn: board =>
            {
                holes.Look(board.Engine);
                return false;
            });

            var (cell, moves, board) = holes.Longest;
            if (moves > MostMovesEmpty)
            {
                holesLeft.Add($"{mode}, seed {seed}: ({cell.Row}, {cell.Column}) stayed empty for {moves} moves, as in {board}");
            }
        }

        Assert.True(holesLeft.Count == 0, $"Level {index + 1}:\n{string.Join('\n', holesLeft)}");
    }

    /// <summary>How long each cell that once held a piece has been empty, looked at before every move.</summary>
    private sealed class Holes
    {
        private readonly HashSet<Position> held = [];
        private readonly Dictionary<Position, int> emptyFor = [];

        public (Position Cell, int Moves, string Board) Longest { get; private set; }

        public void Look(M3EngineLine engine)
        {
            foreach (var at in engine.EnumerateCoordinates().Where(at => engine.GetCellAt(at) is not null))
            {
                if (engine.GetElementAt(at) is not null)
                {
                    held.Add(at);
                    emptyFor.Remove(at);
                }
                else if (held.Contains(at))
                {
                    int moves = emptyFor[at] = emptyFor.GetValueOrDefault(at) + 1;
                    if (moves > Longest.Moves)
                    {
                        Longest = (at, moves, Notation.Write(engine));
                    }
                }
            }
        }
    }
}
