namespace Quillbrook.Platform.Audio;

/// <summary>
/// Plays one <see cref="Clip"/> and any number of one-shot clips on top of it. It falls silent when it is disabled.
/// </summary>
public sealed class Voice : Component
{
    public SoundClip? Clip { get; set; }

    /// <summary>Whether <see cref="Clip"/> repeats when it is played from now on.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; also applies to the one-shot clips that are still sounding.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The playback speed of clips started from now on; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> is playing; one-shot clips do not count.</summary>
    public bool IsPlaying => Mixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null)
        {
            Mixer.Start(this, Clip, 1, isOneShot: false);
        }
    }

    public void PlayOnce(SoundClip clip, float volume = 1) => Mixer.Start(this, clip, volume, isOneShot: true);

    /// <summary>Stops <see cref="Clip"/>; one-shot clips ring out.</summary>
    public void Stop() => Mixer.Stop(this, includeOneShots: false);

    protected override void OnDisabled() => Mixer.Stop(this, includeOneShots: true);
}
