namespace Quillbrook.Baker.Sound;

/// <summary>A state-variable filter whose cut-off glides over the length of a note.</summary>
internal static class SweptFilter
{
    public static readonly string[] Kinds = ["lowpass", "highpass", "bandpass"];

    /// <param name="cutoffs">In hertz, spread evenly over the samples.</param>
    public static void Apply(float[] samples, string kind, float[] cutoffs, float resonance)
    {
        float damping = 1 / MathF.Max(resonance, 0.1f);
        float lowState = 0, bandState = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float hertz = Math.Clamp(Glide(cutoffs, (float)i / samples.Length), 10, Wave.SampleRate * 0.45f);
            float g = MathF.Tan(MathF.PI * hertz / Wave.SampleRate);
            float high = (samples[i] - (damping + g) * bandState - lowState) / (1 + g * (damping + g));
            float band = g * high + bandState;
            float low = g * band + lowState;
            (bandState, lowState) = (g * high + band, g * band + low);
            samples[i] = kind switch { "lowpass" => low, "highpass" => high, _ => band };
        }
    }

    /// <summary>A frequency on the way through <paramref name="stops"/>, moving evenly in pitch.</summary>
    public static float Glide(float[] stops, float progress)
    {
        float position = MathF.Min(progress, 1) * (stops.Length - 1);
        int index = (int)position;
        return index + 1 < stops.Length ? stops[index] * MathF.Pow(stops[index + 1] / stops[index], position - index) : stops[^1];
    }
}
