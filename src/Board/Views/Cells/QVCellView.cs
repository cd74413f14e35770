namespace Quillbrook.Board.Views.Cells;

/// <summary>The game's cell: chequered, with a show clip and bouncing portals.</summary>
public sealed class QVCellView : M3NativeCellView
{
    public SpriteRenderer Overlay = null!;

    /// <summary>On the odd and on the even squares.</summary>
    public float OverlayAlpha1, OverlayAlpha2;

    public ElementAnimator? CellAnimation;
    public string ShowStateName = "show";

    /// <summary>Of the exit and of the entry portal, with the states "bounce" and "Default".</summary>
    public ClipPlayer? TeleportInAnimator, TeleportOutAnimator;

    /// <summary>Shows which way elements fall, turned with the gravity container.</summary>
    public SpriteRenderer? GravityMark;

    public override void MarkGravity(bool shown) => GravityMark?.Node.Active = shown;

    // A hole gets no gravity, so it must not keep the mark of the cell that the view drew before.
    public override void OnSpawned()
    {
        base.OnSpawned();
        GravityMark?.Node.Active = false;
    }

    public override void Setup(M3BoardConfig config, M3Cell cell)
    {
        base.Setup(config, cell);
        Overlay.Alpha = int.IsOddInteger(cell.row + cell.col) ? OverlayAlpha1 : OverlayAlpha2;
    }

    public override void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        base.UpdateVisual(
            self, left, right, top, bot, topLeft, topRight, botLeft, botRight, leftEdge, rightEdge, topEdge, botEdge);
        Overlay.Node.Active = self;
    }

    public override void ShowTeleportInAnimation() => PortalMotion.Bounce(TeleportInAnimator);

    public override void ShowTeleportOutAnimation() => PortalMotion.Bounce(TeleportOutAnimator);

    protected override void OnShowState()
    {
        if (!TryPlayShow(CellAnimation, ShowStateName))
        {
            base.OnShowState();
        }
    }

    protected override void OnIdleState() => CellAnimation?.StopPlaying();
}
