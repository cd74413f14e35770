/*
 * Draws a board cell from one base sprite and brings in its spawner and portal views from the pool
 * only when they are asked for. ConfigCellStatic adds or returns the portals, while the spawner
 * appears through EnsureSpawner, which reading customSpawnerContainer also triggers. The instance
 * fields are null while nothing is spawned, and that null is what decides whether to spawn or
 * reuse.
 */
namespace JornBoard;

/// <summary>
/// A cell of one sprite, which spawns its spawner and portal views when it needs them. The outline is drawn by the
/// <see cref="NativeCellBorderView"/>s around it.
/// </summary>
public class NewNativeCellView : BaseCellView
{
    public CellTemplate Template = null!;
    public SpriteRenderer Base = null!;
    public SpawnerView? SpawnerProto;
    public Node? SpawnerPlace;
    public PortalView? PortalExitProto, PortalEnterProto;
    public Node? PortalExitContainer, PortalEnterContainer;

    private SpawnerView? spawnerInstance;
    private PortalView? portalExitInstance, portalEnterInstance;

    /// <summary>Reading it brings the spawner view up.</summary>
    public override Node? customSpawnerContainer => EnsureSpawner()?.ElementHolder;

    /// <summary>
    /// Neighbouring cells step through the base sprites along the diagonals: with two sprites, row
    /// 2 and column 3 give 5 % 2 = 1. Abs keeps the index from going negative, and the list must
    /// not be empty.
    /// </summary>
    public override void Setup(M3BoardConfig config, M3Cell cell) =>
        Base.Sprite = Template.Base[Math.Abs(cell.row + cell.col) % Template.Base.Count];

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        SetupPortal(ref portalEnterInstance, pEnter ? PortalEnterProto : null, PortalEnterContainer);
        SetupPortal(ref portalExitInstance, pExit ? PortalExitProto : null, PortalExitContainer);
    }

    public override void SetTopazView(M3TopazView view) => topazView = Host(view, Vector2.Zero, Vector2.One);

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) =>
        blockerView = Host(view, pos, scale, sortOrder);

    public override void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) =>
        dynamicBlockerView = Host(view, pos, scale, sortOrder);

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder) =>
        HostSpawnerElement(elView, sortOrder);

    /// <summary>
    /// The element goes back before the spawner view, since that view owns the ElementHolder
    /// offered as its container. Clearing the field makes the next EnsureSpawner spawn a view
    /// instead of using one already returned.
    /// </summary>
    public override void ResetSpawner()
    {
        ReturnSpawnerElement();
        ViewPool.Return(spawnerInstance);
        spawnerInstance = null;
    }

    /// <summary>
    /// An element leaves the board through the entry portal, so "out" plays on the enter instance
    /// and "in" on the exit one.
    /// </summary>
    public override void ShowTeleportOutAnimation() => portalEnterInstance?.PlayAnimation();

    public override void ShowTeleportInAnimation() => portalExitInstance?.PlayAnimation();

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetSpawner();
        ReturnBlockersAndTopaz();
    }

    protected SpawnerView? EnsureSpawner() =>
        spawnerInstance ??= SpawnerProto is null ? null : SpawnPart(SpawnerProto, SpawnerPlace);

    /// <summary>
    /// Safe to repeat: a portal already present is kept, so configuring a cell twice does not stack
    /// rings, and a null prototype returns it.
    /// </summary>
    private void SetupPortal(ref PortalView? instance, PortalView? wanted, Node? container)
    {
        if (wanted is null)
        {
            ViewPool.Return(instance);
            instance = null;
        }
        else
        {
            instance ??= SpawnPart(wanted, container);
        }
    }

    /// <summary>
    /// Placement is set on every spawn because a pooled part can come back with the one it had
    /// before. Without a container the part hangs on the cell's own node.
    /// </summary>
    private T SpawnPart<T>(T prototype, Node? parent)
        where T : Component
    {
        var part = ViewPool.Shared.Spawn(prototype, parent ?? Node);
        part.Node.LocalPosition = Vector2.Zero;
        part.Node.LocalScale = Vector2.One;
        return part;
    }
}
