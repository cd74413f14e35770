namespace Quillbrook.Board.Views;

/// <summary>Vines round an element. They keep their own sorting order and do not wobble.</summary>
public sealed class M3Vine : M3TileableBaseView
{
    public SpriteRenderer Body = null!;

    /// <summary>Optional: a picture for each life, so that each cut shows.</summary>
    public TaggedSprite[] Sprites = [];

    public override void SetSortOrder(int order) => Body.SortingOrder = order;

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
