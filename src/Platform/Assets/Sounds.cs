namespace Quillbrook.Platform.Assets;

/// <summary>The baked sounds and music by name; each is read on first use.</summary>
public static class Sounds
{
    private static readonly Dictionary<string, SoundClip?> Clips = [];

    static Sounds() => StaticState.OnReset(Clips.Clear);

    public static IEnumerable<string> Names => Content.List("sounds", "*.wav").Select(Path.GetFileNameWithoutExtension)!;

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

    public static SoundClip? Find(string name)
    {
        if (!Clips.TryGetValue(name, out var clip))
        {
            Clips[name] = clip = Read(name);
        }

        return clip;
    }

    private static SoundClip? Read(string name)
    {
        string path = $"sounds/{name}.wav";
        try
        {
            return Content.Exists(path) ? SoundClip.FromWave(name, Content.ReadBytes(path)) : null;
        }
        catch (Exception e) when (e is ContentException or InvalidDataException)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
