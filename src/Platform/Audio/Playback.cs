namespace Quillbrook.Platform.Audio;

/// <summary>One clip on its way through the mixer.</summary>
internal struct Playback(Voice voice, SoundClip clip, float volume, bool isOneShot)
{
    // A change of volume is spread over 10 ms, or it would click.
    private const float GainStep = 100f / Mixer.SampleRate;

    private readonly float speed = Math.Clamp(voice.Pitch, 0.1f, 4);
    private float gain = voice.Volume * volume;
    private double position;

    public readonly Voice Voice => voice;

    public readonly bool IsOneShot => isOneShot;

    public bool IsStopping { get; set; }

    public readonly bool IsOver => position >= clip.Frames || (IsStopping && gain == 0);

    private readonly bool Loops => !isOneShot && voice.Loop;

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        int frames = clip.Frames;
        float target = IsStopping ? 0 : voice.Volume * volume;
        for (int i = 0; i + 1 < output.Length && position < frames; i += Mixer.Channels)
        {
            gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
            int frame = (int)position;
            int next = frame + 1 < frames ? frame + 1 : Loops ? 0 : frame;
            float between = (float)(position - frame);
            for (int channel = 0; channel < Mixer.Channels; channel++)
            {
                float sample = float.Lerp(samples[frame * 2 + channel], samples[next * 2 + channel], between);
                output[i + channel] += sample * gain / short.MaxValue;
            }

            Move(speed, frames);
        }
    }

    public void Skip(float seconds)
    {
        gain = IsStopping ? 0 : voice.Volume * volume;
        Move(seconds * Mixer.SampleRate * speed, clip.Frames);
    }

    private void Move(double distance, int frames)
    {
        position += distance;
        if (position >= frames && frames > 0 && Loops)
        {
            position %= frames;
        }
    }
}
