namespace Quillbrook.Platform.Animation;

/// <summary>
/// Sprites shown one after another at a fixed rate, optionally with a motion that plays along:
/// <code>
/// new FrameClip("blink", 12, "fox", "fox_blink", "fox")
/// FrameClip.Numbered("blow", 24, "smoke_", 8)
/// FrameClip.Moving("fox", new PropertyClip("idle", 1.6f).Squash(0, 0.04f, 0).Looped())
/// </code>
/// </summary>
public sealed class FrameClip : IAsset
{
    private const float DefaultFps = 30;

    private readonly string?[] spriteNames;

    /// <summary>A null name leaves the sprite as it is for that frame.</summary>
    public FrameClip(string name, float fps, params string?[] spriteNames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fps);
        ArgumentOutOfRangeException.ThrowIfZero(spriteNames.Length);
        (Name, Fps, this.spriteNames) = (name, fps, spriteNames);
    }

    public string Name { get; }

    public float Fps { get; }

    public int FrameCount => spriteNames.Length;

    public IReadOnlyList<string?> SpriteNames => spriteNames;

    /// <summary>Seconds.</summary>
    public float Length => FrameCount / Fps;

    public WrapMode WrapMode { get; private set; }

    /// <summary>Played on the animator's node, stretched over the length of this clip.</summary>
    public PropertyClip? Motion { get; private set; }

    /// <summary>The sprites prefix1, prefix2 and so on.</summary>
    public static FrameClip Numbered(string name, float fps, string prefix, int count) =>
        new(name, fps, [.. Enumerable.Range(1, count).Select(number => $"{prefix}{number}")]);

    /// <summary>One sprite, held.</summary>
    public static FrameClip Still(string name, string spriteName) => new(name, DefaultFps, spriteName);

    /// <summary>One sprite (null for the present one) with a motion, whose name, length and looping it takes.</summary>
    public static FrameClip Moving(string? spriteName, PropertyClip motion, string? name = null)
    {
        int frames = Math.Max(1, (int)MathF.Round(motion.Length * DefaultFps));
        return new FrameClip(name ?? motion.Name, DefaultFps, [.. Enumerable.Repeat(spriteName, frames)])
            .Looped(motion.WrapMode)
            .With(motion);
    }

    public FrameClip Looped(WrapMode mode = WrapMode.Loop)
    {
        WrapMode = mode;
        return this;
    }

    public FrameClip With(PropertyClip motion)
    {
        Motion = motion;
        return this;
    }
}
