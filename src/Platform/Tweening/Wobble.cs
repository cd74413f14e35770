namespace Quillbrook.Platform.Tweening;

/// <summary>Offsets that leave zero and come back to it, as functions of progress.</summary>
public static class Wobble
{
    /// <summary>Swings out to the punch and to and fro, dying down.</summary>
    /// <param name="vibrato">How many swings, either way.</param>
    /// <param name="elasticity">How far the back swings pass the start: 0 not at all, 1 fully.</param>
    public static Func<float, Vector2> Punch(Vector2 punch, int vibrato, float elasticity)
    {
        int swings = Math.Max(vibrato, 1);
        float firstPeak = 0.5f / swings;
        return t =>
        {
            float wave = MathF.Sin(t * swings * MathF.PI) * Math.Clamp((1 - t) / (1 - firstPeak), 0, 1);
            return punch * (wave < 0 ? wave * elasticity : wave);
        };
    }

    /// <summary>Jolts from side to side.</summary>
    /// <param name="randomness">Degrees by which a jolt may stray from the opposite of the one before.</param>
    public static Func<float, Vector2> Shake(Vector2 strength, int jolts, float randomness, bool fadeOut)
    {
        var points = new Vector2[Math.Max(jolts, 2) + 1];
        int last = points.Length - 1;
        float degrees = Rand.Range(0f, 360f);
        for (int i = 1; i < last; i++)
        {
            degrees += 180 + Rand.Range(-randomness, randomness);
            points[i] = Maths.Direction(degrees) * strength * (fadeOut ? 1 - (i - 1f) / last : 1);
        }

        return t =>
        {
            int index = Math.Clamp((int)(t * last), 0, last - 1);
            return Vector2.Lerp(points[index], points[index + 1], Ease.InOutSine.Evaluate(t * last - index));
        };
    }
}
