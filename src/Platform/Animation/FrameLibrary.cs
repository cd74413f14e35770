namespace Quillbrook.Platform.Animation;

/// <summary>The clips that a <see cref="FrameAnimator"/> can play, by name.</summary>
public sealed class FrameLibrary(params IEnumerable<FrameClip> clips) : IAsset
{
    private readonly Dictionary<string, FrameClip> byName = clips.ToDictionary(clip => clip.Name);

    public IReadOnlyCollection<FrameClip> Clips => byName.Values;

    public FrameClip? Find(string? name) => name is null ? null : byName.GetValueOrDefault(name);
}
