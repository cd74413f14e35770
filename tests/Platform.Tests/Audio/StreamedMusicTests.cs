/*
 * Checks music that is streamed from its file while it plays. Tune writes a wave whose frames can
 * be told apart, Heard pulls the mixer's output as a device would, and TwiceHeardAt works out what
 * each frame should have been. The file is read alongside the mixing, so the tests wait for the
 * reader, with a limit of one minute. Errors met while playing surface only when the host steps.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Audio;

namespace Quillbrook.Platform.Tests.Audio;

public sealed class StreamedMusicTests : IDisposable
{
    // Over the megabyte up to which a sound is held in memory, and over two lengths of the reader's ring.
    private const int TuneFrames = 300_000;

    private readonly TestHost host = new();
    private readonly ScratchContent content = new();

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_is_kept_out_of_memory_and_its_file_is_heard_frame_for_frame_through_its_repeats(bool loops)
    {
        content.Write("sounds/tune.wav", Tune(TuneFrames));
        var clip = Sounds.Find("tune")!;
        // No samples in memory but the full length: this is how a streamed clip shows itself.
        Assert.Equal((0, TuneFrames / (float)Mixer.SampleRate), (clip.Samples.Length, clip.Length));

        // At half speed every other frame heard lies halfway between two of the file's, the next one read ahead.
        var voice = Stage.Create("Music").Add(new Voice { Clip = clip, Loop = loops, Pitch = 0.5f });
        voice.Play();
        // Half speed gives two heard frames for each in the file, so 600,000. The looping case
        // goes 40,000 further, which is 20,000 file frames into the repeat; the other runs until
        // the voice ends by itself.
        int expected = 2 * TuneFrames + (loops ? 40_000 : 0);
        var heard = Heard(voice, loops ? expected : int.MaxValue);

        Assert.Equal(expected, heard.Count);
        var wrong = Enumerable.Range(0, heard.Count).FirstOrDefault(i => heard[i] != TwiceHeardAt(i, loops), -1);
        // The message is built even when the test passes, so a result of -1 has to be raised to 0
        // before it is used as an index.
        Assert.True(wrong < 0, $"Frame {wrong} was heard as {heard[Math.Max(wrong, 0)]}, not {TwiceHeardAt(Math.Max(wrong, 0), loops)}.");
        Assert.Equal(loops, voice.IsPlaying);
    }

    [Theory]
    [InlineData("not a wave", "The sound \"tune\" is not a wave file.")]
    [InlineData("longer in its header than in the file", "The sound \"tune\" ends early.")]
    public void Damaged_music_is_reported_when_asked_for_and_stays_silent(string damage, string error)
    {
        var file = Tune(TuneFrames);
        // Zero bytes of the same length have no wave header, while the half file keeps a header
        // that promises all the frames.
        content.Write("sounds/tune.wav", damage == "not a wave" ? new byte[file.Length] : file[..(file.Length / 2)]);

        host.ExpectError(error);
        Assert.Null(Sounds.Find("tune"));
        Assert.Equal([error], host.Errors);
    }

    [Fact]
    public void Music_whose_file_is_cut_short_as_it_plays_falls_silent_and_the_game_thread_tells_why()
    {
        var file = Tune(TuneFrames);
        content.Write("sounds/tune.wav", file);
        var voice = Stage.Create("Music").Add(new Voice { Clip = Sounds.Find("tune"), Loop = true });
        voice.Play();
        Assert.Equal(20_000, Heard(voice, 20_000).Count);

        // Leaves fewer than 25,000 of the 300,000 frames. The voice loops, so it can fall silent
        // only because the reading failed.
        content.Write("sounds/tune.wav", file[..100_000]);
        Assert.InRange(Heard(voice, int.MaxValue).Count, 0, TuneFrames);
        Assert.False(voice.IsPlaying);
        // The failure is not logged from the mixing; it waits for the next step of the game
        // thread.
        Assert.Empty(host.Errors);

        host.ExpectError("tune");
        host.Step();
        Assert.Equal(["The sound \"tune\" ends early."], host.Errors);
    }

    [Fact]
    public void Music_past_its_first_repeat_fades_out_when_its_voice_switches_to_a_piece_that_does_not_loop()
    {
        content.Write("sounds/tune.wav", Tune(TuneFrames));
        content.Write("sounds/jingle.wav", Tune(TuneFrames));
        var voice = Stage.Create("Music").Add(new Voice { Clip = Sounds.Find("tune"), Loop = true });
        voice.Play();
        Heard(voice, TuneFrames + 20_000);
        const int ChunkFrames = 64;
        var patience = Stopwatch.StartNew();
        // Without enough frames read ahead, the mix below could be silent for want of data and
        // look like a piece cut off.
        while (Mixer.ReadAhead(voice) < ChunkFrames)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "The reader never read ahead of the music.");
            Thread.Sleep(1);
        }

        // As a change of music without fades does it: the new flag is set while the old piece still sounds.
        (voice.Clip, voice.Loop) = (Sounds.Find("jingle"), false);
        voice.Play();
        var chunk = new float[ChunkFrames * Mixer.Channels];
        Mixer.Mix(chunk);

        // The first and the last left sample of the chunk; both must sound for the old piece to be
        // fading across all 64 frames.
        Assert.True(chunk[0] != 0 && chunk[^2] != 0, "The old piece was cut off rather than faded out.");
    }

    /// <summary>
    /// What the device is fed while the voice plays, at twice its level, leaving out the silence while the reader
    /// catches up.
    /// </summary>
    private static List<(int Left, int Right)> Heard(Voice voice, int frames)
    {
        var heard = new List<(int, int)>();
        var chunk = new float[256 * Mixer.Channels];
        var patience = Stopwatch.StartNew();
        while (heard.Count < frames && voice.IsPlaying)
        {
            // The minute covers the whole hearing, not each single wait.
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "The music's file was never read.");
            Mixer.Mix(chunk);
            int before = heard.Count;
            for (var i = 0; i < chunk.Length && heard.Count < frames; i += Mixer.Channels)
            {
                // No frame of the tune is zero in both channels, so such a frame can only be a gap
                // left by the reader.
                if (chunk[i] != 0 || chunk[i + 1] != 0)
                {
                    // Doubling turns the halfway values into whole numbers: between 1 and 2 lies
                    // 1.5, which is kept as 3.
                    heard.Add(((int)MathF.Round(chunk[i] * 2 * short.MaxValue), (int)MathF.Round(chunk[i + 1] * 2 * short.MaxValue)));
                }
            }

            if (heard.Count == before)
            {
                // Gives the reader time to catch up, only when a whole chunk was silent.
                Thread.Sleep(1);
            }
        }

        return heard;
    }

    /// <summary>
    /// Even positions are a file frame doubled, odd ones the sum of two neighbours: position 1
    /// gives 1 + 2 = 3 on the left. After the last frame, position 599,999 blends with frame 0 when
    /// looping and with itself when not.
    /// </summary>
    private static (int Left, int Right) TwiceHeardAt(int heard, bool loops)
    {
        int frame = heard / 2 % TuneFrames;
        int next = heard % 2 == 0 ? frame : frame + 1 < TuneFrames ? frame + 1 : loops ? 0 : frame;
        var (a, b) = (FrameOfTune(frame), FrameOfTune(next));
        return (a.Left + b.Left, a.Right + b.Right);
    }

    // Never silent, and below the level at which the mixer's limiter would touch it.
    private static (short Left, short Right) FrameOfTune(int frame) => ((short)(1 + frame % 20_011), (short)(-1 - frame % 7_919));

    /// <summary>
    /// The left and right values repeat after 20,011 and 7,919 frames, which share no factor, so no
    /// pair occurs twice in the tune and a skipped or repeated frame shows up.
    /// </summary>
    private static byte[] Tune(int frames)
    {
        var file = ScratchContent.Wave(frames);
        // Sets the header's data size to the full 1,200,000 bytes, against which a shortened file
        // is found to end early.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), frames * SoundClip.FrameBytes);
        for (var frame = 0; frame < frames; frame++)
        {
            var (left, right) = FrameOfTune(frame);
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(SoundClip.WaveHeaderBytes + frame * 4), left);
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(SoundClip.WaveHeaderBytes + frame * 4 + 2), right);
        }

        return file;
    }
}
