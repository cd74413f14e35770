using System.Collections.Concurrent;

namespace Quillbrook.Platform.Assets;

/// <summary>
/// The baked sounds and music by name; each is read on first use, or ahead of it on a background thread. Only the game
/// thread reports a missing or damaged one, when it first asks for it.
/// </summary>
public static class Sounds
{
    // An effect lasts a second or two and a piece of music half a minute or more; at 32 kHz stereo a megabyte is eight
    // seconds. An effect is held in memory. Music is played from its file as it goes, as holding it would cost several
    // megabytes a piece, so only its header is kept: when it is asked for, or named to be read ahead, its file is read
    // through once for its checksum, some milliseconds for the longest.
    private const long LongestEffectBytes = 1 << 20;

    private static volatile ConcurrentDictionary<string, Lazy<Entry>> clips = new();

    // A reading still under way after a stop fills the cache that it started with, which is dropped here.
    static Sounds() => StaticState.OnReset(() => clips = new());

    public static IEnumerable<string> Names => Content.List("sounds", "*.wav").Select(Path.GetFileNameWithoutExtension)!;

    /// <summary>Whether the sound's file is there, without reading it.</summary>
    public static bool Exists(string name) => Content.Exists(PathOf(name));

    /// <summary>A sound that must exist: a missing one is reported once and is silent.</summary>
    public static SoundClip Get(string name)
    {
        if (Find(name) is { } clip)
        {
            return clip;
        }

        Log.MissingAsset("sound", name);
        return new SoundClip(name, 0);
    }

    /// <summary>Waits for a reading ahead that has begun on this sound rather than reading it a second time.</summary>
    public static SoundClip? Find(string name)
    {
        var entry = EntryIn(clips, name).Value;
        entry.ReportDamage();
        return entry.Clip;
    }

    /// <summary>Reads a sound on a background thread unless it is read already.</summary>
    public static Task ReadAhead(string name)
    {
        var entry = EntryIn(clips, name);
        return entry.IsValueCreated ? Task.CompletedTask : Task.Run(() => _ = entry.Value);
    }

    /// <summary>Reads every sound short enough to be an effect on a background thread, each unless it is read already.</summary>
    public static Task ReadEffectsAhead()
    {
        var cache = clips;
        return Task.Run(() =>
        {
            foreach (var path in EffectFiles())
            {
                _ = EntryIn(cache, Path.GetFileNameWithoutExtension(path)).Value;
            }
        });
    }

    // A folder that cannot be listed leaves nothing to read ahead: each sound is then read when it is asked for.
    private static IEnumerable<string> EffectFiles()
    {
        try
        {
            return Content.List("sounds", "*.wav").Where(path => IsEffect(LengthOf(path))).ToArray();
        }
        catch (ContentException)
        {
            return [];
        }
    }

    // A file that cannot even be measured is read all the same, so that its entry holds the reason to report.
    private static long LengthOf(string path)
    {
        try
        {
            return Content.Length(path);
        }
        catch (ContentException)
        {
            return 0;
        }
    }

    private static bool IsEffect(long fileBytes) => fileBytes <= LongestEffectBytes;

    private static Lazy<Entry> EntryIn(ConcurrentDictionary<string, Lazy<Entry>> cache, string name) =>
        cache.GetOrAdd(name, static name => new Lazy<Entry>(() => Read(name), LazyThreadSafetyMode.ExecutionAndPublication));

    private static string PathOf(string name) => $"sounds/{name}.wav";

    private static Entry Read(string name)
    {
        string path = PathOf(name);
        try
        {
            return new Entry(Content.Exists(path) ? Clip(name, path) : null, null);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            return new Entry(null, e.Message);
        }
    }

    private static SoundClip Clip(string name, string path)
    {
        using var file = Content.OpenRead(path);
        try
        {
            // The start check has named it already; played as it is, a changed sample would crack.
            if (!BakedFiles.IsAsListed(path, file))
            {
                return new SoundClip(name, 0);
            }

            file.Position = 0;
            if (IsEffect(file.Length))
            {
                var whole = new byte[file.Length];
                file.ReadExactly(whole);
                return SoundClip.FromWave(name, whole);
            }

            Span<byte> header = stackalloc byte[SoundClip.WaveHeaderBytes];
            int read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            return SoundClip.FromWaveFile(name, path, header[..read], file.Length);
        }
        catch (IOException e)
        {
            throw new ContentException(Content.FileName(path), e.Message, e);
        }
    }

    /// <summary>A sound as it was read: its clip, or why there is none when its file could not be used.</summary>
    private sealed class Entry(SoundClip? clip, string? damage)
    {
        private string? damage = damage;

        public SoundClip? Clip => clip;

        /// <summary>Logs the damage the first time that it is asked for.</summary>
        public void ReportDamage()
        {
            if (damage is not null && Interlocked.Exchange(ref damage, null) is { } message)
            {
                Log.Error(message);
            }
        }
    }
}
