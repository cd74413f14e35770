/*
 * Asks the template for one sprite per quarter of the hole, each chosen from the two sides that
 * meet at that corner and the diagonal cell between them. A cell that is itself filled changes
 * nothing here.
 */
namespace JornBoard;

/// <summary>Stands in a hole and draws, a quarter at a time, the outline of the cells around it.</summary>
public sealed class NativeCellBorderView : BaseCellView
{
    public CellTemplate Template = null!;
    public SpriteRenderer LeftTop = null!, RightTop = null!, LeftBottom = null!, RightBottom = null!;

    public override void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        if (!self)
        {
            Draw(LeftTop, Template.LeftTop.GetSprite(left, top, topLeft));
            Draw(RightTop, Template.RightTop.GetSprite(right, top, topRight));
            Draw(LeftBottom, Template.LeftBottom.GetSprite(left, bot, botLeft));
            Draw(RightBottom, Template.RightBottom.GetSprite(right, bot, botRight));
        }
    }

    /// <summary>
    /// A null sprite means the corner has nothing to draw, so its renderer is switched off; the
    /// next sprite switches it on again.
    /// </summary>
    private static void Draw(SpriteRenderer quarter, Sprite? sprite)
    {
        quarter.Sprite = sprite;
        quarter.Enabled = sprite is not null;
    }
}
