/*
 * Keeps what the choice of pieces depends on, and runs the cell's portals and appearance
 * animation. OnCreated saves the rest positions that UpdateVisual offsets from, so it has to run
 * before the first update. UpdateVisual leaves its result in innerActive, which UpdateCellBody
 * combines with the topaz view. Portal rings are spawned by ConfigCellStatic only where wanted,
 * and the teleport methods squash the scale container found in them. The state hooks play the show
 * clip, then pass to idle.
 */
namespace Quillbrook.Board.Views.Cells;

/// <summary>
/// The cell of a textured board: quarters of body, four sides of three pieces, and outer and inner corners, chosen from
/// the cell's eight neighbours. Its top outline may rise above the cell, so that cells look like raised tiles.
/// </summary>
public sealed partial class M3NativeCellViewTextured : MarkedCellView
{
    public const string ShowStateName = "show";

    public Node? PortalEnterProto, PortalExitProto;
    public ElementAnimator CellAnimation = null!;
    public Node CellObject = null!;

    /// <summary>Board units that the top outline rises by.</summary>
    public float TopExtend;

    public SpriteRenderer LTCorner = null!, RTCorner = null!, RBCorner = null!, LBCorner = null!;
    public SpriteRenderer LTCorner_Inner = null!, RTCorner_Inner = null!, RBCorner_Inner = null!, LBCorner_Inner = null!;
    public Node Side_Top = null!, Side_Left = null!, Side_Right = null!;
    public SpriteRenderer Side_Top_L = null!, Side_Top_R = null!, Side_Top_Fill = null!;
    public SpriteRenderer Side_Left_L = null!, Side_Left_R = null!, Side_Left_Fill = null!;
    public SpriteRenderer Side_Right_L = null!, Side_Right_R = null!, Side_Right_Fill = null!;
    public SpriteRenderer Side_Bot_L = null!, Side_Bot_R = null!, Side_Bot_Fill = null!;
    public SpriteRenderer LT_Fill = null!, RT_Fill = null!, RB_Fill = null!, LB_Fill = null!;
    public SpriteRenderer LT_Fill_Gap = null!, RT_Fill_Gap = null!;

    public Sprite? TopLong, TopLongExtended, TopShort, TopShortExtended, TopShortNarrow;
    public Sprite? SideLongTop, SideShortTop, SideLongBot, SideShortBot;
    public Sprite? Fill_Square, Fill_Square_Extended, Fill_Square_Extended_V, Fill_Square_Extended_V_CornerHole;
    public Sprite? Fill_Square_Extended_H, Fill_Square_WithTopExt, Fill_Square_WithTopExt_Extended_H;
    public Sprite? Fill_Square_WithTopExt_Squashed, Fill_Round, Fill_Round_WithTopExt;

    private bool innerActive;
    /// <summary>
    /// Rest positions as they were when the view was created. UpdateVisual moves these nodes, so
    /// their current positions can't serve as a base.
    /// </summary>
    private Vector2 ltCornerPos, rtCornerPos, sideTopPos, rbCornerInnerPos, lbCornerInnerPos, sideLeftPos, sideRightPos;
    private Node? portalEnterInstance, portalExitInstance;
    private Node? portalOutScaleContainer, portalInScaleContainer;
    private Sequence? teleportInSequence, teleportOutSequence;

    public override void UpdateCellBody(bool? emptyBlocker, bool? emptyDynamicBlocker)
    {
        // A topaz view hides the whole cell object, whereas the two arguments matter only to the
        // base call.
        CellObject.Active = innerActive && topazView is null;
        base.UpdateCellBody(emptyBlocker, emptyDynamicBlocker);
    }

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        base.ConfigCellStatic(showSpawner, spawner, spawnerLevel, pEnter, pExit, showCustomSpawnElement);
        // Ring gives a container only at the moment it spawns. When the ring is already there it
        // gives null, and the container found earlier is kept.
        portalOutScaleContainer = Ring(ref portalEnterInstance, PortalEnterProto, pEnter) ?? portalOutScaleContainer;
        portalInScaleContainer = Ring(ref portalExitInstance, PortalExitProto, pExit) ?? portalInScaleContainer;
    }

    public override void ShowTeleportOutAnimation()
    {
        teleportOutSequence?.Kill();
        // Without a container there is nothing to squash, and the field is cleared instead of
        // keeping the killed sequence.
        teleportOutSequence = portalOutScaleContainer is { } ring ? PortalMotion.Squash(ring, PortalMotion.OutStretch) : null;
    }

    public override void ShowTeleportInAnimation()
    {
        teleportInSequence?.Kill();
        teleportInSequence = portalInScaleContainer is { } ring ? PortalMotion.Squash(ring, PortalMotion.InStretch) : null;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        // Completed so that the ring's container is left at the end of its motion, not in the
        // middle of a stretch.
        teleportOutSequence?.Kill(complete: true);
        teleportInSequence?.Kill(complete: true);
        CellAnimation.Stop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (ltCornerPos, rtCornerPos, sideTopPos) = (LTCorner.Node.LocalPosition, RTCorner.Node.LocalPosition, Side_Top.LocalPosition);
        (rbCornerInnerPos, lbCornerInnerPos) = (RBCorner_Inner.Node.LocalPosition, LBCorner_Inner.Node.LocalPosition);
        (sideLeftPos, sideRightPos) = (Side_Left.LocalPosition, Side_Right.LocalPosition);
    }

    protected override void OnShowState()
    {
        // A cell whose animator has no state of this name falls back to the base behaviour.
        if (CellAnimation.GetState(ShowStateName) is { } show)
        {
            // OnNoneState switches this node off, so it has to be on again before the clip is
            // played.
            CellAnimation.Node.Active = true;
            CellAnimation.Replay(ShowStateName);
            // Waits one frame longer than the clip, so that its last frame is shown before idle
            // stops it. A clip of 0.5 seconds at 30 frames a second gives about 0.533.
            SetStateDelayed(State.Idle, show.Length + 1 / (show.Clip.FrameRate));
        }
        else
        {
            base.OnShowState();
        }
    }

    protected override void OnIdleState() => CellAnimation.StopPlaying();

    protected override void OnNoneState() => CellAnimation.Node.Active = false;

    /// <summary>Spawns the ring once, or returns it; gives the ring's scale container when it spawned one.</summary>
    private Node? Ring(ref Node? instance, Node? prototype, bool wanted)
    {
        // A ring that exists is never spawned twice, and a wanted ring without a prototype is
        // passed over with null.
        if (wanted && instance is null && prototype is not null)
        {
            // Placed under the gravity container when there is one, else under the cell. Position
            // and rotation are then copied from the prototype, so they count relative to that
            // parent.
            instance = ViewPool.Shared.Spawn(prototype, GravityContainer ?? Node);
            (instance.LocalPosition, instance.LocalRotation) = (prototype.LocalPosition, prototype.LocalRotation);
            // Null if the ring has no child of this name.
            return instance.Find("Scale Container");
        }

        if (!wanted && instance is not null)
        {
            ViewPool.Shared.Despawn(instance);
            // Cleared so that a later call that wants the ring spawns a new one, not one already
            // given back to the pool.
            instance = null;
        }

        return null;
    }
}
