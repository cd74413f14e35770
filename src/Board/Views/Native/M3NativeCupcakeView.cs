/*
 * Builds one cell of a joined cupcake from a rotated body sprite, four corner shadows, a stand and
 * a flower. PreshowConfig picks a random stand for each use; UpdateVisual then reads which
 * neighbours are present and sets body, shadows and stand together, while UpdateLives only
 * switches the flower. The shadow, stand and flower renderers are optional, and the body is
 * required.
 */
namespace Quillbrook.Board.Views;

/// <summary>One cell of a cupcake that joins its neighbours; the flower on top goes with its last life.</summary>
public sealed class M3NativeCupcakeView : M3TileableBaseView
{
    public Sprite? ClosedWhole;
    public Sprite? OpenTop;
    public Sprite? OpenLeftAndTop;
    public Sprite? OpenWhole;
    public Sprite? TopBottomShaded;
    public Sprite? LeftShaded;
    public Sprite[] StandVariants = [];

    public SpriteRenderer? ShadowLT;
    public SpriteRenderer? ShadowRT;
    public SpriteRenderer? ShadowRB;
    public SpriteRenderer? ShadowLB;
    public SpriteRenderer BodyHolder = null!;
    public SpriteRenderer? StandHolder;
    public SpriteRenderer? FlowerHolder;

    /// <summary>The stand drawn under a cupcake that stands alone; a wider one shares the first, so its tray is one.</summary>
    private int standVariant;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        if (StandHolder is not null && StandVariants.Length > 0)
        {
            // Kept in a field because UpdateStand needs the same choice again each time the
            // neighbours change.
            standVariant = Rand.Range(0, StandVariants.Length);
            StandHolder.Sprite = StandVariants[standVariant];
        }

        scaleContainer.Active = true;
    }

    public override bool TryChangeLayerTo(string layer)
    {
        BodyHolder.SortingLayer = layer;
        StandHolder?.SortingLayer = layer;
        return true;
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        BodyHolder.SortingOrder = order;
        // Stand and flower take the next two orders, so a cupcake at order 10 uses 10, 11 and 12.
        StandHolder?.SortingOrder = order + 1;
        FlowerHolder?.SortingOrder = order + 2;
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        FlowerHolder?.Node.Active = lives > 0;
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        // TileShape reduces the four side neighbours to a body kind and a rotation, so one sprite
        // serves several layouts.
        var (body, angle) = TileShape.Of(left, right, top, bot);
        var sprite = body switch
        {
            TileBody.Whole => ClosedWhole,
            TileBody.OpenTop => OpenTop,
            TileBody.TopBottomShaded => TopBottomShaded,
            TileBody.OpenLeftAndTop => OpenLeftAndTop,
            TileBody.LeftShaded => LeftShaded,
            _ => OpenWhole,
        };
        // Without a sprite the method stops here, and the body, shadows and stand keep their last
        // look.
        if (sprite is null)
        {
            Log.Warning("Failed to find suitable sprite for cupcake body.");
            return;
        }

        BodyHolder.Sprite = sprite;
        BodyHolder.Node.LocalRotation = angle;
        // A corner shadow shows only at an inner corner: both sides are joined but the diagonal
        // cell between them is empty.
        ShadowLT?.Node.Active = top && left && !topLeft;
        ShadowRT?.Node.Active = top && right && !topRight;
        ShadowRB?.Node.Active = bot && right && !botRight;
        ShadowLB?.Node.Active = bot && left && !botLeft;
        UpdateStand(left, right, bot);
    }

    // The tray runs along the bottom row only, and joins across the cells of that row.
    private void UpdateStand(bool left, bool right, bool bot)
    {
        if (StandHolder is null || StandVariants.Length == 0)
        {
            return;
        }

        StandHolder.Node.Active = !bot;
        // Joined cells must all use variant 0, or their random picks would not match along the
        // tray.
        var variant = StandVariants[left || right ? 0 : standVariant];
        // The suffix names the joined sides. A cell with a neighbour only on its left loads the
        // first variant's name plus "_left"; a lone cell uses its own variant without a lookup.
        var ends = left ? (right ? "_both" : "_left") : (right ? "_right" : "");
        StandHolder.Sprite = ends.Length == 0 ? variant : Sprites.Get(variant.Name + ends);
    }
}
