namespace Quillbrook.Board.Views.Cells;

/// <summary>What the cells with their own mark sprites share: spawner, souvenir exit, bomb glow and guests.</summary>
public abstract class MarkedCellView : BaseCellView
{
    public SpriteRenderer SpawnerObject = null!;
    public SpriteRenderer CustomSpawnerObject = null!;
    public Sprite? Spawner, CustomSpawner1, CustomSpawner2, CustomSpawner3, CustomSpawnerEmpty;

    /// <summary>
    /// How far a custom spawner's hood hangs from the cell's centre against the fall, in cells: on the cell, or past
    /// its edge, in the room outside the field or over a hole, where the sample under the hood then leaves the piece
    /// below in sight.
    /// </summary>
    public float CustomSpawnerOnCell = 0.54f, CustomSpawnerPastCell = 0.98f;

    public SpriteRenderer EvoBombEffector = null!;
    public float EffectorLoopDuration = 0.25f;
    public float EffectorMaxAlpha = 0.7f;
    public float EffectorMinAlpha = 0.3f;

    /// <summary>Has the state "idle".</summary>
    public ClipPlayer? SouvenirExitAnimator;

    private readonly EffectorGlow effector = new();

    public override void UpdateCellBody(bool? emptyBlocker, bool? emptyDynamicBlocker)
    {
        if (emptyDynamicBlocker == true)
        {
            RemoveDynamicBlockerView();
        }
    }

    public override void ConfigCellStatic(
        bool showSpawner, bool spawner, int spawnerLevel, bool pEnter, bool pExit, bool showCustomSpawnElement)
    {
        bool isShown = showSpawner && spawner;
        bool isCustom = spawnerLevel != 0 && showCustomSpawnElement;
        SpawnerObject.Node.Active = isShown && !isCustom;
        CustomSpawnerObject.Node.Active = isShown && isCustom;
        SpawnerObject.Sprite = spawnerLevel switch
        {
            0 => Spawner,
            _ when isCustom => CustomSpawnerEmpty,
            1 => CustomSpawner1,
            2 => CustomSpawner2,
            _ => CustomSpawner3,
        };
    }

    public override void SetSouvenirExitActive(bool active)
    {
        SouvenirExitAnimator?.Stop();
        SouvenirExitAnimator?.Node.Active = active;
        if (active)
        {
            SouvenirExitAnimator?.Play("idle");
        }
    }

    public override void SetEvoBombEffectorActive(bool active, bool animate) =>
        effector.Switch(EvoBombEffector, active, animate, EffectorLoopDuration, EffectorMinAlpha, EffectorMaxAlpha);

    public override void SetTopazView(M3TopazView view) => topazView = Host(view, Vector2.Zero, Vector2.One);

    public override void SetBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) =>
        blockerView = Host(view, pos, scale, sortOrder);

    public override void SetDynamicBlockerView(M3BaseView view, int sortOrder, Vector2 pos, Vector2 scale) =>
        dynamicBlockerView = Host(view, pos, scale, sortOrder);

    public override void RemoveDynamicBlockerView()
    {
        ViewPool.Return(dynamicBlockerView);
        dynamicBlockerView = null;
    }

    public override void HangCustomSpawner(bool pastCell) =>
        CustomSpawnerObject.Node.LocalPosition = new(0, pastCell ? CustomSpawnerPastCell : CustomSpawnerOnCell);

    public override void SetCustomSpawnerElemView(M3ElementView elView, int sortOrder)
    {
        HostSpawnerElement(elView, sortOrder);
        elView.Node.Position = CustomSpawnerObject.Node.Position;
        elView.Node.LocalScale = new Vector2(0.5f);
    }

    public override void ResetSpawner() => ReturnSpawnerElement();

    public override void OnSpawned()
    {
        base.OnSpawned();

        // Nobody configures the marks of a hole, so it would keep those of the cell that the view drew before.
        ConfigCellStatic(false, false, 0, false, false, false);
        SetSouvenirExitActive(false);
        SetEvoBombEffectorActive(false, false);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        ResetSpawner();
        effector.Reset();
        ReturnBlockersAndTopaz();
    }
}
