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
    private Random rand = new(Rand.NewSeed());

    static M3EngineRandom() => StaticState.OnReset(() => instance = null);

    public static M3EngineRandom Instance => instance ??= new M3EngineRandom();

    /// <summary>The generator itself: draws from it consume the same sequence. Seeding replaces it.</summary>
    public static implicit operator Random(M3EngineRandom source) => source.rand;

    public void SetSeed(int seed) => rand = new Random(seed);

    public void ResetSeed() => SetSeed(Rand.NewSeed());

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => rand.Next(min, max);

    /// <summary>Rounding may give <paramref name="max"/> itself.</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)rand.NextDouble());
}
