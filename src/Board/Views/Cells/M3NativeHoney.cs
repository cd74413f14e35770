/*
 * Asks the template for one sprite per quarter, chosen from the three neighbours that touch it,
 * and shows the container only while lives remain.
 */
namespace JornBoard;

/// <summary>Honey on a cell, drawn in four quarters that each join the honey beside, above and across from them.</summary>
public sealed class M3NativeHoney : M3BaseCellBlockerView
{
    public HoneyTemplate Template = null!;
    public Node Container = null!;
    public SpriteRenderer LeftTop = null!;
    public SpriteRenderer RightTop = null!;
    public SpriteRenderer LeftBottom = null!;
    public SpriteRenderer RightBottom = null!;

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        base.UpdateVisualMain(lives, left, right, top, bot, topLeft, topRight, botLeft, botRight);
        Container.Active = lives > 0;
        // The quarters keep their old sprites here; they are chosen again at the next update with
        // lives.
        if (lives <= 0)
        {
            return;
        }

        // The order is vertical, beside, diagonal. All three are bools, so a swap would compile
        // and pick wrong sprites.
        LeftTop.Sprite = Template.LeftTop.GetSprite(top, left, topLeft);
        RightTop.Sprite = Template.RightTop.GetSprite(top, right, topRight);
        LeftBottom.Sprite = Template.LeftBottom.GetSprite(bot, left, botLeft);
        RightBottom.Sprite = Template.RightBottom.GetSprite(bot, right, botRight);
    }
}
