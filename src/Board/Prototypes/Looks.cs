namespace Quillbrook.Board.Prototypes;

/// <summary>The pictures and short clips that the families of prototypes share: appearing, breathing, popping.</summary>
internal static class Looks
{
    /// <summary>Seconds of one breath of a bonus.</summary>
    public const float BreathPeriod = 1.6f;

    /// <summary>Seconds that a piece takes to burst and fade: within the board's shortest destroy time.</summary>
    public const float PopLength = 0.16f;

    /// <summary>A baked sprite; a missing one warns once and draws nothing.</summary>
    public static Sprite Art(string name) => Sprites.Get(name);

    public static SpriteRenderer AddArt(this Node parent, string name, string sprite, int order = 0) =>
        parent.AddChild(name, new SpriteRenderer { Sprite = Art(sprite), SortingOrder = order });

    /// <summary>Grows from nothing with a small overshoot.</summary>
    public static PropertyClip Appear(string name, string path) =>
        new PropertyClip(name, 0.25f).On(path).Scale(0, (0.7f, 1.12f, Ease.OutQuad), (1, 1, Ease.InOutQuad));

    /// <summary>A slow squash and stretch, for a piece at rest.</summary>
    public static PropertyClip Breathe(string name, string path, float amount = 0.035f, float period = BreathPeriod) =>
        new PropertyClip(name, period).Breathing(path, amount).Looped();

    public static PropertyClip Breathing(this PropertyClip clip, string path, float amount = 0.035f) =>
        clip.On(path).Squash(0, (0.5f, amount, Ease.InOutSine), (1, 0, Ease.InOutSine));

    /// <summary>A halo that swells and fades in time with the breath of its bonus.</summary>
    public static PropertyClip Glowing(this PropertyClip clip, string path) =>
        clip.On(path)
            .Scale(0.92f, (0.5f, 1.08f, Ease.InOutSine), (1, 0.92f, Ease.InOutSine))
            .Alpha(0.65f, (0.5f, 1, Ease.InOutSine), (1, 0.65f, Ease.InOutSine));

    /// <summary>Swells and fades out; it ends the piece, so it never loops.</summary>
    public static PropertyClip Pop(string name, string path, float length = PopLength) =>
        new PropertyClip(name, length).Popping(path);

    public static PropertyClip Popping(this PropertyClip clip, string path) =>
        clip.Swelling(path).Fading(path);

    public static PropertyClip Swelling(this PropertyClip clip, string path) =>
        clip.On(path).Scale(1, (0.35f, 1.18f, Ease.OutQuad), (1, 0.2f, Ease.InQuad));

    /// <summary>The path must lead to something with a colour.</summary>
    public static PropertyClip Fading(this PropertyClip clip, string path) =>
        clip.On(path).Alpha(1, (0.4f, 1), (1, 0, Ease.InQuad));

    /// <summary>A quick press, for a marble being picked up.</summary>
    public static PropertyClip Press(string name, string path, float from, float to, float length = 0.12f) =>
        new PropertyClip(name, length).On(path).Scale(from, (1, to, Ease.OutBack));

    /// <summary>A view with its sorting group and scale container; <paramref name="fill"/> adds its parts to that.</summary>
    public static T View<T>(string name, Func<Node, T> fill, string layer = SortingLayers.Default)
        where T : M3BaseView => Plain.View(name, fill, layer);
}
