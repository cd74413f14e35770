/*
 * Draws a bush whose sprite depends on its left and top neighbours, with a shadow to match, and
 * plays an optional rustle clip. The rustle's node is active only while the clip runs:
 * AnimateInteractiveAction turns it on, and StopRustle turns it off on completion, on spawn and on
 * despawn.
 */
namespace Quillbrook.Board.Views;

/// <summary>A bush of the sprite toolkit that joins the bushes beside and above it, and rustles when touched.</summary>
public sealed class M3BushView : M3TileableBaseView
{
    public SpriteRenderer body = null!;
    public SpriteRenderer shadow = null!;
    public FrameAnimator? interactiveAnim;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        // Only left and top choose the picture; right and bottom neighbours are ignored here. With
        // neither, the name is plain "shrub".
        var join = (left, top) switch
        {
            (true, true) => SurfacePiece.Shrub.Both,
            (false, true) => SurfacePiece.Shrub.Vertical,
            (true, false) => SurfacePiece.Horizontal,
            _ => "",
        };
        body.SetSprite("shrub" + join);
        // The shadow is hidden only for a bush joined on the left and not above; a neighbour above
        // selects the long one.
        shadow.Node.Active = top || !left;
        if (shadow.Node.Active)
        {
            shadow.SetSprite("shrub" + (top ? SurfacePiece.ShadowLong : SurfacePiece.Shadow));
        }
    }

    public override void UpdateLives(int lives) => body.Node.Active = lives > 0;

    public override void AnimateInteractiveAction()
    {
        if (interactiveAnim is not null)
        {
            interactiveAnim.Node.Active = true;
            interactiveAnim.Play();
        }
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
        // Subscribed once on awake, not on each spawn, so reuse does not stack up handlers.
        interactiveAnim?.Completed += (_, _) => StopRustle();
    }

    private void StopRustle()
    {
        interactiveAnim?.Stop();
        interactiveAnim?.Node.Active = false;
    }
}
