/*
 * Runs a particle simulation for one node. Each late update first ages and moves the living
 * particles and then advances the emission cycle, so a new particle is not moved in the frame of
 * its birth. Living particles fill the front of one reusable array, and the count alone marks
 * where they end. World-space particles keep the scale of their birth, while local ones use a
 * scale of one.
 */
namespace Quillbrook.Platform.Particles;

/// <summary>Emits, moves and draws particles. Disabling it removes them without a stop notice.</summary>
/// <example><code>
/// node.Add(new ParticleEmitter
/// {
///     Pictures = [Sprites.Get("spark")], Blend = BlendMode.Additive,
///     Burst = 12, Life = (0.4f, 0.7f), Speed = (2, 4), Drag = 3, SizeOverLife = [1, 0],
/// });
/// </code></example>
public sealed partial class ParticleEmitter : Renderer
{
    private Particle[] particles = [];
    private Vector2? lastPosition;
    private float cycleTime;
    private float owed;
    private bool isBurstDue;

    /// <summary>Raised when emission is over and the last particle has died.</summary>
    public event Action? Stopped;

    /// <summary>True from <see cref="Play"/> until the stop notice.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Starts from the beginning at the end of this frame, so the node may still be placed after it.</summary>
    public void Play()
    {
        // Particles still alive from an earlier run are kept; only the cycle restarts.
        IsPlaying = IsEmitting = isBurstDue = true;
        cycleTime = -Delay;
        owed = 0f;
        lastPosition = null;
    }

    /// <summary>Ends the emission; living particles live on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes the living particles.</summary>
    public void Clear() => ParticleCount = 0;

    public override void Draw(DrawList list)
    {
        if (!LocalSpace)
        {
            list.LeaveLocalSpace();
        }

        foreach (ref readonly var particle in particles.AsSpan(0, ParticleCount))
        {
            Draw(list, particle);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        IsPlaying = IsEmitting = false;
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        Move(Clock.DeltaTime);
        if (IsEmitting)
        {
            RunCycle(Clock.DeltaTime);
        }

        if (!IsEmitting && ParticleCount == 0)
        {
            // Set before the notice, so that a handler may call Play without its restart being
            // undone.
            IsPlaying = false;
            Stopped?.Invoke();
        }
    }

    private static T? PickFrom<T>(T[] choices, T? none) =>
        choices.Length == 0 ? none : choices[Rand.Range(0, choices.Length)];

    private void Move(float seconds)
    {
        // Exponential decay makes the loss of speed independent of the frame rate: two half steps
        // multiply to the same factor as one whole step.
        var slowing = MathF.Exp(-Drag * seconds);
        var alive = 0;
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0f, Gravity * seconds);
            particle.Position += (particle.Velocity + Drift) * (particle.Scale * seconds);
            particle.Rotation += particle.Spin * seconds;
            if (particle.Age < particle.Life)
            {
                // Survivors slide forward over the dead in their old order. The write index never
                // passes the read index, so no unread particle is overwritten.
                particles[alive++] = particle;
            }
        }

        ParticleCount = alive;
    }

    private void RunCycle(float seconds)
    {
        // Taken before the clock advances, so that the last frame emits only for what is left: at
        // 0.99 of a duration of 1, that is 0.01 seconds.
        var remaining = Loop ? float.MaxValue : Duration - Math.Max(cycleTime, 0f);
        cycleTime += seconds;
        if (cycleTime < 0f)
        {
            return;
        }

        var world = Node.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        var back = (lastPosition ?? world.Translation) - world.Translation;
        lastPosition = world.Translation;

        // A frame in which the delay runs out counts only the time past zero. Fractions carry
        // over: 1.6 owed emits one and keeps 0.6. Whole particles above the maximum are dropped,
        // not saved up.
        owed += Rate * Math.Min(Math.Min(seconds, cycleTime), remaining);
        owed += scale > 0f ? RatePerUnit * back.Length() / scale : 0f;
        var stream = (int)Math.Min(owed, MaxParticles);
        owed %= 1f;
        for (var i = 0; i < stream; i++)
        {
            // Spread over the way that the node has come, or a fast one would leave clumps.
            Emit(world, scale, back * i / stream);
        }

        for (var i = 0; isBurstDue && i < Burst; i++)
        {
            Emit(world, scale, Vector2.Zero);
        }

        IsEmitting = Loop || cycleTime < Duration;
        // Without the check for a positive duration, an endless loop would burst every frame.
        // Subtracting the duration keeps the overshoot: 1.01 of 1 continues at 0.01, and the burst
        // follows on the next frame.
        isBurstDue = Loop && Duration > 0f && cycleTime >= Duration;
        cycleTime -= isBurstDue ? Duration : 0f;
    }

    private void Emit(in Matrix3x2 world, float scale, Vector2 worldOffset)
    {
        if (ParticleCount >= MaxParticles)
        {
            return;
        }

        if (ParticleCount == particles.Length)
        {
            Array.Resize(ref particles, Math.Max(16, 2 * ParticleCount));
        }

        var heading = Maths.Direction(Direction + Rand.Range(-0.5f, 0.5f) * Spread);
        // The shape needs the heading before it is turned; otherwise a ring's start point would be
        // turned twice.
        var position = Shape.Pick(heading).Rotated(ShapeRotation);
        heading = heading.Rotated(ShapeRotation);
        particles[ParticleCount++] = new Particle
        {
            Sprite = PickFrom(Pictures, null),
            Color = PickFrom(Colors, Color.White),
            Position = LocalSpace ? position : Vector2.Transform(position, world) + worldOffset,
            Velocity = (LocalSpace ? heading : Vector2.TransformNormal(heading, world).Normalized()) * Speed.Pick(),
            Scale = LocalSpace ? 1f : scale,
            Size = Size.Pick(),
            Rotation = Rotation.Pick(),
            Spin = Spin.Pick(),
            Life = Life.Pick(),
        };
    }

    private void Draw(DrawList list, in Particle particle)
    {
        // The floor on life avoids dividing zero by zero when a particle with no life is drawn at
        // age zero.
        var (sprite, age) = (particle.Sprite, particle.Age / Math.Max(particle.Life, float.Epsilon));
        var color = Color * particle.Color * Ramp.At(ColorOverLife, age);
        color = color.WithAlpha(color.A * Ramp.At(AlphaOverLife, age));

        var angle = particle.Rotation + (FaceHeading ? (particle.Velocity + Drift).Angle() : 0f);
        // Half the width, as the corners are measured from the centre.
        var right = Maths.Direction(angle) * (particle.Size * particle.Scale * Ramp.At(SizeOverLife, age) / 2);
        var up = new Vector2(-right.Y, right.X) * (sprite is null ? 1f : sprite.Size.Y / sprite.Size.X);
        var uv = sprite?.Uv ?? default;
        var centre = particle.Position;
        if (sprite is { Trim: var trim })
        {
            // Moves to the trimmed part while the axes still span the full picture, so this must
            // precede the shrinking. A trim of the left half has its centre at 0.25, which shifts
            // by -0.5 of the right axis.
            centre += (2 * trim.Center.X - 1) * right + (2 * trim.Center.Y - 1) * up;
            (right, up) = (right * trim.Width, up * trim.Height);
        }

        list.AddQuad(
            sprite?.Texture,
            new Vertex(centre - right + up, color, uv.Min),
            new Vertex(centre + right + up, color, new Vector2(uv.XMax, uv.Y)),
            new Vertex(centre + right - up, color, uv.Max),
            new Vertex(centre - right - up, color, new Vector2(uv.X, uv.YMax)));
    }
}
