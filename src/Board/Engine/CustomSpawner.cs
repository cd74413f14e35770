namespace Quillbrook.Board.Engine;

/// <summary>The running count of one of a tier's spawner definitions, shared by all cells of its level.</summary>
internal sealed class CustomSpawner(M3SpawnHolder definition)
{
    private const int Endless = -1;

    private int marblesUntilNext = definition.rate;
    private int left = definition.count;

    public M3SpawnHolder Definition => definition;

    /// <summary>Counts one drop; true when it is the special element and false when it is a marble.</summary>
    /// <param name="isHeldBack">Once the goals are met only marbles fall, and the count runs on past zero.</param>
    public bool CountDown(bool isHeldBack)
    {
        if (isHeldBack || !IsDue())
        {
            marblesUntilNext--;
            return false;
        }

        marblesUntilNext = definition.rate;
        if (left != Endless)
        {
            left--;
        }

        return true;
    }

    // Souvenirs come only as many as the count says; an endless spawner of them drops none.
    private bool IsDue() => marblesUntilNext == 0
        && (left > 0 || (left == Endless && !definition.SpawnerIsSouvenir));
}
