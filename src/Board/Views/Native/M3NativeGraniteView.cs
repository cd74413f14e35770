namespace Quillbrook.Board.Views;

/// <summary>Granite: a sprite for each life, found by tag; it hops a little when it lands, is touched or is nearly hit.</summary>
public class M3NativeGraniteView : HoppingView
{
    public SpriteRenderer body = null!;
    public List<TaggedSprite> Sprites = [];

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        var tagged = Sprites.Find(entry => entry.Tag == lives);
        if ((tagged?.Sprite ?? Sprites.FirstOrDefault()?.Sprite) is { } sprite)
        {
            body.Sprite = sprite;
        }
    }

    public override void AnimatePseudoDamage() => Hops.Wobble(scaleContainer);

    public override void AnimateFall()
    {
        Hops.Stop();
        base.AnimateFall();
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(body, duration, color);

    protected override void Bounce() => Hops.Hop(scaleContainer);

    protected override void DestroyOver()
    {
        base.DestroyOver();
        Hops.Stop();
    }
}
