using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The views that the shipped board does not use, on small prototypes of the shipped art.</summary>
public sealed class ToolkitViewTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Node sheet = Stage.Active.Add("Sheet");

    public ToolkitViewTests() => Stage.Active.Add("Camera").Add<Camera>().Background = new Color(0.16f, 0.14f, 0.28f);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void A_honey_pot_loses_its_cap_then_its_honey_then_itself(int lives, bool pot, bool honey, bool cap)
    {
        var view = Take(Plain.View("Honey Pot", parts => new M3HoneyPotView
        {
            pot = Art(parts, "Pot", "honey_pot_1"),
            honey = Art(parts, "Honey", "fx_honey_1"),
            cap = Art(parts, "Cap", "honey_pot_3"),
        }));
        view.UpdateLives(lives);
        Assert.Equal((pot, honey, cap), (view.pot.Node.Active, view.honey.Node.Active, view.cap.Node.Active));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_fireworks_box_carries_a_rocket_for_each_life_up_to_three(int lives, int rockets)
    {
        var view = Take(Fireworks());
        view.UpdateLives(lives);
        Assert.Equal(rockets, new[] { view.rocket1, view.rocket2, view.rocket3 }.Count(rocket => rocket.Node.Active));
        Assert.Equal(lives > 0, view.body.Node.Active);
    }

    [Fact]
    public void Toolkit_granite_shows_the_picture_of_its_lives_and_nothing_when_it_has_none()
    {
        var view = Take(Plain.View("Granite", parts => new M3GraniteView { body = Art(parts, "Body", "granite_2") }));
        view.UpdateLives(1);
        Assert.Equal("granite_1", view.body.Sprite!.Name);
        view.UpdateLives(0);
        Assert.Equal(M3BaseView.EmptySpriteName, view.body.Sprite!.Name);
    }

    [Fact]
    public void A_rocket_explosion_ends_when_both_its_clips_have_ended()
    {
        BoardContent.CreateConfig();
        var explosion = ViewPool.Shared.Spawn(new M3EffectsNames().RocketExplosion)?.Get<RocketExplosion>();
        Assert.NotNull(explosion);
        var ended = 0;
        M3DestroyView.On_DestroyAnimationFinished += view => ended += view == explosion ? 1 : 0;
        explosion.Play();
        host.Run(0.1f);
        Assert.Equal((0, true), (ended, explosion.darkBack.Node.Active));
        host.Run(0.3f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_toolkit_views_draw_from_the_shipped_art()
    {
        M3BaseView[] views =
        [
            Take(Fireworks()),
            Take(Plain.View("Granite", parts => new M3GraniteView { body = Art(parts, "Body", "granite_2") })),
            Take(Plain.View("Kite", parts => new M3KiteBonusView { body = Art(parts, "Body", "kite") })),
            Take(Plain.View("Lightning", parts => new M3LightningView { body = Art(parts, "Body", "lightning") })),
            Take(Plain.View("Drop", parts => new M3DropElementView { body = Art(parts, "Body", "souvenir") })),
            Take(Plain.View("Ladybug", parts =>
            {
                var body = Art(parts, "Body", "cherry");
                var clips = new[] { 1, 2, 3 }.Select(n => new FrameClip($"ladybug_{n}", 8, "cherry"));
                return new M3LadybugView { body = body, bodyAnim = body.Node.Add(new FrameAnimator([.. clips])) };
            })),
        ];
        foreach (var (index, view) in views.Index())
        {
            view.Node.LocalPosition = new Vector2(index * 1.4f - 3.5f, 0);
            view.UpdateLives(2);
            view.AnimateIdle(true);
        }

        host.Run(0.3f);
        host.Screenshot("sheet-toolkit-views");
    }

    private static SpriteRenderer Art(Node parts, string name, string sprite) =>
        parts.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite) });

    private static M3FireworksView Fireworks() => Plain.View("Fireworks", parts =>
    {
        var rockets = new[] { -0.26f, 0, 0.26f }.Select((x, i) =>
        {
            var rocket = Art(parts, $"Rocket {i + 1}", "fx_rockets_1");
            rocket.Node.LocalPosition = new Vector2(x, 0.2f);
            return rocket;
        }).ToArray();
        return new M3FireworksView
        {
            body = Art(parts, "Body", "fireworks_0"),
            rocket1 = rockets[0],
            rocket2 = rockets[1],
            rocket3 = rockets[2],
        };
    });

    private T Take<T>(T prototype)
        where T : M3BaseView
    {
        var view = ViewPool.Shared.Spawn(prototype, sheet);
        view.PreshowConfig();
        view.Node.Active = true;
        return view;
    }
}
