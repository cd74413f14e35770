namespace Quillbrook.Platform.Tweening;

/// <summary>A cubic curve through keys given in time order; level before the first key and after the last.</summary>
public sealed class Curve(params CurveKey[] keys) : IAsset
{
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static Curve EaseInOut(float from = 0, float to = 1) => new((0, from), (1, to));

    public static Curve Linear(float from = 0, float to = 1) => Smooth((0, from), (1, to));

    /// <summary>A curve that flows through the points without resting at them.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            var after = points[Math.Min(i + 1, points.Length - 1)];
            float slope = after.Time > before.Time ? (after.Value - before.Value) / (after.Time - before.Time) : 0;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        for (int i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return i == 0 ? keys[0].Value : Between(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Between(CurveKey a, CurveKey b, float time)
    {
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rest = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
    }
}
