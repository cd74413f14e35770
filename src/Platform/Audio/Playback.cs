namespace Quillbrook.Platform.Audio;

/// <summary>One clip on its way through the mixer.</summary>
internal struct Playback(Voice voice, SoundClip clip, float volume, bool isOneShot)
{
    // A change of volume is spread over 10 ms, or it would click.
    private const float GainStep = 100f / Mixer.SampleRate;

    private readonly float speed = Math.Clamp(voice.Pitch, 0.1f, 4);

    // As the voice was at the start: a change of music sets the flag for the next piece while this one fades out, and
    // the reader of a clip played from its file has been told whether to read on past its end.
    private readonly bool loops = !isOneShot && voice.Loop;

    private float gain = voice.Volume * volume;

    // In frames from the clip's start. A clip played from its file counts on through its repeats, as its stream does.
    private double position;

    // Opened once a device takes the mixer's sound: while none does, nothing is read.
    private ClipStream? stream;

    public readonly Voice Voice => voice;

    public readonly bool IsOneShot => isOneShot;

    public bool IsStopping { get; set; }

    public readonly bool IsOver => position >= End || (IsStopping && gain == 0) || stream is { HasFailed: true };

    /// <summary>The frames that the reader of a clip played from its file has ready past where it is heard.</summary>
    public readonly long ReadAhead => stream is null ? 0 : Math.Max(0, stream.Ready - (long)position);

    private readonly bool IsStreamed => clip.File is not null;

    private readonly double End => IsStreamed && loops && clip.Frames > 0 ? double.PositiveInfinity : clip.Frames;

    public void AddTo(Span<float> output)
    {
        if (IsStreamed)
        {
            AddStreamTo(output);
            return;
        }

        var samples = clip.Samples;
        int frames = clip.Frames;
        float target = Target;
        for (int i = 0; i + 1 < output.Length && position < frames; i += Mixer.Channels)
        {
            int frame = (int)position;
            int next = frame + 1 < frames ? frame + 1 : loops ? 0 : frame;
            AddFrame(output[i..], target, samples, frame * Mixer.Channels, next * Mixer.Channels);
            Move(speed, frames);
        }
    }

    public void Skip(float seconds)
    {
        gain = IsStopping ? 0 : voice.Volume * volume;
        Move(seconds * Mixer.SampleRate * speed, clip.Frames);
    }

    /// <summary>Starts reading a clip played from its file, so that its first frames are there when the device asks.</summary>
    public void Open()
    {
        if (IsStreamed)
        {
            stream ??= ClipReader.Open(clip, loops, (long)position);
        }
    }

    /// <summary>Lets the clip's file go once the playback is over.</summary>
    public readonly void Release() => stream?.Abandon();

    private readonly float Target => IsStopping ? 0 : voice.Volume * volume;

    private void AddStreamTo(Span<float> output)
    {
        Open();
        long ready = stream!.Ready;
        var ring = stream.Ring;
        double end = End;
        float target = Target;
        for (int i = 0; i + 1 < output.Length && position < end; i += Mixer.Channels)
        {
            long frame = (long)position;
            long next = frame + 1 < end ? frame + 1 : frame;

            // Until the reader catches up the clip waits, as a skip would be heard.
            if (next >= ready)
            {
                break;
            }

            AddFrame(output[i..], target, ring, ClipStream.IndexOf(frame), ClipStream.IndexOf(next));
            position += speed;
        }

        stream.Played((long)position);
    }

    private void AddFrame(Span<float> output, float target, ReadOnlySpan<short> samples, int at, int next)
    {
        gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
        float between = (float)(position - Math.Floor(position));
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            float sample = float.Lerp(samples[at + channel], samples[next + channel], between);
            output[channel] += sample * gain / short.MaxValue;
        }
    }

    private void Move(double distance, int frames)
    {
        position += distance;
        if (position >= frames && frames > 0 && loops && !IsStreamed)
        {
            position %= frames;
        }
    }
}
