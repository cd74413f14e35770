namespace Quillbrook.Board.Views;

/// <summary>A box with a sprite for each life; it jolts when hit and wobbles when it lands or is touched.</summary>
public sealed class M3NativeBoxView : HoppingView
{
    public SpriteRenderer body = null!;
    public ElementWithLivesTemplate Template = new();

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body.Node.Active = lives > 0;
        if (Template.Sprites.TryGetValue(lives, out var sprite))
        {
            body.Sprite = sprite;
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
