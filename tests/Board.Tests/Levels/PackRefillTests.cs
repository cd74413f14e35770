using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>The shipped levels refill what a move empties, as the bot plays them.</summary>
public sealed class PackRefillTests
{
    // A cell under pieces that cannot move waits for them to break; empty for longer, it looks to a player like a hole
    // that never fills.
    private const int MostMovesEmpty = 8;

    private static readonly int[] Seeds = [1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(PackPlayTests.MainLevels), MemberType = typeof(PackPlayTests))]
    public void No_cell_that_a_move_empties_stays_empty_for_more_than_a_few_moves(int index)
    {
        foreach (int seed in Seeds)
        {
            var holes = new Holes();

            PackGame.Play("default", index, MatchStrategyType.Swap, seed, takeTurn: board =>
            {
                holes.Look(board.Engine);
                return false;
            });

            var (cell, moves, board) = holes.Longest;
            Assert.True(
                moves <= MostMovesEmpty,
                $"Level {index + 1}, seed {seed}: ({cell.Row}, {cell.Column}) stayed empty for {moves} moves, as in {board}.");
        }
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
