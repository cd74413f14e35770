/*
 * Easing computes shape and side from a member's number, so the order here must match its Shape
 * and Side enums.
 */
namespace Quillbrook.Platform.Tweening;

/// <summary>How progress is spread over time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    /// <summary>
    /// OutCubic is 8: 7 / 3 gives shape 2, Cubic, and 7 % 3 gives side 1, Out.
    /// </summary>
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
