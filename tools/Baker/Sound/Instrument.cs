/*
 * Renders one note at a time as mono samples, with the layer's attributes taking precedence over
 * the timbre's defaults. Render fixes the length, fills it with noise or summed partials, runs the
 * filters over it and applies the envelope last. Noise draws on the caller's Random, so the order
 * of notes affects the result.
 */
namespace Quillbrook.Baker.Sound;

/// <summary>A timbre with the settings of one layer of a recipe; it renders single notes.</summary>
internal sealed class Instrument(XElement layer, Timbre timbre)
{
    // A decay ends 60 dB down.
    private const float DecayExponent = -6.9f;
    private const float VibratoHertz = 5.5f;

    /// <summary>
    /// The lower bounds here and on release keep Envelope from dividing by zero.
    /// </summary>
    private readonly float attack = MathF.Max(0.001f, layer.Number("attack", timbre.Attack));
    private readonly float release = MathF.Max(0.005f, layer.Number("release", timbre.Release));
    private readonly float[] vibrato = layer.Numbers("vibrato") is [_, ..] given ? given : [timbre.Vibrato];
    private readonly float[] tremolo = layer.Numbers("tremolo");

    /// <summary>In seconds; 0 if the note is held.</summary>
    public float Decay { get; } = layer.Number("decay", timbre.Decay);

    /// <param name="pitches">In hertz; the note glides through them while it is held.</param>
    public float[] Render(float[] pitches, float held, Random random)
    {
        // A decaying note ends early even if held: attack 0.01, decay 0.3 and a hold of 2 seconds
        // give 0.31 seconds.
        float seconds = Decay > 0 ? MathF.Min(attack + Decay, held + release) : held + release;
        float[] samples = new float[(int)(seconds * Wave.SampleRate)];
        if (timbre.Partials.Length == 0)
        {
            samples = [.. samples.Select(_ => random.NextSingle() * 2 - 1)];
        }
        else
        {
            // By default the glide takes the whole hold, so the release stays on the last pitch.
            AddPartials(samples, pitches, layer.Number("glide", held));
        }

        // Filters run one after another in the order of Kinds, whatever the order of the
        // attributes.
        foreach (string kind in SweptFilter.Kinds)
        {
            if (layer.Numbers(kind) is [_, ..] cutoffs)
            {
                SweptFilter.Apply(samples, kind, cutoffs, layer.Number("resonance", kind == "bandpass" ? 2 : 0.7f));
            }
        }

        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= Envelope((float)i / Wave.SampleRate, held);
        }

        return samples;
    }

    /// <summary>
    /// One number is a depth at the default rate; a second sets the rate. The depth is in semitones
    /// for vibrato and a share of the level for tremolo.
    /// </summary>
    private static float Wobble(float[] depthAndRate, float time) =>
        depthAndRate[0] * float.SinPi(2 * time * (depthAndRate is [_, var rate] ? rate : VibratoHertz));

    private void AddPartials(float[] samples, float[] pitches, float glide)
    {
        // Phase is summed sample by sample, because hertz times time would jump whenever the pitch
        // moves.
        double cycles = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Wave.SampleRate;
            float hertz = SweptFilter.Glide(pitches, time / MathF.Max(glide, 0.001f));
            hertz = vibrato[0] == 0 ? hertz : Pitch.Shift(hertz, Wobble(vibrato, time));
            foreach (var (ratio, level, damping) in timbre.Partials)
            {
                // Partials near or above half the sample rate are left out, as they would fold
                // back into false lower tones.
                if (hertz * ratio < Wave.SampleRate * 0.45f)
                {
                    // Comes on top of the envelope's decay, so damped partials die away sooner
                    // than the rest; held notes skip it.
                    float left = damping > 0 && Decay > 0 ? MathF.Exp(DecayExponent * damping * time / Decay) : 1;
                    samples[i] += level * left * MathF.Sin(MathF.Tau * (float)(cycles * ratio - Math.Floor(cycles * ratio)));
                }
            }

            cycles += hertz / Wave.SampleRate;
        }
    }

    private float Envelope(float time, float held)
    {
        float rise = MathF.Min(1, time / attack);
        // Stays at 1 until the hold ends, then falls to 0. It is squared below, so halfway through
        // the release a quarter is left.
        float fall = Math.Clamp(1 - (time - held) / release, 0, 1);
        float decay = Decay > 0 ? MathF.Exp(DecayExponent * MathF.Max(0, time - attack) / Decay) : 1;
        return rise * fall * fall * decay * (tremolo.Length > 0 ? 1 + Wobble(tremolo, time) : 1);
    }
}
