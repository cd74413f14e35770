/*
 * Checks the mixer's output level and how voices run when nothing plays them. One test pulls
 * samples from the mixer itself; the other lets only the host's clock run. Both use generated
 * square waves.
 */
using Quillbrook.Platform.Audio;

namespace Quillbrook.Platform.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Many_loud_sounds_together_never_clip()
    {
        var voice = Stage.Create("Band").Add<Voice>();
        for (var i = 0; i < 20; i++)
        {
            // Each wave is at full scale, and the differing periods keep the twenty from moving in
            // step.
            voice.PlayOnce(Square($"loud {i}", seconds: 0.5f, periodFrames: 40 + i));
        }

        // A tenth of a second of interleaved samples, well inside the half second that each sound
        // lasts.
        var output = new float[Mixer.SampleRate / 10 * Mixer.Channels];
        Mixer.Mix(output);

        // The limiter keeps a little headroom below full scale.
        Assert.InRange(output.Max(MathF.Abs), 0.5f, 0.951f);
    }

    [Fact]
    public void Without_a_device_clips_run_out_on_the_game_clock_and_a_disabled_voice_falls_silent()
    {
        var loop = Stage.Create("Music").Add(new Voice { Clip = Square("theme", seconds: 0.2f), Loop = true });
        var once = Stage.Create("Bell").Add(new Voice { Clip = Square("bell", seconds: 0.2f) });
        loop.Play();
        once.Play();

        host.Run(0.5f);
        Assert.Equal((true, false), (loop.IsPlaying, once.IsPlaying));

        loop.Node.Active = false;
        Assert.False(loop.IsPlaying);
    }

    private static SoundClip Square(string name, float seconds, int periodFrames = 40)
    {
        var samples = new short[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // Dividing by the channel count gives the frame, so both channels get the same value.
            // With a period of 40, frames 0 to 19 are high and 20 to 39 low.
            samples[i] = (i / Mixer.Channels) % periodFrames < periodFrames / 2 ? short.MaxValue : short.MinValue;
        }

        return new SoundClip(name, samples);
    }
}
