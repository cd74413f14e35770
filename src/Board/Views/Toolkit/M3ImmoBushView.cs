/*
 * Draws a bush cell that joins its neighbours, and plays a rustle on a separate, optional
 * animator. UpdateVisual picks the pieces from the neighbours, while touches and near hits both
 * lead to Rustle. The rustle's node is active only while it plays: StopRustle hides it on
 * completion, on spawn and on despawn.
 */
namespace Quillbrook.Board.Views;

/// <summary>A bush that nothing destroys. It joins its neighbours and rustles when it is touched or nearly hit.</summary>
public sealed class M3ImmoBushView : M3TileableBaseView
{
    public const string QuadSpriteName = "immortal-shrub_quad_grass";

    public SpriteRenderer body = null!;
    public SpriteRenderer shadow = null!;
    public SpriteRenderer? quadPlash;
    public FrameAnimator? interactiveAnim;

    /// <summary>
    /// Set in PreshowConfig, which therefore has to run before UpdateVisual reads it.
    /// </summary>
    private string quadSpriteName = "";

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
        scaleContainer.LocalScale = Vector2.One;
        quadSpriteName = QuadSpriteName;
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        // Hidden first, so that a cell which has lost a neighbour doesn't keep the quad picture
        // from the last update.
        quadPlash?.Node.Active = false;
        body.SetSprite(SurfacePiece.Shrub.PieceOf(left, top, topLeft, diagonalJoins: false));
        // The quad picture needs a full block of four, and the cell at its right bottom corner
        // draws it. With left and top but no topLeft it stays hidden.
        if (quadPlash is not null && left && top && topLeft)
        {
            quadPlash.Node.Active = true;
            quadPlash.SetSprite(quadSpriteName);
        }

        SurfacePiece.Shrub.ShowShadow(shadow, left, bot);
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        body.Node.Active = lives > 0;
    }

    public override void AnimatePseudoDamage() => Rustle();

    public override void AnimateInteractiveAction() => Rustle();

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        AddTintTween(body, duration, color);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        StopRustle();
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        StopRustle();
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        if (interactiveAnim is not null)
        {
            // Subscribed here and not in OnSpawned, where each reuse of the view would add another
            // handler.
            interactiveAnim.Completed += (_, _) => StopRustle();
        }
    }

    private void Rustle()
    {
        if (interactiveAnim is not null)
        {
            // StopRustle switches the node off, so it has to be switched on again before the clip
            // plays.
            interactiveAnim.Node.Active = true;
            interactiveAnim.Play();
        }
    }

    private void StopRustle()
    {
        interactiveAnim?.Stop();
        interactiveAnim?.Node.Active = false;
    }
}
