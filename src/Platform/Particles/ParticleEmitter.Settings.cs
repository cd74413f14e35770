namespace Quillbrook.Platform.Particles;

// Times are in seconds, angles in degrees, and lengths in the node's local units.
public sealed partial class ParticleEmitter
{
    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second for as long as the cycle lasts.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the node moves while the cycle lasts.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>The length of a cycle. A lone burst needs none.</summary>
    public float Duration { get; set; }

    /// <summary>Repeats the cycle until <see cref="Stop"/>; without a duration the first one never ends.</summary>
    public bool Loop { get; set; }

    /// <summary>The wait between <see cref="Play"/> and the first cycle.</summary>
    public float Delay { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether particles move with the node. Otherwise they stay behind in the world.</summary>
    public bool LocalSpace { get; set; }

    /// <summary>Each particle takes one at random. With none, particles are plain squares.</summary>
    public Sprite[] Pictures { get; set; } = [];

    /// <summary>Each particle takes one at random.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Tints all particles, also those already alive.</summary>
    public Color Color { get; set; } = Color.White;

    public EmitterShape Shape { get; set; }

    /// <summary>Turns the shape and the direction together.</summary>
    public float ShapeRotation { get; set; }

    /// <summary>The middle of the fan in which particles leave; 90 is up.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the fan.</summary>
    public float Spread { get; set; } = 360f;

    public Between Life { get; set; } = 1f;

    public Between Speed { get; set; }

    /// <summary>A particle's width; its height follows from its picture.</summary>
    public Between Size { get; set; } = 0.2f;

    public Between Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Turns each picture's right side to where the particle is heading, on top of its rotation.</summary>
    public bool FaceHeading { get; set; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast speed is lost: it falls to a third in about 1 / drag seconds.</summary>
    public float Drag { get; set; }

    /// <summary>A velocity added to every particle's own, untouched by drag.</summary>
    public Vector2 Drift { get; set; }

    /// <summary>Factors evenly spaced from birth to death: <c>[0, 1, 1, 0]</c> grows, holds and shrinks.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Factors evenly spaced from birth to death.</summary>
    public float[] AlphaOverLife { get; set; } = [1f, 1f, 0f];

    /// <summary>Tints evenly spaced from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [];
}
