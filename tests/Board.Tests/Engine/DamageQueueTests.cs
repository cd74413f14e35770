using Quillbrook.Board.Engine;

namespace Quillbrook.Board.Tests.Engine;

public sealed class DamageQueueTests
{
    [Fact]
    public void Hits_land_earliest_first_and_those_at_one_time_in_the_order_they_came()
    {
        var queue = new DamageQueue();
        foreach (var (row, delay) in new[] { (1, 0.5f), (2, 0.5f), (3, 0.5f), (4, 0.2f), (5, 0f), (6, 0f) })
        {
            queue.Add(new M3Damage { row = row, delay = delay });
        }

        Assert.Equal([5, 6, 4, 1, 2, 3], Drain(queue).Select(hit => hit.row));
    }

    [Fact]
    public void Copies_of_a_hit_follow_one_another_a_millisecond_apart_before_later_hits()
    {
        var queue = new DamageQueue();
        queue.Add(new M3Damage { row = 1, delay = 1.5f });

        queue.Add(new M3Damage { row = 2, delay = 1f }, count: 3);

        // Each copy counts on from the one before, in single precision as a replay does.
        float second = 1f + 0.001f;
        Assert.Equal([1f, second, second + 0.001f, 1.5f], Drain(queue).Select(hit => hit.delay));
    }

    private static List<M3Damage> Drain(DamageQueue queue)
    {
        List<M3Damage> hits = [];
        while (queue.TryTake(out var hit))
        {
            hits.Add(hit);
        }

        return hits;
    }
}
