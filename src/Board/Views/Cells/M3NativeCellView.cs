/*
 * Shows and fits the nine pieces of a cell according to its neighbours. Setup must come first,
 * because it scales CellObject to the board and derives the border scale and shift that
 * UpdateVisual applies to the sides. UpdateVisual also records in innerActive whether the body
 * belongs on show, and UpdateCellBody starts from that value. The teleport methods keep one
 * sequence for each portal and finish it before starting another.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>A cell of nine pieces, the body with four sides and four corners, stretched to the board's cell size.</summary>
public class M3NativeCellView : MarkedCellView
{
    /// <summary>The parent of the nine pieces.</summary>
    public Node CellObject = null!;

    /// <summary>The size of the artwork's cell, in local units.</summary>
    public Vector2 InnerTileSize = Vector2.One;

    public SpriteRenderer Inner = null!, Top = null!, Bottom = null!, Left = null!, Right = null!;
    public SpriteRenderer TopLeft = null!, TopRight = null!, BottomLeft = null!, BottomRight = null!;
    public Node PortalEnter = null!, PortalExit = null!;
    public Node? PortalOutScaleContainer, PortalInScaleContainer;

    /// <summary>
    /// Taken at the first Setup only. Setup overwrites the node's scale, so reading it again would
    /// multiply the scaling each time the view is reused.
    /// </summary>
    private Vector2? defaultCellScale;

    // A side that meets a neighbour's is shortened by this scale and moved by this shift.
    private Vector2 borderScale = Vector2.One;
    private Vector2 borderShift;
    private Sequence? teleportOutSequence, teleportInSequence;
    private bool innerActive;

    public override void Setup(M3BoardConfig config, M3Cell cell)
    {
        var scale = defaultCellScale ??= CellObject.LocalScale;
        CellObject.LocalScale = config.CellSize / InnerTileSize * scale;
        // Undoes the default scale for the side pieces. A default scale of 1.25 gives a border
        // scale of 0.8 and, with a tile size of 1, a shift of 0.2.
        borderScale = Vector2.One / scale;
        borderShift = (Vector2.One - borderScale) / InnerTileSize;
    }

    public override void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        Inner.Node.Active = innerActive = self;
        Top.Node.Active = self && !top;
        Bottom.Node.Active = self && !bot;
        Left.Node.Active = self && !left;
        Right.Node.Active = self && !right;
        // The corners read the state of the sides just set, so they must come after them. A corner
        // needs both of its sides open; the diagonal neighbour is not consulted.
        TopLeft.Node.Active = Top.Node.Active && !left;
        TopRight.Node.Active = Top.Node.Active && !right;
        BottomLeft.Node.Active = Bottom.Node.Active && !left;
        BottomRight.Node.Active = Bottom.Node.Active && !right;

        // One factor for both axes, the larger, so the body keeps its proportions.
        Inner.Node.LocalScale = new Vector2(Math.Max(borderScale.X, borderScale.Y));
        FitUprightSide(Left.Node, -1, BottomLeft.Node.Active);
        FitUprightSide(Right.Node, 1, BottomRight.Node.Active);
        FitLevelSide(Top.Node, 1, left, right);
        FitLevelSide(Bottom.Node, -1, left, right);
    }

    public override void UpdateCellBody(bool? emptyBlocker, bool? emptyDynamicBlocker)
    {
        // Restores the state from the last UpdateVisual before the base call, so the outcome does
        // not build on an earlier call's.
        Inner.Node.Active = innerActive;
        base.UpdateCellBody(emptyBlocker, emptyDynamicBlocker);
    }

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        base.ConfigCellStatic(showSpawner, spawner, spawnerLevel, pEnter, pExit, showCustomSpawnElement);
        PortalEnter.Active = pEnter;
        PortalExit.Active = pExit;
    }

    public override void ShowTeleportOutAnimation()
    {
        ResetTeleportOutTween();
        teleportOutSequence = PortalMotion.Squash(PortalOutScaleContainer ?? PortalEnter, PortalMotion.OutStretch);
    }

    public override void ShowTeleportInAnimation()
    {
        ResetTeleportInTween();
        teleportInSequence = PortalMotion.Squash(PortalInScaleContainer ?? PortalExit, PortalMotion.InStretch);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetTeleportOutTween();
        ResetTeleportInTween();
    }

    // Completed, so that a ring never goes back to the pool stretched.
    protected virtual void ResetTeleportOutTween() => teleportOutSequence?.Kill(complete: true);

    protected virtual void ResetTeleportInTween() => teleportInSequence?.Kill(complete: true);

    private void FitUprightSide(Node side, float x, bool endsInCorner)
    {
        // Only the lower end matters. With a border scale of 0.8 and a shift of 0.2, a side
        // without a bottom corner is 0.8 long and sits 0.2 higher; with one it keeps its full
        // length and place.
        side.LocalScale = new Vector2(1, endsInCorner ? 1 : borderScale.Y);
        side.LocalPosition = new Vector2(x, endsInCorner ? 0 : borderShift.Y);
    }

    private void FitLevelSide(Node side, float y, bool left, bool right)
    {
        // Each neighbour accounts for half of the shortening. With the same numbers, a left
        // neighbour alone gives a length of 0.9 and a shift of 0.1 to the right; with both, the
        // length is 0.8 and the shifts cancel out.
        var (fromLeft, fromRight) = (left ? 0.5f : 0, right ? 0.5f : 0);
        side.LocalScale = new Vector2(float.Lerp(1, borderScale.X, fromLeft + fromRight), 1);
        side.LocalPosition = new Vector2(borderShift.X * (fromLeft - fromRight), y);
    }
}
