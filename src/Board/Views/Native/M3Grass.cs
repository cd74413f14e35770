namespace Quillbrook.Board.Views;

/// <summary>Grass on a cell, thicker for each life; it shrinks away when mown.</summary>
public sealed class M3Grass : M3TileableBaseView
{
    public Sprite? Stage1;
    public Sprite? Stage2;
    public Sprite? Stage3;
    public SpriteRenderer Tile = null!;
    public SpriteRenderer Inner = null!;

    public override bool HasDestroyAnimation => true;

    /// <summary>A mown piece hid its content; the next use shows it again.</summary>
    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
        scaleContainer.LocalScale = Vector2.One;
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        if (lives <= 0)
        {
            return;
        }

        Tile.Node.Active = Inner.Node.Active = true;
        Inner.Sprite = lives switch
        {
            2 => Stage2,
            3 => Stage3,
            _ => Stage1,
        };
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        var container = scaleContainer;
        AddTween(container.TweenScale(0, duration), () => container.Active = false);
        WaitForStateDelay(ViewState.Destroy, duration);
    }
}
