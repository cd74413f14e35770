/*
 * Shows the sprite whose tag equals the remaining lives and hides the body at zero or below.
 */
namespace Quillbrook.Board.Views;

/// <summary>A rubbish bin with a sprite for each life, found by tag.</summary>
public sealed class M3TrashView : M3BaseView
{
    public SpriteRenderer body = null!;
    public List<TaggedSprite> Sprites = [];

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body.Node.Active = lives > 0;
        var tagged = Sprites.Find(entry => entry.Tag == lives);
        // A missing tag, or an entry without a sprite, falls back to the first entry; an empty
        // list keeps the current sprite.
        if ((tagged?.Sprite ?? Sprites.FirstOrDefault()?.Sprite) is { } sprite)
        {
            body.Sprite = sprite;
        }
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(body, duration, color);
}
