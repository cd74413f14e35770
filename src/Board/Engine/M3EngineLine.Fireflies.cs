namespace Quillbrook.Board.Engine;

// The queue of bonuses that are on their way to the board.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds that a firefly needs to appear.</summary>
    public float fireflyAppearDelay = 0.45f;

    internal List<Firefly> fireflies = [];

    /// <summary>Queues a firefly; its bonus is placed after the damage cycle.</summary>
    public void SpawnFirefly(Vector2 pos, Firefly data, bool shouldShow)
    {
        data.delay += fireflyAppearDelay;
        if (shouldShow)
        {
            data.delay = visualizer.CreateFirefly(data, pos);
        }

        if (data.power == -1)
        {
            data.power = M3EngineRandom.Instance.Range(5, 16);
        }

        data.show = shouldShow;
        fireflies.Add(data);
    }

    public void ResetFirefliesSystem()
    {
        fireflies = [];
        visualizer.ResetFireflies();
    }
}
