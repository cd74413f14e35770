namespace Quillbrook.Platform.Particles;

internal struct Particle
{
    public Sprite? Sprite;
    public Color Color;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Life;

    /// <summary>The emitter's scale at the particle's birth, when the particle lives in the world.</summary>
    public float Scale;
}
