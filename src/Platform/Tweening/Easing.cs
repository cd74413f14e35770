namespace Quillbrook.Platform.Tweening;

public static class Easing
{
    // Makes the "back" eases overshoot by a tenth.
    private const float Overshoot = 1.70158f;

    // Ease lists every shape three times, in this order, after Linear.
    private enum Shape { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back, Bounce }

    private enum Side { In, Out, InOut }

    /// <summary>Progress at the fraction <paramref name="t"/> of the time; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
        {
            return Math.Clamp(t, 0, 1);
        }

        var shape = (Shape)(((int)ease - 1) / 3);
        return (Side)(((int)ease - 1) % 3) switch
        {
            Side.In => In(shape, t),
            Side.Out => 1 - In(shape, 1 - t),
            _ => t < 0.5f ? In(shape, 2 * t) / 2 : 1 - In(shape, 2 - 2 * t) / 2,
        };
    }

    private static float In(Shape shape, float t) => shape switch
    {
        Shape.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
        Shape.Quad => t * t,
        Shape.Cubic => t * t * t,
        Shape.Quart => t * t * t * t,
        Shape.Quint => t * t * t * t * t,
        Shape.Expo => MathF.Pow(2, 10 * (t - 1)),
        Shape.Circ => 1 - MathF.Sqrt(1 - t * t),
        Shape.Elastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        Shape.Back => t * t * ((Overshoot + 1) * t - Overshoot),
        _ => 1 - Bounces(1 - t),
    };

    /// <summary>A drop and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounces(float t)
    {
        float x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - peak) * (x - peak);
    }
}
