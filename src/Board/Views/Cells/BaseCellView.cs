using System.Collections;

namespace Quillbrook.Board.Views.Cells;

/// <summary>
/// The base of whatever draws one cell: its ground, outline and marks. It also hosts the views of what lies in the
/// cell without moving. A cell comes from the pool hidden, until <see cref="State.Show"/>.
/// </summary>
public partial class BaseCellView : Component, IPoolable
{
    /// <summary>Turned to the cell's gravity.</summary>
    public Node? GravityContainer;

    /// <summary>Marks a cell that is protected from custom spawns.</summary>
    public Node? ProtectionSign;

    private Routine? delayRoutine;
    private Vector2? gravityHome;

    public enum State
    {
        None = 0,
        Show = 1,
        Idle = 2,
    }

    /// <summary>Runs once after the view is taken from the pool.</summary>
    public virtual void Setup(M3BoardConfig config, M3Cell cell) { }

    /// <summary>
    /// Chooses the ground and outline pieces. The first nine flags say which cells are playable, the last four at which
    /// edges of the board this one lies.
    /// </summary>
    public virtual void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
    }

    /// <summary>Called when a blocker has changed; null means that this one has not.</summary>
    public virtual void UpdateCellBody(bool? emptyBlocker, bool? emptyDynamicBlocker) { }

    /// <summary>Shows the spawner mark and the portal rings.</summary>
    public virtual void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
    }

    public virtual void SetSouvenirExitActive(bool active) { }

    public virtual void SetEvoBombEffectorActive(bool active, bool animate) { }

    /// <summary>An element leaves through this cell's entry portal.</summary>
    public virtual void ShowTeleportOutAnimation() { }

    /// <summary>An element arrives through this cell's exit portal.</summary>
    public virtual void ShowTeleportInAnimation() { }

    public virtual void SetGravity(M3Direction gravity)
    {
        if (GravityContainer is not null)
        {
            // Always from the prototype's place, or the turns of one use after another would add up.
            GravityContainer.LocalPosition = gravityHome ??= GravityContainer.LocalPosition;
            GravityContainer.LocalRotation = 0;
            MatchTools.SetGravity(GravityContainer, gravity);
        }
    }

    /// <summary>Shows or hides the mark of the way elements fall here; the gravity turns it.</summary>
    public virtual void MarkGravity(bool shown) { }

    public virtual void SetProtected(bool value) => ProtectionSign?.Active = value;

    public void SetState(State state)
    {
        switch (state)
        {
            case State.None:
                OnNoneState();
                break;
            case State.Show:
                OnShowState();
                break;
            case State.Idle:
                OnIdleState();
                break;
        }
    }

    /// <summary>Replaces a pending change. A view that is not active changes at once.</summary>
    public void SetStateDelayed(State state, float delay)
    {
        StopRoutine(delayRoutine);
        if (Node.ActiveInHierarchy)
        {
            delayRoutine = StartRoutine(SetStateDelayedRoutine(state, delay));
        }
        else
        {
            SetState(state);
        }
    }

    public virtual void OnSpawned() => OnNoneState();

    public virtual void OnDespawned() => StopRoutine(delayRoutine);

    protected virtual void OnNoneState() => Node.Active = false;

    protected virtual void OnShowState()
    {
        Node.Active = true;
        OnIdleState();
    }

    protected virtual void OnIdleState() { }

    /// <summary>Plays a show clip, with Idle one frame of it after its end. False if there is no such clip.</summary>
    protected bool TryPlayShow(ElementAnimator? animator, string stateName)
    {
        if (animator?.GetState(stateName) is not { } show)
        {
            return false;
        }

        Node.Active = true;
        animator.Node.Active = true;
        animator.Replay(stateName);
        SetStateDelayed(State.Idle, show.Length + 1 / show.Clip.FrameRate);
        return true;
    }

    private IEnumerator SetStateDelayedRoutine(State state, float delay)
    {
        yield return Wait.Seconds(delay);
        delayRoutine = null;
        SetState(state);
    }
}
