namespace Quillbrook.Platform.Particles;

/// <summary>A range from which each particle draws its value. Write it as <c>(0.4f, 0.7f)</c> or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick() => Rand.Range(Min, Max);
}
