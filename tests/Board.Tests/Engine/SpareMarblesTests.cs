/*
 * Checks that the store of ready-made marbles keeps to its room and still hands one out when it is
 * empty.
 */
using Quillbrook.Board.Engine;

namespace Quillbrook.Board.Tests.Engine;

public sealed class SpareMarblesTests
{
    [Fact]
    public void Spares_are_made_up_to_the_room_and_taken_as_marbles_still_to_be_coloured()
    {
        var spares = new SpareMarbles(room: 3);

        spares.TopUp(2);
        spares.TopUp(5);
        Assert.Equal(3, spares.Count);

        // Four are taken from a store of three, so the last must be made on demand, and no marble
        // may be handed out twice.
        var taken = new[] { spares.Take(), spares.Take(), spares.Take(), spares.Take() };

        Assert.Equal(0, spares.Count);
        Assert.Equal(4, taken.Distinct().Count());
        Assert.All(taken, marble =>
        {
            // Row and column of -1 mean that the marble has no place on a board yet.
            Assert.Equal((M3ElementKind.Marble, M3Color.Random, 1, -1, -1), (marble.kind, marble.color, marble.lives, marble.row, marble.col));
            Assert.Equal(1, marble.GetLivesAtTiming(0f));
        });
    }
}
