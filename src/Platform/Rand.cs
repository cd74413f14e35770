namespace Quillbrook.Platform;

/// <summary>The random source for looks. No rule of the board may draw from it.</summary>
public static class Rand
{
    private static readonly Lock SeedGate = new();

    static Rand() => StaticState.OnReset(() => (Source, Seeds) = (new Random(), new Random()));

    /// <summary>A host may put a seeded generator here to get the same pictures every time.</summary>
    public static Random Source { get; set; } = new();

    /// <summary>
    /// Where the generators that are not seeded on purpose take their seed from, the rules' own among them. A host
    /// may put a seeded generator here to get the same play every time.
    /// </summary>
    public static Random Seeds { get; set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>Never gives <paramref name="max"/>, unless the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    /// <summary>A fresh seed from <see cref="Seeds"/>; safe from any thread.</summary>
    public static int NewSeed()
    {
        lock (SeedGate)
        {
            return Seeds.Next();
        }
    }
}
