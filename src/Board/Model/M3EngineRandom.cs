namespace Quillbrook.Board.Model;

/// <summary>
/// The one source of every random decision of the rules. Seeded, it makes a level replay exactly, so nothing that only
/// affects looks may draw from it.
/// </summary>
public sealed class M3EngineRandom
{
    private static M3EngineRandom? instance;

    // Given a seed, System.Random is Knuth's subtractive generator and keeps its sequence across .NET versions.
    // Without one it is a different generator, so even the unplanned one is given a seed.
    private Random rand;

    static M3EngineRandom() => StaticState.OnReset(() => instance = null);

    public M3EngineRandom()
        : this(new Random(Rand.NewSeed()))
    {
    }

    private M3EngineRandom(Random rand) => this.rand = rand;

    public static M3EngineRandom Instance => instance ??= new M3EngineRandom();

    /// <summary>The generator itself: draws from it consume the same sequence. Seeding replaces it.</summary>
    public static implicit operator Random(M3EngineRandom source) => source.rand;

    /// <summary>
    /// Puts a source of its own, seeded, in the place of <see cref="Instance"/> until the scope ends, for a board that
    /// must not take from the game's: the game's source, or its absence, comes back untouched.
    /// </summary>
    public static Scope Borrow(int seed)
    {
        var kept = instance;
        instance = new M3EngineRandom(new Random(seed));
        return new Scope(kept);
    }

    public void SetSeed(int seed) => rand = new Random(seed);

    public void ResetSeed() => SetSeed(Rand.NewSeed());

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => rand.Next(min, max);

    /// <summary>Rounding may give <paramref name="max"/> itself.</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)rand.NextDouble());

    /// <summary>Ends a <see cref="Borrow"/>.</summary>
    public readonly struct Scope(M3EngineRandom? kept) : IDisposable
    {
        public void Dispose() => instance = kept;
    }
}
