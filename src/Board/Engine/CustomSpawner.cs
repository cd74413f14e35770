namespace Quillbrook.Board.Engine;

/// <summary>The running count of one of a tier's spawner definitions, shared by all cells of its level.</summary>
internal sealed class CustomSpawner(M3SpawnHolder definition)
{
    private const int Endless = -1;

    private int marblesUntilNext = definition.rate;
    private int left = definition.count;

    public M3SpawnHolder Definition => definition;

    /// <summary>Counts one drop; true when it is the special element and false when it is a marble.</summary>
    public bool CountDown()
    {
        if (marblesUntilNext > 0 || left == 0)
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
}
