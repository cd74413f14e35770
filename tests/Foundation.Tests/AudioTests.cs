/*
 * Checks music and sound effects through the shared AudioManager, with a TestHost whose Run moves
 * time on by a number of seconds. The music tests drive PlayMusic and MusicEnabled, then read the
 * outcome from the voice that Music looks up. The last test gives the manager a channel of its own
 * and counts the effects that reach the Mixer. Field initializers run in the order written, so the
 * host exists before AudioManager.Instance is asked for.
 */
using Quillbrook.Platform.Audio;
using Quorvi.Shared.Audio;

namespace Quillbrook.Foundation.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SoundClip waltz = new("waltz", 5);
    private readonly SoundClip march = new("march", 5);
    private readonly AudioManager audio = AudioManager.Instance;

    private Voice Music => audio.Node.Find("default_music")!.Require<Voice>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Music_asked_for_while_it_is_off_is_heard_when_it_is_switched_on()
    {
        audio.PlayMusic(march);
        audio.StopMusic(0.2f);
        host.Run(1);
        audio.MusicEnabled = false;
        audio.PlayMusic(waltz, 0.5f, 0.5f);
        host.Run(2);
        Assert.False(Music.IsPlaying);

        audio.MusicEnabled = true;

        Assert.Equal((true, waltz, 1f), (Music.IsPlaying, Music.Clip, Music.Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_fades_out_first_and_starts_its_clip_only_if_music_is_still_on(bool staysOn)
    {
        audio.PlayMusic(march);
        audio.PlayMusic(waltz, 1, 1);
        // Half a second into a one-second fade the old clip is still in place, at half its volume.
        host.Run(0.5f);
        Assert.Same(march, Music.Clip);
        Assert.Equal(0.5, Music.Volume, 0.05);

        audio.MusicEnabled = staysOn;
        // Two seconds outlast the rest of the change. The waltz is in place at full volume in both
        // cases; the switch decides only whether it plays.
        host.Run(2);

        Assert.Equal((staysOn, waltz, 1f), (Music.IsPlaying, Music.Clip, Music.Volume));
    }

    [Fact]
    public async Task Music_read_ahead_by_its_clip_name_is_the_sound_later_played_and_an_unknown_name_is_reported_only_then()
    {
        using var content = new ScratchContent();
        content.Write("config/Audio Manager Settings.json", "{ \"ClipLibraries\": [ { \"Clips\": { \"gameplay_trouble\": \"match3_trouble\" } }, { \"HoldsEverySound\": true } ] }"u8.ToArray());
        content.Write("sounds/match3_trouble.wav", ScratchContent.Wave(1600));
        content.Write("sounds/lullaby.wav", ScratchContent.Wave(800));

        await AudioManager.ReadMusicAhead("gameplay_trouble");
        await AudioManager.ReadMusicAhead("lullaby");
        await AudioManager.ReadMusicAhead("no_such_tune");
        // With the files gone, the later calls can succeed only on what was read ahead. The first
        // name leads through a library to match3_trouble; lullaby is listed by none and relies on
        // HoldsEverySound.
        content.Delete("sounds/match3_trouble.wav");
        content.Delete("sounds/lullaby.wav");
        Assert.DoesNotContain(host.Logged, entry => entry.Level is LogLevel.Error or LogLevel.MissingAsset);

        Assert.True(audio.TryPlayMusic("gameplay_trouble"));
        Assert.Equal(("match3_trouble", 0.05f), (Music.Clip!.Name, Music.Clip.Length));
        Assert.True(audio.TryPlayMusic("lullaby"));
        Assert.Equal("lullaby", Music.Clip.Name);
        host.ExpectError("no_such_tune");
        Assert.False(audio.TryPlayMusic("no_such_tune"));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.MissingAsset && entry.Message.Contains("no_such_tune", StringComparison.Ordinal));
    }

    [Fact]
    public void A_capped_channel_drops_effects_until_earlier_ones_are_over()
    {
        var played = 0;
        Mixer.Played += _ => played++;
        var node = Stage.Create("Board");
        node.Add(new AudioManagerSource { Name = "board", Source = node.Add<Voice>(), RestrictClipsCount = true, MaxPlayingClips = 2 });

        // True says that the channel was found, not that a sound began: the third call is dropped
        // by the cap of two and still returns true.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.True(audio.TryPlayEffect("board", waltz)));
        Assert.Equal(2, played);
        // The waltz lasts 5 seconds, so 5.1 frees the channel. The next call makes the count 3,
        // and the one with sound off adds nothing.
        host.Run(5.1f);
        audio.TryPlayEffect("board", waltz);
        audio.SoundEnabled = false;
        audio.TryPlayEffect("board", waltz);
        Assert.Equal(3, played);

        node.Active = false;
        Assert.False(audio.TryPlayEffect("board", waltz));
        Assert.Contains("Failed to find sound source \"board\"", host.Warnings);
    }
}
