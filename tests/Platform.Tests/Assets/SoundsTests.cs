/*
 * Checks how sounds are read ahead, found and reported. The tests write wave files, let them be
 * read, then delete them, so that a sound found afterwards can only come from memory. Damage met
 * while reading ahead stays quiet until the sound is asked for.
 */
using Quillbrook.Platform.Assets;

namespace Quillbrook.Platform.Tests.Assets;

public sealed class SoundsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ScratchContent content = new();

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public async Task Effects_are_read_ahead_but_music_is_not_and_a_damaged_one_is_reported_once_when_first_asked_for()
    {
        content.Write("sounds/chime.wav", ScratchContent.Wave(800));
        content.Write("sounds/long_tune.wav", ScratchContent.Wave(300_000));
        content.Write("sounds/broken.wav", "not a wave"u8.ToArray());
        var cut = ScratchContent.Wave(800);
        // Byte 40 holds the data size in a plain wave header. It promises 3,200 bytes, but the
        // file is cut to 1,000 in all.
        BitConverter.GetBytes(800 * 4).CopyTo(cut, 40);
        content.Write("sounds/cut.wav", cut[..1000]);

        await Sounds.ReadEffectsAhead();
        Assert.Empty(host.Errors);
        foreach (var name in (string[])["chime", "long_tune", "broken", "cut"])
        {
            content.Delete($"sounds/{name}.wav");
        }

        Assert.Equal(0.025f, Sounds.Find("chime")!.Length);
        Assert.Null(Sounds.Find("long_tune"));
        host.ExpectError("broken");
        Assert.Null(Sounds.Find("broken"));
        // Asked for twice, yet the list below holds a single error for it.
        Assert.Null(Sounds.Find("broken"));
        host.ExpectError("cut");
        Assert.Null(Sounds.Find("cut"));
        Assert.Equal(["The sound \"broken\" is not a wave file.", "The sound \"cut\" ends early."], host.Errors);
    }

    [Fact]
    public async Task A_sound_asked_for_while_it_is_read_ahead_is_read_once_and_a_missing_one_is_reported_as_before()
    {
        content.Write("sounds/long_tune.wav", ScratchContent.Wave(300_000));

        var ahead = Task.WhenAll(Sounds.ReadAhead("long_tune"), Sounds.ReadAhead("no_such_sound"));
        // Asked for before the read ahead is awaited, so the two may overlap; both must end in the
        // same clip.
        var found = Sounds.Find("long_tune");
        await ahead;
        content.Delete("sounds/long_tune.wav");

        Assert.Same(found, Sounds.Find("long_tune"));
        Assert.DoesNotContain(host.Logged, entry => entry.Level is LogLevel.Error or LogLevel.MissingAsset);
        host.ExpectError("no_such_sound");
        // Get answers a missing sound with a clip of length zero, and only now is it logged, once.
        Assert.Equal(0, Sounds.Get("no_such_sound").Length);
        Assert.Single(host.Logged, entry => entry.Level == LogLevel.MissingAsset);
    }
}
