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
}
