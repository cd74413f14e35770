/*
 * Turns the number of lives into visible rockets and plays its jolt on the scale container, which
 * PreshowConfig first puts back in place.
 */
namespace Quillbrook.Board.Views;

/// <summary>The fireworks box of the sprite toolkit: a body with one rocket for each life left.</summary>
public sealed class M3FireworksView : HoppingView
{
    public SpriteRenderer body = null!;
    public SpriteRenderer rocket1 = null!;
    public SpriteRenderer rocket2 = null!;
    public SpriteRenderer rocket3 = null!;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "box-shadow";

    public override Vector2 ShadowPosition => new(0, -0.3f);

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.LocalPosition = Vector2.Zero;
        scaleContainer.LocalRotation = 0;
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        // The body shares the first rocket's condition: 2 lives show the body and two rockets, and
        // 0 lives hide everything.
        body.Node.Active = rocket1.Node.Active = lives > 0;
        rocket2.Node.Active = lives > 1;
        rocket3.Node.Active = lives > 2;
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        Hops.Jolt(scaleContainer, swell: false);
    }

    public override void AnimateFall()
    {
        // The hop is stopped before the base starts the fall, so that the two don't overlap.
        Hops.Stop();
        base.AnimateFall();
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        Hops.Stop();
    }
}
