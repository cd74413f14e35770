namespace Quillbrook.Board.Views;

/// <summary>A honey pot of the sprite toolkit: it loses its cap, then its honey, then the pot itself.</summary>
public sealed class M3HoneyPotView : HoppingView
{
    public SpriteRenderer pot = null!;
    public SpriteRenderer honey = null!;
    public SpriteRenderer cap = null!;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "marble_shadow";

    public override Vector2 ShadowPosition => new(0.78f, -0.38f);

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        pot.Node.Active = lives > 0;
        honey.Node.Active = lives > 1;
        cap.Node.Active = lives > 2;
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
