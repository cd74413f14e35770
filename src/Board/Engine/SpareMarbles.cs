namespace Quillbrook.Board.Engine;

/// <summary>
/// Marbles made ahead, a few a frame, for the refill to spawn: a round of the final blow spawns sixty or so in its
/// one frame. A spare is just as a marble made when it is taken, with its colour still to be drawn, since nothing
/// touches it while it waits.
/// </summary>
internal sealed class SpareMarbles(int room)
{
    private readonly Stack<M3Element> spares = new(room);

    public int Count => spares.Count;

    /// <summary>A spare, or a new marble when none is left.</summary>
    public M3Element Take() => spares.TryPop(out var spare) ? spare : Make();

    /// <summary>Makes up to <paramref name="most"/> spares, short of the room.</summary>
    public void TopUp(int most)
    {
        for (int made = 0; made < most && spares.Count < room; made++)
        {
            spares.Push(Make());
        }
    }

    private static M3Element Make() => new() { kind = M3ElementKind.Marble, color = M3Color.Random };
}
