namespace Quillbrook.Platform.Particles;

/// <summary>Where particles are born, around the emitter's node. The default is a point.</summary>
public readonly struct EmitterShape
{
    private readonly Vector2 boxSize;
    private readonly float innerRadius;
    private readonly float outerRadius;

    private EmitterShape(Vector2 boxSize, float innerRadius, float outerRadius) =>
        (this.boxSize, this.innerRadius, this.outerRadius) = (boxSize, innerRadius, outerRadius);

    /// <summary>On a circle. Each particle starts on the side to which it flies, so a negative speed gathers them.</summary>
    public static EmitterShape Ring(float radius) => new(default, radius, radius);

    public static EmitterShape Box(float width, float height) => new(new Vector2(width, height), 0f, 0f);

    internal Vector2 Pick(Vector2 heading) =>
        heading * Maths.Lerp(innerRadius, outerRadius, MathF.Sqrt(Rand.Value))
        + boxSize * new Vector2(Rand.Value - 0.5f, Rand.Value - 0.5f);
}
