namespace Quillbrook.Board.Views;

/// <summary>Chains round an element, a picture for each life found by tag. They do not wobble.</summary>
public sealed class M3Chain : M3TileableBaseView
{
    public SpriteRenderer Body = null!;
    public TaggedSprite[] Sprites = [];

    public override void UpdateLives(int lives)
    {
        Body.Node.Active = lives > 0;
        if (Array.Find(Sprites, entry => entry.Tag == lives)?.Sprite is { } sprite)
        {
            Body.Sprite = sprite;
        }
    }

    public override void AnimateNoAction() { }
}
