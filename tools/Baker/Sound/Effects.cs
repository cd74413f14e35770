/*
 * Shapes a finished stereo mix in steps that each hand an array to the next. Echo and Reverb come
 * first because they lengthen the mix with a tail, which Loop then folds back or TrimTail
 * shortens. Normalize must come last, since the steps before it can change the peak.
 */
namespace Quillbrook.Baker.Sound;

/// <summary>What is done to a whole mix of left and right samples.</summary>
internal static class Effects
{
    private const float MaxLevel = 0.95f;
    /// <summary>
    /// After six repeats the strongest feedback, 0.6, leaves about 5% of the level, and the default
    /// 0.3 less than 0.1%.
    /// </summary>
    private const int Echoes = 6;

    // In samples, with no common factors, so that the reflections never line up.
    private static readonly int[] CombDelays = [811, 863, 929, 983, 1031, 1087, 1129, 1171];
    private static readonly int[] DiffuserDelays = [401, 317, 241, 163];

    public static Vector2[] Echo(Vector2[] dry, XElement recipe, float secondsPerUnit)
    {
        if (recipe.Numbers("echo") is not [> 0 and var time, .. var rest])
        {
            return dry;
        }

        // The time is in the recipe's own unit: 0.5 beats at tempo 120 is a delay of 0.25 seconds.
        int delay = (int)(time * secondsPerUnit * Wave.SampleRate);
        Vector2[] wet = [.. dry, .. new Vector2[delay * Echoes]];
        float feedback = Math.Clamp(rest.FirstOrDefault(0.3f), 0, 0.6f);
        for (int i = delay; i < wet.Length; i++)
        {
            // Reads samples that already hold earlier echoes, so the echo repeats; swapping X and
            // Y sends each repeat to the other side.
            wet[i] += feedback * new Vector2(wet[i - delay].Y, wet[i - delay].X);
        }

        return wet;
    }

    public static Vector2[] Reverb(Vector2[] dry, XElement recipe)
    {
        if (recipe.Numbers("reverb") is not [> 0 and var amount, .. var rest])
        {
            return dry;
        }

        float seconds = Math.Clamp(rest.FirstOrDefault(1.2f), 0.1f, 8);
        Vector2[] mixed = [.. dry, .. new Vector2[(int)(seconds * Wave.SampleRate)]];
        float[] mono = [.. mixed.Select(sample => (sample.X + sample.Y) / 2)];
        var (left, right) = (Room(mono, seconds, 0), Room(mono, seconds, 18));
        return [.. mixed.Select((sample, i) => sample + amount * new Vector2(left[i], right[i]))];
    }

    /// <summary>Lays whatever rings past the end over the beginning, so that the loop has no seam.</summary>
    public static Vector2[] Loop(Vector2[] samples, int length)
    {
        var loop = new Vector2[length];
        for (int i = 0; i < samples.Length; i++)
        {
            // With a length of 100, sample 130 is added to sample 30.
            loop[i % length] += samples[i];
        }

        return loop;
    }

    /// <summary>Cuts off what is too quiet to hear and fades the last 10 ms out.</summary>
    public static Vector2[] TrimTail(Vector2[] samples)
    {
        const int Fade = Wave.SampleRate / 100;
        float floor = PeakOf(samples) / 400;
        // The floor is about 52 dB below the peak. In silence no index is found, so -1 + 1 gives
        // an empty result, which Normalize then reports.
        int length = Array.FindLastIndex(samples, sample => sample.Length() > floor) + 1;
        return [.. samples.Take(length).Select((sample, i) => sample * MathF.Min(1, (length - 1f - i) / Fade))];
    }

    public static Vector2[] Normalize(Vector2[] samples, float level, XElement recipe)
    {
        float peak = PeakOf(samples);
        // One factor for both sides keeps their balance: a peak of 2 and a level of 0.4 scale by
        // 0.2.
        return peak > 0 && float.IsFinite(peak)
            ? [.. samples.Select(sample => sample * Math.Clamp(level, 0, MaxLevel) / peak)]
            : throw recipe.Fault("The recipe makes no sound.");
    }

    private static float PeakOf(Vector2[] samples) =>
        samples.Aggregate(0f, (peak, sample) => MathF.Max(peak, MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y))));

    private static float[] Room(float[] input, float seconds, int stretch)
    {
        float[] output = new float[input.Length];
        foreach (int delay in CombDelays)
        {
            float[] line = new float[delay + stretch];
            // Chosen so that a line falls by 60 dB in the given seconds: longer lines go round
            // less often and so lose more on each round.
            float feedback = MathF.Pow(0.001f, line.Length / (seconds * Wave.SampleRate));
            float dulled = 0;
            for (int i = 0; i < input.Length; i++)
            {
                ref float delayed = ref line[i % line.Length];
                output[i] += delayed / 4;
                // A running average that dulls the sound a little more on each round, as walls do.
                dulled = float.Lerp(dulled, delayed, 0.65f);
                delayed = input[i] + dulled * feedback;
            }
        }

        foreach (int delay in DiffuserDelays)
        {
            float[] line = new float[delay + stretch];
            for (int i = 0; i < output.Length; i++)
            {
                // An all-pass step: it smears the sound in time but leaves the strength of each
                // frequency alone. Both new values are worked out from the old delayed one before
                // either is stored.
                ref float delayed = ref line[i % line.Length];
                float fed = output[i] + delayed / 2;
                (output[i], delayed) = (delayed - fed / 2, fed);
            }
        }

        return output;
    }
}
