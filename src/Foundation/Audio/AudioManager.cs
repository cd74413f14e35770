namespace Quorvi.Shared.Audio;

/// <summary>
/// The named sound channels and the player's two switches. An operation answers false, with a warning, when it cannot
/// find its channel or its clip. Durations are seconds.
/// </summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    private const string defaultEffectsAudioSourceName = "default_effects";
    private const string defaultMusicAudioSourceName = "default_music";

    private static int hushes;

    private readonly Dictionary<string, AudioManagerSource> cachedSources = [];

    static AudioManager() => StaticState.OnReset(() => hushes = 0);

    public bool SoundEnabled { get; set; } = true;

    /// <summary>Switching it on starts the music that was last asked for from its beginning.</summary>
    public bool MusicEnabled
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (var source in cachedSources.Values)
            {
                (value ? source.ResumeMusic : (Action)source.StopMusic)();
            }
        }
    } = true;

    public void RegisterSource(AudioManagerSource source)
    {
        if (!cachedSources.TryAdd(source.Name, source))
        {
            throw new InvalidOperationException($"Audio source {source.Name} already registed!");
        }
    }

    public void UnregisterSource(string name) => cachedSources.Remove(name);

    /// <summary>Leaves another channel of the same name, which kept this one out, registered.</summary>
    public void UnregisterSource(AudioManagerSource source)
    {
        if (cachedSources.GetValueOrDefault(source.Name) == source)
        {
            UnregisterSource(source.Name);
        }
    }

    public void PlayEffect(SoundClip? clip) => TryPlayEffect(defaultEffectsAudioSourceName, clip);

    public bool TryPlayEffect(string clipName) => TryPlayEffect(defaultEffectsAudioSourceName, clipName);

    public bool TryPlayEffect(string source, string clipName) =>
        IsHushed || (FindClip("sound effect", clipName) is { } clip && TryPlayEffect(source, clip));

    /// <summary>While one is open, nothing plays and every play answers true, as if it had.</summary>
    public static bool IsHushed => hushes > 0;

    /// <summary>
    /// Plays no effect and no music until the scope ends, for a board that plays out of sight. Scopes may nest.
    /// </summary>
    public static HushScope Hush()
    {
        hushes++;
        return default;
    }

    /// <summary>
    /// Reads an effect's sound now, at a quiet moment, rather than in the frame that first plays it. A missing one is
    /// reported as when it is played.
    /// </summary>
    public static void Preload(string clipName) => FindClip("sound effect", clipName);

    /// <summary>
    /// Reads every effect's sound on a background thread, so that no frame of play waits for a file. A missing or
    /// damaged one is still reported when it is played.
    /// </summary>
    public static Task ReadEffectsAhead() => Sounds.ReadEffectsAhead();

    /// <summary>
    /// Looks a piece of music up on a background thread, in good time before it may be asked for, so that the frame
    /// that plays it opens no file: music is played from its file as it goes, and only its header is kept here. An
    /// unknown name is left to be reported when it is played.
    /// </summary>
    public static Task ReadMusicAhead(string clipName) =>
        AudioManagerSettings.Required.SoundFor(clipName) is { } sound ? Sounds.ReadAhead(sound) : Task.CompletedTask;

    public bool TryPlayEffect(string source, SoundClip? clip)
    {
        if (IsHushed)
        {
            return true;
        }

        if (FindSource(source) is not { } channel || clip is null)
        {
            return false;
        }

        if (SoundEnabled)
        {
            channel.PlayOnce(clip);
        }

        return true;
    }

    public void PlayMusic(SoundClip? clip, float fadeOutDuration = 0, float fadeInDuration = 0, bool loop = true) =>
        TryPlayMusic(defaultMusicAudioSourceName, clip, fadeOutDuration, fadeInDuration, loop);

    public bool TryPlayMusic(string clipName, float fadeOutDuration = 0, float fadeInDuration = 0, bool loop = true) =>
        TryPlayMusic(defaultMusicAudioSourceName, clipName, fadeOutDuration, fadeInDuration, loop);

    public bool TryPlayMusic(
        string source, string clipName, float fadeOutDuration = 0, float fadeInDuration = 0, bool loop = true) =>
        IsHushed || (FindClip("music", clipName) is { } clip && TryPlayMusic(source, clip, fadeOutDuration, fadeInDuration, loop));

    public bool TryPlayMusic(
        string source, SoundClip? clip, float fadeOutDuration = 0, float fadeInDuration = 0, bool loop = true)
    {
        if (IsHushed)
        {
            return true;
        }

        if (FindSource(source) is not { } channel || clip is null)
        {
            return false;
        }

        if (MusicEnabled)
        {
            channel.PlayMusic(clip, fadeOutDuration, fadeInDuration, loop);
        }
        else
        {
            // A change that is still fading would put its older clip back.
            channel.ResetRoutines();
            channel.SetMusic(clip, loop);
        }

        return true;
    }

    public bool SetCurrentMusicVolume(float value, float duration) =>
        SetCurrentMusicVolume(defaultMusicAudioSourceName, value, duration);

    public bool SetCurrentMusicVolume(string source, float value, float duration)
    {
        var channel = FindSource(source);
        channel?.SetMusicVolume(value, duration);
        return channel is not null;
    }

    public bool StopMusic(float duration) => StopMusic(defaultMusicAudioSourceName, duration);

    public bool StopMusic(string source, float duration)
    {
        var channel = FindSource(source);
        channel?.StopMusic(duration);
        return channel is not null;
    }

    protected override void Initialize()
    {
        foreach (var name in (string[])[defaultEffectsAudioSourceName, defaultMusicAudioSourceName])
        {
            var node = Node.AddChild(name);
            RegisterSource(node.Add(new DefaultAudioManagerSource { Name = name, Source = node.Add<Voice>() }));
        }
    }

    private static SoundClip? FindClip(string kind, string name)
    {
        if (!AudioManagerSettings.Required.TryFind(name, out var clip))
        {
            Log.MissingAsset($"Failed to find {kind} \"{name}\"");
        }

        return clip;
    }

    private AudioManagerSource? FindSource(string name)
    {
        if (!cachedSources.TryGetValue(name, out var source))
        {
            Log.Warning($"Failed to find sound source \"{name}\"");
        }

        return source;
    }

    /// <summary>Ends a <see cref="Hush"/>.</summary>
    public readonly struct HushScope : IDisposable
    {
        public void Dispose() => hushes--;
    }

    private sealed class DefaultAudioManagerSource : AudioManagerSource
    {
        protected override void Register() { }

        protected override void Unregister() { }
    }
}
