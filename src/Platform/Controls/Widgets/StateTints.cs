/*
 * Holds the tints among which a Pressable picks by its state, and the time it fades between them.
 */
namespace Quillbrook.Platform.Controls;

/// <summary>The tints by which a control shows its state.</summary>
public sealed record StateTints : IAsset
{
    public static StateTints Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = new(0.95f, 0.95f, 0.95f);

    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// Shown in place of Normal and Hovered, while Pressed and Disabled still win.
    /// </summary>
    public Color Marked { get; init; } = new(1, 0.86f, 0.55f);

    public Color Disabled { get; init; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Unscaled seconds.</summary>
    public float FadeDuration { get; init; } = 0.1f;
}
