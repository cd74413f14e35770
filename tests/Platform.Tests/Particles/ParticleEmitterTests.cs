/*
 * Runs emitters on a test host and checks their particle counts, stop notices and drawn positions
 * over simulated time. Add counts each emitter's Stopped events in the stops field, which the
 * tests read beside ParticleCount. The camera is needed to turn a drawn vertex back into a world
 * position.
 */
using Quillbrook.Platform.Particles;

namespace Quillbrook.Platform.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera = Stage.Create("Camera").Add<Camera>();
    private int stops;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_burst_comes_once_and_the_stop_notice_follows_its_last_particle()
    {
        var emitter = Add(new ParticleEmitter { Burst = 12, Life = (0.4f, 0.5f), Delay = 0.2f });
        emitter.Play();
        host.Run(0.15f);
        Assert.Equal(0, emitter.ParticleCount);

        host.Run(0.1f);
        Assert.Equal(12, emitter.ParticleCount);
        // The burst comes 0.2 s in and lives 0.4 to 0.5 s, so its last particle dies between 0.6
        // and 0.7 s. Measured from 0.25 s, that is 0.35 to 0.45, and the upper bound leaves room
        // for whole frames.
        Assert.InRange(host.RunUntil(() => stops > 0), 0.35f, 0.5f);

        host.Run(1);
        Assert.Equal((1, false, 0), (stops, emitter.IsPlaying, emitter.ParticleCount));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(144)]
    public void A_stream_emits_the_same_number_at_any_frame_rate(int frameRate)
    {
        host.FrameRate = frameRate;
        // 41 a second for half a second is 20.5, so 20 whole particles, and a life of 9 keeps them
        // all countable.
        var emitter = Add(new ParticleEmitter { Rate = 41, Duration = 0.5f, Life = 9 });

        host.Run(1);

        Assert.Equal(20, emitter.ParticleCount);
    }

    [Fact]
    public void A_loop_repeats_until_stopped_and_disabling_gives_no_notice()
    {
        var emitter = Add(new ParticleEmitter { Burst = 2, Duration = 0.25f, Loop = true, Life = 2 });
        // Bursts fall at 0, 0.25, 0.5 and 0.75 s, which makes 4 * 2 = 8. With a life of 2 s they
        // outlast the stop, so no notice is due yet.
        host.Run(0.9f);
        emitter.Stop();
        host.Run(0.5f);
        Assert.Equal((8, 0), (emitter.ParticleCount, stops));

        emitter.Node.Active = false;
        host.Run(3);
        Assert.Equal((0, 0), (emitter.ParticleCount, stops));
    }

    [Theory]
    [InlineData(false, -2, 1)]
    [InlineData(true, 1, 1)]
    public void Flight_scales_with_the_node_and_follows_it_only_in_local_space(bool local, float x, float y)
    {
        var emitter = Add(new ParticleEmitter
        {
            Burst = 1,
            Life = 9,
            Speed = 1,
            Spread = 0,
            ShapeRotation = 90,
            Drift = new Vector2(0, 0.5f),
            LocalSpace = local,
        });
        emitter.Node.LocalScale = new Vector2(2);
        // The particle must be emitted before the node moves, or both cases would start from the
        // new place.
        host.Step();
        emitter.Node.Position = new Vector2(3, 0);
        // In one second, at scale 2, the speed carries the particle 2 to the left and the drift
        // 0.5 * 2 = 1 up. Local space adds the node's move of 3, so x is 1 instead of -2.
        host.Run(1);

        var corners = host.Draw()[1].Vertices;
        var centre = (corners[0].Position + corners[2].Position) / 2;
        // Vertices count y downwards and the camera's screen points count it upwards, so y is
        // turned over first.
        var world = camera.ScreenToWorld(centre with { Y = Display.Height - centre.Y });
        Assert.True(Vector2.Distance(new Vector2(x, y), world) < 0.01f, $"The particle is at {world}");
    }

    private ParticleEmitter Add(ParticleEmitter emitter)
    {
        emitter.Stopped += () => stops++;
        return Stage.Create("Emitter").Add(emitter);
    }
}
