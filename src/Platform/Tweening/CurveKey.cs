namespace Quillbrook.Platform.Tweening;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve enters and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);
}
