/*
 * Plays effects and one piece of music through a single Voice, and fades its volume with routines.
 * The fades all write Source.Volume, so PlayMusic and SetMusicVolume first cancel what is running
 * through ResetRoutines. A flag records whether the present volume was asked for or left by a
 * fade, and ResumeMusic relies on it. Enabling and disabling the component adds it to the
 * AudioManager and removes it.
 */
using System.Collections;

namespace Quorvi.Shared.Audio;

/// <summary>One sound channel, known to the <see cref="AudioManager"/> by its name while it is enabled.</summary>
public class AudioManagerSource : Component
{
    public string Name = "";
    public Voice Source = null!;

    /// <summary>Drops an effect while <see cref="MaxPlayingClips"/> others are sounding.</summary>
    public bool RestrictClipsCount;

    public int MaxPlayingClips = 16;

    /// <summary>The seconds that each counted effect still has to play.</summary>
    private readonly List<float> timers = [];

    /// <summary>
    /// ResumeMusic takes a null musicChange to mean that no change of music is under way.
    /// </summary>
    private Routine? volumeFade;
    private Routine? musicChange;
    private Routine? musicStop;

    /// <summary>False while the volume belongs to a change or a stop rather than to the caller's wish.</summary>
    private bool isVolumeSettled = true;

    public void PlayOnce(SoundClip clip)
    {
        // With a limit of 16 and 16 timers running, the next effect is dropped silently.
        // Unrestricted channels count nothing.
        if (RestrictClipsCount)
        {
            if (timers.Count >= MaxPlayingClips)
            {
                return;
            }

            timers.Add(clip.Length);
        }

        Source.PlayOnce(clip);
    }

    public void SetMusic(SoundClip clip, bool loop) => (Source.Clip, Source.Loop) = (clip, loop);

    public void PlayMusic(SoundClip clip, float fadeOutDuration, float fadeInDuration, bool loop)
    {
        // The same music asked for again plays on instead of starting over.
        if (Source.IsPlaying && Source.Clip == clip && Source.Loop == loop)
        {
            return;
        }

        ResetRoutines();
        if (fadeOutDuration > 0 || fadeInDuration > 0)
        {
            musicChange = StartRoutine(ChangeMusicRoutine(clip, fadeOutDuration, fadeInDuration, loop));
        }
        else
        {
            SetMusic(clip, loop);
            Source.Play();
        }
    }

    public void SetMusicVolume(float volume, float duration)
    {
        ResetRoutines();
        // The caller chose this volume, so ResumeMusic keeps it: 0.4 stays 0.4.
        isVolumeSettled = true;
        volumeFade = StartRoutine(FadeRoutine(volume, duration));
    }

    public void StopMusic() => Source.Stop();

    /// <summary>After a fade the volume stays at 0 until music fades in again.</summary>
    public void StopMusic(float fadeOutDuration)
    {
        if (fadeOutDuration == 0)
        {
            StopMusic();
        }
        else if (Source.IsPlaying)
        {
            musicStop?.Stop();
            musicStop = StartRoutine(StopMusicRoutine(fadeOutDuration));
        }
    }

    /// <summary>Plays the channel's music, if it has any, from the beginning.</summary>
    public void ResumeMusic()
    {
        // A finished fading stop leaves the volume at 0, and the music would resume unheard.
        // During a change, the change's own fade-in raises the volume.
        if (!isVolumeSettled && musicChange is null)
        {
            Source.Volume = 1;
        }

        Source.Play();
    }

    public void ResetRoutines()
    {
        volumeFade?.Stop();
        musicChange?.Stop();
        musicStop?.Stop();
        volumeFade = musicChange = musicStop = null;
    }

    /// <summary>
    /// The AudioManager's default channels override this pair with empty bodies, because its
    /// Initialize registers them itself.
    /// </summary>
    protected virtual void Register() => AudioManager.Instance.RegisterSource(this);

    protected virtual void Unregister() => AudioManager.Instance.UnregisterSource(this);

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => Unregister();

    protected override void OnUpdate()
    {
        // Runs backwards so that RemoveAt does not make the loop skip an entry.
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if ((timers[i] -= Clock.DeltaTime) <= 0)
            {
                timers.RemoveAt(i);
            }
        }
    }

    private IEnumerator ChangeMusicRoutine(SoundClip clip, float fadeOutDuration, float fadeInDuration, bool loop)
    {
        isVolumeSettled = false;
        yield return FadeRoutine(0, fadeOutDuration);
        SetMusic(clip, loop);
        // Music may have been switched off during the fade-out. The clip is set all the same,
        // ready for ResumeMusic.
        if (AudioManager.Instance.MusicEnabled)
        {
            Source.Play();
        }

        yield return FadeRoutine(1, fadeInDuration);
        // Must come before ResetRoutines, which also stops this very routine.
        isVolumeSettled = true;
        ResetRoutines();
    }

    private IEnumerator StopMusicRoutine(float duration)
    {
        isVolumeSettled = false;
        yield return FadeRoutine(0, duration);
        Source.Stop();
        ResetRoutines();
    }

    private IEnumerator FadeRoutine(float to, float duration)
    {
        var from = Source.Volume;
        // Over 2 seconds from 1 to 0, a frame of 0.5 gives progress 0.25 and volume 0.75. A
        // duration of 0 skips the loop and its division.
        for (var progress = 0f; duration > 0 && progress < 1;)
        {
            progress += Clock.DeltaTime / duration;
            Source.Volume = Maths.Lerp(from, to, progress);
            yield return null;
        }

        // Sets the exact target, since the last step can carry progress past 1.
        Source.Volume = to;
    }
}
