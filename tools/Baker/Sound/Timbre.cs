namespace Quillbrook.Baker.Sound;

/// <summary>An instrument: its partials (none for noise) and its usual envelope, in seconds.</summary>
/// <param name="Decay">The time to die away; 0 for an instrument that holds its note.</param>
internal sealed record Timbre(Timbre.Partial[] Partials, float Attack, float Decay, float Release, float Vibrato = 0)
{
    public static readonly Dictionary<string, Timbre> All = new()
    {
        ["sine"] = new([new(1, 1)], 0.005f, 0, 0.06f),
        ["triangle"] = new(Harmonics(9, step: 2, falloff: 2), 0.005f, 0, 0.06f),
        ["square"] = new(Harmonics(15, step: 2, falloff: 1), 0.005f, 0, 0.06f),
        ["saw"] = new(Harmonics(14, step: 1, falloff: 1), 0.005f, 0, 0.06f),
        ["noise"] = new([], 0.005f, 0, 0.06f),
        ["bell"] = new([new(1, 1), new(2, 0.3f, 0.6f), new(2.76f, 0.2f, 2), new(5.4f, 0.08f, 5)], 0.002f, 1.6f, 1.6f),
        ["celesta"] = new([new(1, 1), new(2, 0.18f, 1), new(4, 0.12f, 3), new(7.1f, 0.03f, 9)], 0.002f, 1.3f, 1.3f),
        ["marimba"] = new([new(1, 1), new(4, 0.3f, 3), new(9.9f, 0.07f, 9)], 0.002f, 0.6f, 0.6f),
        ["wood"] = new([new(1, 1), new(1.58f, 0.5f, 0.5f), new(2.57f, 0.35f, 1)], 0.001f, 0.12f, 0.12f),
        ["pluck"] = new(Harmonics(8, step: 1, falloff: 1.3f, damping: 0.9f), 0.003f, 1.1f, 0.3f),
        ["piano"] = new(Harmonics(7, step: 1, falloff: 1.7f, damping: 0.5f), 0.004f, 3, 0.25f),
        ["bass"] = new(Harmonics(5, step: 1, falloff: 1.5f, damping: 1.2f), 0.008f, 2.2f, 0.12f),
        ["flute"] = new([new(1, 1), new(2, 0.22f), new(3, 0.08f)], 0.05f, 0, 0.15f, 0.12f),
        ["reed"] = new([new(1, 1), new(2, 0.06f), new(3, 0.4f), new(5, 0.14f), new(7, 0.04f)], 0.035f, 0, 0.1f, 0.07f),
        ["pad"] = new(
            [new(0.997f, 0.6f), new(1.003f, 0.5f), new(1.995f, 0.2f), new(2.006f, 0.2f), new(3, 0.09f)], 0.5f, 0, 0.9f),
    };

    private static Partial[] Harmonics(int highest, int step, float falloff, float damping = 0) =>
    [
        .. Enumerable.Range(1, highest)
            .Where(n => (n - 1) % step == 0)
            .Select(n => new Partial(n, MathF.Pow(n, -falloff), (n - 1) * damping)),
    ];

    /// <param name="Damping">How many times faster than the note as a whole it dies away, on top of that.</param>
    internal readonly record struct Partial(float Ratio, float Level, float Damping = 0);
}
