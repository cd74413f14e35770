/*
 * Draws one board cell and keeps the state of what is attached to it. Setup reads the decal
 * switch, which PlaceDetail needs, so it has to run before UpdateVisual. UpdateVisual then shows
 * either the full cell with its border strips or the quarters of a hole, while UpdateCellBody
 * decides on the body separately, from blockerView and topazView. The running sequences are kept
 * in fields, so that a new animation can replace the old one and OnDespawned can end them.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>
/// The cell of the sprite toolkit: a playable cell is one body with border strips on the board's outline, a hole is four
/// quarters that show the inner corners and sides of the cells around it. Some cells carry a detail on their border.
/// </summary>
public sealed partial class M3CellView : BaseCellView
{
    public const float cellHalfSize = 0.64f;
    public const string DefaltSpawnerSpriteName = "spawner";
    public const string CustomSpawner1SpriteName = "custom_spawner_1";
    public const string CustomSpawner2SpriteName = "custom_spawner_2";
    public const string CustomSpawner3SpriteName = "custom_spawner_3";
    public const string CustomSpawnerEmptySpriteName = "custom_spawner_empty";

    /// <summary>One cell in this many carries a border detail.</summary>
    private const int DetailOdds = 3;
    private const int DetailVariants = 8;

    public Node borderGO = null!;
    public Node cellBodyGO = null!;
    public SpriteRenderer spawnerSprite = null!;
    public SpriteRenderer customSpawnerSprite = null!;
    public Node portalEnter = null!;
    public Node portalExit = null!;
    public Node? portalOutScaleContainer;
    public Node? portalInScaleContainer;
    public Node cellFull = null!;
    public SpriteRenderer cellTopLeft = null!, cellTopRight = null!, cellBotLeft = null!, cellBotRight = null!;
    public SpriteRenderer borderTop = null!, borderBottom = null!, borderRight = null!, borderLeft = null!;
    public SpriteRenderer topDecale = null!, botDecale = null!, leftDecale = null!, rightDecale = null!;
    public SpriteRenderer evoBombEffector = null!;
    public float effectorLoopDuration = 0.25f;
    public float effectorMaxAlpha = 0.7f;
    public float effectorMinAlpha = 0.3f;

    private readonly EffectorGlow effector = new();
    private bool decalsEnabled = true;
    private Sequence? teleportOutSequence, teleportInSequence;

    /// <summary>"straight" where a playable neighbour continues the board beyond that end, else "rounded".</summary>
    public static string Style(bool first, bool second) => $"{(first ? "straight" : "rounded")}-{(second ? "straight" : "rounded")}";

    /// <summary>
    /// A config without an ElementsConfig, or with no value in it, leaves the details on.
    /// </summary>
    public override void Setup(M3BoardConfig config, M3Cell cell) =>
        decalsEnabled = config.ElementsConfig?.EnabledCellDecals ?? true;

    public override void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        borderGO.Active = self;
        if (self)
        {
            // The cell may have been drawn as a hole before, and its quarters would otherwise stay
            // visible over the full cell.
            foreach (var quarter in Quarters)
            {
                quarter.Node.Active = false;
            }

            cellFull.Active = true;
            // A strip needs both the edge flag and a missing neighbour. With a playable cell on
            // the left only, the top strip is "cell_topside_straight-rounded".
            Strip(borderTop, topEdge && !top, "cell_topside_" + Style(left, right));
            Strip(borderBottom, botEdge && !bot, "cell_botside_" + Style(left, right));
            Strip(borderLeft, leftEdge && !left, "cell_leftside_" + Style(top, bot));
            Strip(borderRight, rightEdge && !right, "cell_rightside_" + Style(top, bot));
            // The detail is drawn by lot again on each update of a playable cell, so it can move
            // or vanish when the cell is refreshed.
            PlaceDetail();
        }
        else
        {
            cellFull.Active = false;
            DrawHole(left, right, top, bot, topLeft, topRight, botLeft, botRight, leftEdge, rightEdge, topEdge, botEdge);
        }
    }

    /// <summary>
    /// A topaz view hides the body, and so does a blocker view when emptyBlocker is false. A null
    /// emptyBlocker counts as empty, and emptyDynamicBlocker has no say here.
    /// </summary>
    public override void UpdateCellBody(bool? emptyBlocker, bool? emptyDynamicBlocker) =>
        cellBodyGO.Active = (blockerView is null || emptyBlocker is null || emptyBlocker == true) && topazView is null;

    /// <summary>
    /// Holds only until the next UpdateCellBody, which works the state out afresh.
    /// </summary>
    public void SetCellBodyActive(bool bActive) => cellBodyGO.Active = bActive;

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) =>
        blockerView = Host(view, pos, scale, sortOrder);

    public override void SetTopazView(M3TopazView view) => topazView = Host(view, Vector2.Zero, Vector2.One);

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        // Hosting comes first, so that the zero position and unit scale set below are what the
        // element ends up with.
        HostSpawnerElement(elView, sortOrder);
        (elView.Node.LocalPosition, elView.Node.LocalScale, elView.Node.LocalRotation) = (Vector2.Zero, Vector2.One, 0);
    }

    public override void ResetSpawner() => ReturnSpawnerElement();

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        // Both start hidden, so at most one of them is visible after the choice below, and neither
        // when the cell has no spawner to show.
        spawnerSprite.Node.Active = customSpawnerSprite.Node.Active = false;
        if (showSpawner && spawner)
        {
            // Level 0 uses the ordinary sprite even when a custom element is asked for.
            var custom = showCustomSpawnElement && spawnerLevel != 0;
            (custom ? customSpawnerSprite : spawnerSprite).Node.Active = true;
            // Only levels 0 to 3 without a custom element have a name: (2, false) gives
            // "custom_spawner_2". Any other pair gives null, and spawnerSprite keeps the sprite it
            // has.
            var name = (spawnerLevel, showCustomSpawnElement) switch
            {
                (0, false) => DefaltSpawnerSpriteName,
                (1, false) => CustomSpawner1SpriteName,
                (2, false) => CustomSpawner2SpriteName,
                (3, false) => CustomSpawner3SpriteName,
                _ => null,
            };
            if (name is not null)
            {
                spawnerSprite.SetSprite(name);
            }
        }

        portalEnter.Active = pEnter;
        portalExit.Active = pExit;
    }

    public override void ShowTeleportOutAnimation()
    {
        // Two sequences on one node would both write its scale, so the old one has to go first.
        teleportOutSequence?.Kill();
        teleportOutSequence = PortalMotion.Squash(portalOutScaleContainer ?? portalEnter, PortalMotion.OutStretch);
    }

    public override void ShowTeleportInAnimation()
    {
        teleportInSequence?.Kill();
        teleportInSequence = PortalMotion.Squash(portalInScaleContainer ?? portalExit, PortalMotion.InStretch);
    }

    public override void SetEvoBombEffectorActive(bool active, bool animate) =>
        effector.Switch(evoBombEffector, active, animate, effectorLoopDuration, effectorMinAlpha, effectorMaxAlpha);

    public override void OnSpawned()
    {
        base.OnSpawned();
        // The effector and the scale may carry over from the view's last use, so both are set back
        // here.
        SetEvoBombEffectorActive(false, false);
        Node.LocalScale = Vector2.One;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        StopExitGlows();
        // Completing, rather than just killing, leaves the portal at the end of its motion instead
        // of partly squashed.
        teleportOutSequence?.Kill(complete: true);
        teleportInSequence?.Kill(complete: true);
        effector.Reset();
        ReturnBlockersAndTopaz();
    }

    private static void Strip(SpriteRenderer strip, bool shown, string name)
    {
        strip.Node.Active = shown;
        if (shown)
        {
            strip.SetSprite(name);
        }
    }

    // The three draws come from the looks' random source, so details differ between runs of one level.
    private void PlaceDetail()
    {
        // An empty list stands for switched-off details. The loop below still goes through all
        // four, to hide one left by an earlier update.
        SpriteRenderer[] decals = decalsEnabled ? [topDecale, botDecale, leftDecale, rightDecale] : [];
        foreach (var decal in (SpriteRenderer[])[topDecale, botDecale, leftDecale, rightDecale])
        {
            decal.Node.Active = false;
        }

        // One draw in DetailOdds gives 0 and goes on. With details off, the first test ends the
        // method before any random number is used.
        if (decals.Length == 0 || Rand.Range(0, DetailOdds) != 0)
        {
            return;
        }

        var chosen = decals[Rand.Range(0, decals.Length)];
        chosen.Node.Active = true;
        // The sprite has to be set before its size is read, because the position depends on the
        // size of the chosen variant.
        chosen.SetSprite($"cell_border-detail-{Rand.Range(0, DetailVariants)}");
        var size = chosen.Sprite?.Size ?? Vector2.Zero;
        // Puts the outer edge of the detail flush with the cell's edge. A top detail 0.2 high is
        // centred at 0.64 - 0.1 = 0.54. Without a sprite the size is zero and the centre lies on
        // the edge itself.
        chosen.Node.LocalPosition = chosen == topDecale ? new(0, cellHalfSize - size.Y / 2)
            : chosen == botDecale ? new(0, size.Y / 2 - cellHalfSize)
            : chosen == leftDecale ? new(size.X / 2 - cellHalfSize, 0)
            : new(cellHalfSize - size.X / 2, 0);
    }
}
