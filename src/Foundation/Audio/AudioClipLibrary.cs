using System.Diagnostics.CodeAnalysis;

namespace Quorvi.Shared.Audio;

/// <summary>Maps the names that the game asks for to baked sounds, each read on first use.</summary>
public sealed class AudioClipLibrary : IAsset
{
    /// <summary>From a clip's name to its sound's; two names may share one sound.</summary>
    public Dictionary<string, string> Clips = [];

    /// <summary>Also offers each baked sound under its own name.</summary>
    public bool HoldsEverySound;

    public SoundClip? Get(string name) =>
        Clips.TryGetValue(name, out var sound) ? Sounds.Get(sound) : HoldsEverySound ? Sounds.Find(name) : null;

    /// <summary>The sound that <see cref="Get"/> reads for a clip's name, without reading it; null if none.</summary>
    public string? SoundFor(string name) =>
        Clips.TryGetValue(name, out var sound) ? sound : HoldsEverySound && Sounds.Exists(name) ? name : null;

    public bool TryGet(string name, [NotNullWhen(true)] out SoundClip? clip) => (clip = Get(name)) is not null;
}
