/*
 * Exercises the evolving bomb's shine, wick and breathing on a prototype assembled from single
 * sprites and short clips. Take builds that prototype, spawns a bomb from the pool and sets it to
 * level 3, and each test then starts the idle state before it asks for anything else. Permission
 * to shine is a static flag on the view class, so it applies to all bombs at once.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The toolkit evolving bomb, on a small prototype of the shipped art.</summary>
public sealed class EvoBombViewTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bomb_shines_only_while_shining_is_allowed_or_once_when_a_hint_forces_it()
    {
        var bomb = Take();
        bomb.AnimateIdle(true);
        M3EvoBombView.IsShineAvailable = false;

        bomb.AnimateIdleAction();
        Assert.False(bomb.shineAnim.Node.Active);

        bomb.ForceIdleAction();
        Assert.Equal(("evo_bomb-3_shine", true), (bomb.shineAnim.CurrentClip?.Name, bomb.shineAnim.Node.Active));

        // Switching the shine off by hand shows that the forced shine did not lift the ban: the
        // next ordinary request is still refused.
        bomb.shineAnim.Node.Active = false;
        bomb.AnimateIdleAction();
        Assert.False(bomb.shineAnim.Node.Active);
    }

    [Fact]
    public void A_selected_bomb_burns_its_wick_and_holds_its_breath_until_it_is_let_go()
    {
        var bomb = Take();
        bomb.AnimateIdle(true);
        host.Run(0.3f);
        // The idle breath moves the scale away from one. Without this check the held scale could
        // equal the rest scale and the later comparisons would say little.
        Assert.NotEqual(Vector2.One, bomb.body.Node.LocalScale);

        bomb.ChangeSelection(true);
        // The scale is read after selecting and must be the same 0.3 s later, so the breath stops
        // where it was and does not return to one.
        var held = bomb.body.Node.LocalScale;
        host.Run(0.3f);
        Assert.Equal((true, "wick"), (bomb.wick.Node.Active, bomb.wickAnim.CurrentClip?.Name));
        Assert.Equal(held, bomb.body.Node.LocalScale);

        bomb.ChangeSelection(false);
        // Breathing is started again by this call after the selection has ended, and the scale
        // must then leave the held value.
        bomb.AnimateIdleAfterDeselection();
        host.Run(0.2f);
        Assert.False(bomb.wick.Node.Active);
        Assert.NotEqual(held, bomb.body.Node.LocalScale);
    }

    private static SpriteRenderer Art(Node parent, string name, string sprite) =>
        parent.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite) });

    private M3EvoBombView Take()
    {
        // Clip names carry the level, as in evo_bomb-3 and evo_bomb-3_shine, so this prototype has
        // clips for level 3 only and Take must set that level.
        var prototype = Plain.View("Bomb", parts =>
        {
            var body = Art(parts, "Body", "evobomb_3");
            var wick = Art(parts, "Wick", "fx_spark");
            var shine = Art(parts, "Shine", "fx_glow");
            return new M3EvoBombView
            {
                body = body,
                wick = wick,
                glow = Art(parts, "Glow", "evobomb_halo"),
                bodyAnim = body.Node.Add(new FrameAnimator(FrameClip.Still("evo_bomb-3", "evobomb_3"))),
                wickAnim = wick.Node.Add(new FrameAnimator(FrameClip.Still("wick", "fx_spark"))),
                shineAnim = shine.Node.Add(new FrameAnimator(new FrameClip("evo_bomb-3_shine", 10, "fx_glow", "fx_glow"))),
            };
        });
        var view = ViewPool.Shared.Spawn(prototype);
        view.PreshowConfig();
        view.Node.Active = true;
        view.SetLvl(3);
        return view;
    }
}
