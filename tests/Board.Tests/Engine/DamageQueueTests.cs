/*
 * Pins down the queue of delayed hits: the order in which they are taken, how copies are spaced,
 * and how hit objects are reused. A hit is taken with TryTake, handed back with Return, and may
 * then be given out again, so stale values and incomplete copies are the main risk. Filled makes
 * hits whose fields are all set, by reflection, and Drain empties a queue into a list.
 */
using System.Reflection;
using Quillbrook.Board.Engine;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Engine;

public sealed class DamageQueueTests
{
    [Fact]
    public void Hits_land_earliest_first_and_those_at_one_time_in_the_order_they_came()
    {
        var queue = new DamageQueue();
        // Delays are added out of order and with ties: 5 and 6 share 0, then comes 4 at 0.2, then
        // 1, 2 and 3 at 0.5. A sort that did not keep ties in order could fail here.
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

        // Queued after the hit at 1.5 but due earlier, so all three copies must be taken before
        // it.
        queue.Add(new M3Damage { row = 2, delay = 1f }, count: 3);

        // Each copy counts on from the one before, in single precision as a replay does.
        float second = 1f + 0.001f;
        Assert.Equal([1f, second, second + 0.001f, 1.5f], Drain(queue).Select(hit => hit.delay));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void No_hit_is_queued_for_a_count_of_none(int count)
    {
        // A piece whose lives have all been taken is hit as many times as it has lives: none.
        var queue = new DamageQueue();

        queue.Add(new M3Damage { row = 1, delay = 1f }, count);

        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_hit_queued_in_a_landed_ones_place_keeps_nothing_of_it()
    {
        using var board = BoardFixture.Play(new TestTier("""
            R G B
            G B R
            """) { Refill = false, Goals = "R:30" });
        var queue = board.Engine.damagePool;
        // Nearly every argument differs from what the short call below gives, so a value left over
        // in the reused object would show.
        board.Engine.AddDamageTo(
            0, 1, 0.5f, scoreRow: 1, scoreCol: 2, fromRow: 1, fromCol: 0, count: 1, M3DamageType.Ray, createHoney: true,
            M3Color.Marble1, M3Direction.Left, impulse: 3, moving: true, stopable: true, charges: 2, visualEffect: null,
            new ExtraDamageData { Color = M3Color.Marble2, IsHorizontal = true, AdditionalDuration = 1, DamagedByHeart = true });
        Assert.True(queue.TryTake(out var landed));
        // Once returned, the object belongs to the queue; the test keeps the reference only to see
        // that the next hit reuses it.
        queue.Return(landed);

        board.Engine.AddDamageTo(1, 1, 2f);

        Assert.True(queue.TryTake(out var next));
        Assert.Same(landed, next);
        // Compares by value, field by field. It also fixes what the short call fills in: the score
        // and origin cells are the target cell itself.
        Assert.Equal(new M3Damage { row = 1, col = 1, delay = 2f, scoreRow = 1, scoreCol = 1, fromRow = 1, fromCol = 1 }, next);
    }

    [Fact]
    public void A_copy_made_in_a_spare_hit_takes_every_field_of_the_original()
    {
        // The spare still holds another hit's values, each unlike the original's, so a field left out shows.
        var original = Filled(seed: 1);

        // Seeds 1 and 2 give, for example, 3 against 6 for integers, 0.25 against 0.5 for floats
        // and true against false for flags.
        var copy = Filled(seed: 2).CopyFrom(original);

        Assert.Equal(original, copy);
    }

    [Fact]
    public void The_copies_of_a_hit_are_the_spares_filled_in_as_it()
    {
        var queue = new DamageQueue();
        var spare = queue.Rent();
        queue.Return(spare);
        var hit = Filled(seed: 1);

        queue.Add(hit, count: 2);

        var landed = Drain(queue);
        // The hit passed in is queued itself and counts as the first of the two; only the second
        // needs a spare, which must be the returned object and not a new one.
        Assert.Same(hit, landed[0]);
        Assert.Same(spare, landed[1]);
        Assert.Equal(hit with { delay = hit.delay + 0.001f }, landed[1]);
    }

    // Every field of a hit given a value of its own, from the seed; a field of a new type must be added here.
    private static M3Damage Filled(int seed)
    {
        var hit = new M3Damage();
        foreach (var field in typeof(M3Damage).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Seeds must be small: for an enum the seed is an index into its values, so seed 2
            // needs at least three of them. A field of an unlisted type throws, which keeps it
            // from going untested.
            object? value = field.FieldType switch
            {
                var type when type == typeof(int) => seed * 3,
                var type when type == typeof(float) => seed * 0.25f,
                var type when type == typeof(bool) => seed % 2 == 1,
                var type when type.IsEnum => Enum.GetValues(type).GetValue(seed),
                var type when type == typeof(ExtraDamageData) => new ExtraDamageData { Color = (M3Color)seed, AdditionalDuration = seed },
                var type when type == typeof(M3Effect) => seed % 2 == 1 ? new M3Effect() : null,
                var type => throw new InvalidOperationException($"No test value for a field of type {type}."),
            };
            field.SetValue(hit, value);
        }

        return hit;
    }

    /// <summary>
    /// Returns nothing to the queue, so the objects in the list cannot be reused while a test still
    /// looks at them.
    /// </summary>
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
