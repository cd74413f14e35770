/*
 * Draws one cell of a soil field from its neighbours and its lives. UpdateVisual picks the surface
 * piece and the shadow, while UpdateLives switches the top picture and the layer picture.
 */
namespace Quillbrook.Board.Views;

/// <summary>Soil that joins its neighbours into one field; a second picture shows the layers left under the top one.</summary>
public class M3GroundView : M3TileableBaseView
{
    public const string baseName = "soil_base";
    public const string StageName = "soil_empty_stage-0";

    public SpriteRenderer body1 = null!;
    public SpriteRenderer? bodyOther;
    public SpriteRenderer shadow = null!;

    public override bool HasDestroyAnimation => true;

    /// <summary>
    /// UpdateLives switches body1 and not this renderer, so a class that overrides it must show and
    /// hide its own, as M3GoldGroundView does.
    /// </summary>
    protected virtual SpriteRenderer Surface => body1;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
        scaleContainer.LocalScale = Vector2.One;
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        Surface.SetSprite(SurfacePiece.Soil.PieceOf(left, top, topLeft));
        SurfacePiece.Soil.ShowShadow(shadow, left, bot);
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body1.Node.Active = lives > 0;
        if (bodyOther is not null)
        {
            // The second picture needs at least two lives: 3 lives give "soil_empty_stage-03", and
            // 1 life leaves just the top.
            bodyOther.Node.Active = lives >= 2;
            if (lives >= 2)
            {
                bodyOther.SetSprite(StageName + lives);
            }
        }
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        Shrink.Away(this, Surface, shadow, duration);
    }
}
