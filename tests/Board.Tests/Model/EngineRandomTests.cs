/*
 * Compares M3EngineRandom draw by draw with a plain generator nested in the test class, then
 * checks range limits and where fresh seeds come from. Both sides get the same seed and must be
 * asked in the same order, because each draw moves their state on by one step. The last test works
 * on the shared M3EngineRandom.Instance under a TestHost, where the host's seed has to decide the
 * draws even after a reset.
 */
namespace Quillbrook.Board.Tests.Model;

/// <summary>
/// Recorded tests replay only while the rules draw exactly the same numbers from a seed, so the source is held to
/// the subtractive generator written out here step by step.
/// </summary>
public sealed class EngineRandomTests
{
    [Theory]
    [InlineData(51612)]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    public void A_seeded_source_draws_the_subtractive_sequence(int seed)
    {
        var source = new M3EngineRandom();
        source.SetSeed(seed);
        var expected = new SubtractiveGenerator(seed);

        for (var i = 0; i < 200; i++)
        {
            // The lower end runs through 0 to 6 and the width keeps changing; i = 27 gives 6 and 3
            // + 999 = 1002. No pair here is empty or reversed.
            var (min, max) = (i % 7, 3 + (i * 37 % 1000));
            Assert.Equal(expected.Range(min, max), source.Range(min, max));
        }

        // One more draw, taken through the base type, matches only if the 200 ranges used up as
        // many steps on both sides.
        Assert.Equal(expected.Double(), ((Random)source).NextDouble());
    }

    [Fact]
    public void The_lowest_seed_starts_the_same_sequence_as_the_highest()
    {
        var (lowest, highest) = (new M3EngineRandom(), new M3EngineRandom());
        lowest.SetSeed(int.MinValue);
        highest.SetSeed(int.MaxValue);

        Assert.Equal(
            Enumerable.Range(0, 20).Select(_ => highest.Range(0, 1_000_000)),
            Enumerable.Range(0, 20).Select(_ => lowest.Range(0, 1_000_000)));
    }

    [Fact]
    public void Empty_and_single_ranges_give_their_lower_end_and_a_reversed_one_is_refused()
    {
        var source = new M3EngineRandom();
        source.SetSeed(51612);

        // The upper end is exclusive for integers, so a range from 0 to 1 can only give 0.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, source.Range(0, 1)));
        Assert.Equal(3, source.Range(3, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Range(4, 3));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(source.Range(0f, 1f), 0f, 1f));
    }

    // A run of the whole game, or a recording that hands the board back to play, takes a fresh seed; a host of one
    // seed must still get the same board on every run.
    [Fact]
    public void The_fresh_seeds_follow_the_hosts_seed()
    {
        List<int> Draws(int hostSeed)
        {
            using var host = new TestHost(seed: hostSeed);
            // ToList makes the first four draws happen now, before the reset; a lazy query would
            // run too late.
            var draws = Enumerable.Range(0, 4).Select(_ => M3EngineRandom.Instance.Range(0, 1_000_000)).ToList();
            M3EngineRandom.Instance.ResetSeed();
            draws.AddRange(Enumerable.Range(0, 4).Select(_ => M3EngineRandom.Instance.Range(0, 1_000_000)));
            return draws;
        }

        var first = Draws(5);
        // Lets the clock move on, so that a fresh seed taken from the time would make the two runs
        // differ.
        Thread.Sleep(20);
        Assert.Equal(first, Draws(5));
        Assert.NotEqual(first, Draws(6));
    }

    private sealed class SubtractiveGenerator
    {
        private const int Big = int.MaxValue;
        private const int SeedBase = 161803398;
        /// <summary>
        /// Slots 1 to 55 are used and slot 0 stays idle, which is why the indexes below wrap to 1.
        /// </summary>
        private readonly int[] state = new int[56];
        private int next;
        /// <summary>
        /// Starts 21 ahead of next, so the first Step reads slots 1 and 22; both wrap after 55.
        /// </summary>
        private int nextPlus = 21;

        public SubtractiveGenerator(int seed)
        {
            // Math.Abs throws on int.MinValue, so that seed is swapped for int.MaxValue. Other
            // negative seeds share the sequence of their positive twin.
            var mj = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
            state[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                // 21 and 55 have no common factor, so i from 1 to 54 fills each of the slots 1 to
                // 54 once, in the order 21, 42, 8 and so on.
                var ii = 21 * i % 55;
                state[ii] = mk;
                mk = mj - mk;
                if (mk < 0)
                {
                    mk += Big;
                }

                mj = state[ii];
            }

            for (var pass = 0; pass < 4; pass++)
            {
                for (var i = 1; i < 56; i++)
                {
                    // The partner lies 31 slots ahead, wrapping within 1 to 55: i = 1 uses 32, i =
                    // 24 uses 55 and i = 25 uses 1.
                    state[i] -= state[1 + ((i + 30) % 55)];
                    if (state[i] < 0)
                    {
                        state[i] += Big;
                    }
                }
            }
        }

        public double Double() => Step() * (1.0 / Big);

        /// <summary>
        /// The width is taken as a long so that a wide range cannot overflow. A draw of 0.5 over 6
        /// to 1002 gives 6 + 498 = 504.
        /// </summary>
        public int Range(int min, int max) => min + (int)Math.Floor(Double() * ((long)max - min));

        private int Step()
        {
            next = next == 55 ? 1 : next + 1;
            nextPlus = nextPlus == 55 ? 1 : nextPlus + 1;
            var r = state[next] - state[nextPlus];
            // Keeps the result below Big; otherwise Double would come out at about 1 and Range
            // could return its exclusive upper end.
            if (r == Big)
            {
                r--;
            }

            if (r < 0)
            {
                r += Big;
            }

            state[next] = r;
            return r;
        }
    }
}
