namespace Quillbrook.Board.Views;

/// <summary>Granite of the sprite toolkit: a picture for each life, and a hop when it lands or is touched.</summary>
public sealed class M3GraniteView : HoppingView
{
    public SpriteRenderer body = null!;

    public override bool HaveShadow => true;

    public override string ShadowSpriteName => "granite_shadow";

    public override Vector2 ShadowPosition => new(0, -0.38f);

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body.SetSprite(lives > 0 ? $"granite_{lives}" : EmptySpriteName);
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        AddTintTween(body, duration, color);
    }

    /// <summary>A hit that costs it nothing shakes it.</summary>
    public override void AnimatePseudoDamage() => Hops.Wobble(scaleContainer);

    public override void AnimateFall()
    {
        Hops.Stop();
        base.AnimateFall();
    }

    protected override void Bounce() => Hops.Hop(scaleContainer);

    protected override void DestroyOver()
    {
        base.DestroyOver();
        Hops.Stop();
    }
}
