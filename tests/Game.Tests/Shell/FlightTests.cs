/*
 * Tests flying pictures at two levels. FlightTests builds a bare stage with one pool and one
 * template for each test, launches flights through Launch and counts landings in a callback, which
 * tells one landing from none or two. MatchFlightTests sends a coin, a check mark and effects
 * through the real match screen and reads the win's coins and the containers' children.
 */
using Quillbrook.Board.Model;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Game.Tests.Shell;

public sealed class FlightTests : IDisposable
{
    private readonly TestHost host = new(frameRate: 50);
    private readonly Pool pool = Pool.Named(FlyingObjectController.PoolName);
    private readonly FlyingObjectController template;
    private readonly Node layer;

    /// <summary>
    /// The template and the pool's container sit under an inactive node, so the template itself
    /// does not show; what flies is spawned under the layer. The speed of 500 decides how long a
    /// flight lasts when it is given no duration.
    /// </summary>
    public FlightTests()
    {
        var scene = Stage.Create("Canvas").Scene!;
        var canvas = scene.Roots[0].Add(new Canvas());
        layer = canvas.Node.AddChild("Layer").Stretched();
        var parked = scene.Add("Parked");
        parked.Active = false;
        pool.Container = parked;
        var node = parked.AddChild("Flying").Sized(40, 40);
        template = node.Add(new FlyingObjectController { Image = node.AddChild("Image", new Image()).Stretched(), Speed = 500 });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a duration, a length of 1000 at a speed of 500 takes 2 seconds; a duration of 0.8
    /// overrides the speed.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1000f, 0.8f)]
    [InlineData(null, 1000f, 2f)]
    public void A_flight_lasts_its_duration_or_its_length_at_its_speed_and_lands_once_at_its_size(float? duration, float length, float seconds)
    {
        var landed = 0;
        var flight = Launch(length, () => landed++, duration, size: new Vector2(80, 80));

        // The landing is bracketed by a tenth of a second, or five frames, on either side. The
        // flight grows to 80 by 80, so the last line shows that the template's 40 by 40 comes
        // back.
        host.Run(seconds - 0.1f);
        Assert.Equal(0, landed);
        Assert.True(flight.IsFlying);
        host.Run(0.2f);
        Assert.Equal(1, landed);
        Assert.False(pool.IsSpawned(flight.Node));
        Assert.Equal(new Vector2(40, 40), flight.Node.Box.SizeDelta);
    }

    [Fact]
    public void Taken_back_early_a_flight_lands_once_and_its_shadow_follows_it_home()
    {
        var landed = 0;
        var leader = Launch(1000, () => landed++, 1);
        var shadow = pool.Spawn(template, layer);
        // The shadow's own path is an arc while the leader flies straight, so equal positions show
        // that following overrides the path.
        shadow.SetupPath(BezierPath.Arc(Vector2.Zero, new Vector2(1000, 0), 0.2f), Vector2.Zero, new Vector2(1000, 0));
        shadow.Follow(leader);
        host.Run(0.3f);
        Assert.Equal(leader.Node.Box.AnchoredPosition, shadow.Node.Box.AnchoredPosition);

        pool.Despawn(leader.Node);
        host.Step();
        host.Step();
        Assert.Equal(1, landed);
        Assert.False(pool.IsSpawned(shadow.Node));
        // Runs past the moment when the leader would have landed by itself, so a second callback
        // would be caught.
        host.Run(1);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void Finishing_a_flight_lands_it_on_the_next_frame_even_without_a_picture()
    {
        var landed = 0;
        // Five seconds is far longer than the frames run here, so only FinishFly can bring the
        // landing.
        var flight = Launch(1000, () => landed++, 5);
        flight.SetImage(null);
        host.Step();
        flight.FinishFly();
        host.Step();
        Assert.Equal(1, landed);
        Assert.False(flight.Image!.Node.Active);
    }

    private FlyingObjectController Launch(float length, Action onEnd, float? duration, Vector2? size = null)
    {
        var flight = pool.Spawn(template, layer);
        flight.SetImage(Quillbrook.Platform.Assets.Sprites.Get("coin"));
        // Control points at thirds of a straight line give an even pace and a path exactly as long
        // as asked.
        flight.SetupPath(new BezierPath(Vector2.Zero, new Vector2(length / 3, 0), new Vector2(length * 2 / 3, 0), new Vector2(length, 0)), Vector2.Zero, new Vector2(length, 0), size);
        flight.Fly(null, onEnd, duration);
        return flight;
    }
}

public sealed class MatchFlightTests
{
    [Fact]
    public void A_coin_adds_to_the_win_as_it_lands_a_check_mark_stays_put_and_an_unknown_effect_is_named()
    {
        using var game = new ShellGame();
        game.PlayFirstClue();
        var ui = (Velmor.Match.MatchUI)MatchDependencies.Required.UI!;
        ui.InfoPanel.SwitchToFinalBlowView(500);
        var kind = ui.InfoPanel.Counters.Keys.First();

        ui.ShowFlyingObject(new M3FlyingUIObject { kind = FlyingObjectKind.Coin, pos = Vector2.Zero });
        ui.ShowFlyingObject(new M3FlyingUIObject { kind = FlyingObjectKind.Checkmark, taskKind = kind, pos = Vector2.Zero });
        Assert.True(ui.AnyObjectFlying());
        // Two objects were shown but one child is active: the coin flies, the check mark does not.
        // The coin then lifts 500 to 510.
        Assert.Equal(1, ui.FlyingObjectsContainer.Children.Count(child => child.Active));
        game.Host.RunUntil(() => !ui.AnyObjectFlying(), maxSeconds: 3);
        Assert.Equal(510, ui.InfoPanel.FinalBlowCoins);
        Assert.DoesNotContain(ui.FlyingObjectsContainer.Children, child => child.Active);

        ui.ShowEffect("M3NoSuchEffect", ui.Cam, Vector2.Zero, M3Color.None);
        Assert.Contains("Can not find UI effect M3NoSuchEffect", game.Host.Warnings);
        ui.ShowEffect("M3ShovelHit", ui.Cam, Vector2.Zero, M3Color.Marble1);
        Assert.Single(ui.UIEffectsContainer.Children);
        game.Host.Run(1);
        Assert.Empty(ui.UIEffectsContainer.Children);
    }
}
