using System.Diagnostics.CodeAnalysis;

namespace Quorvi.Shared.Audio;

[SingletonAsset(Path = "Audio Manager Settings")]
public sealed class AudioManagerSettings : SingletonAsset<AudioManagerSettings>
{
    /// <summary>Searched in order.</summary>
    public AudioClipLibrary[] ClipLibraries = [];

    public bool TryFind(string name, [NotNullWhen(true)] out SoundClip? clip)
    {
        clip = null;
        for (var i = 0; clip is null && i < ClipLibraries.Length; i++)
        {
            clip = ClipLibraries[i].Get(name);
        }

        return clip is not null;
    }

    /// <summary>The sound that <see cref="TryFind"/> reads for a clip's name, without reading it; null if none.</summary>
    public string? SoundFor(string name)
    {
        string? sound = null;
        for (var i = 0; sound is null && i < ClipLibraries.Length; i++)
        {
            sound = ClipLibraries[i].SoundFor(name);
        }

        return sound;
    }
}
