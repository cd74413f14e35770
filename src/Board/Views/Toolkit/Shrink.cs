namespace Quillbrook.Board.Views;

/// <summary>How a piece of a joined surface leaves: it shrinks to nothing and hides.</summary>
internal static class Shrink
{
    public static void Away(M3BaseView view, SpriteRenderer? surface, SpriteRenderer? shadow, float duration)
    {
        surface?.SetSprite(M3GroundView.baseName);
        shadow?.SetSprite(M3GroundView.baseName + SurfacePiece.Shadow);
        var container = view.scaleContainer;
        view.AddTween(container.TweenScale(0, duration), () => container.Active = false);
        view.WaitForStateDelay(ViewState.Destroy, duration);
    }
}
