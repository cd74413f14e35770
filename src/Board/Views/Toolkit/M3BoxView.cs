namespace Quillbrook.Board.Views;

/// <summary>A box of the sprite toolkit: a clip for each life, a jolt when hit and a wobble when it lands.</summary>
public sealed class M3BoxView : HoppingView
{
    public SpriteRenderer body = null!;
    public FrameAnimator bodyAnim = null!;

    public override bool HaveShadow => true;

    public override Vector2 ShadowPosition => new(-0.03f, -0.33f);

    public override string ShadowSpriteName => "box-shadow";

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body.Node.Active = lives > 0;
        if (lives > 0)
        {
            bodyAnim.Play($"box_{lives}");
        }
        else
        {
            bodyAnim.Stop();
        }
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        Hops.Jolt(scaleContainer);
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        Hops.Stop();
    }
}
