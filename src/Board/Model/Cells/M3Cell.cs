namespace Quillbrook.Board.Model;

/// <summary>What belongs to a place on the board rather than to the piece on it.</summary>
public sealed class M3Cell : M3Entity
{
    public M3CellDynamicBlocker? dynamicBlocker;
    public M3CellBlocker? blocker;

    /// <summary>Shared by every cell that it lies under.</summary>
    public M3Topaz? topaz;

    /// <summary>A stand-in for a hole in the board, made so that views can draw the outline.</summary>
    public bool isNoCell;
    public bool isProtectedFromCustomAutoSpawn;

    /// <summary>The flow time until which an area hit on this cell is still resolving.</summary>
    public float aoeDelay;
    public bool hasSpawner;

    /// <summary>0 drops marbles; 1 to 3 name one of the tier's custom spawners.</summary>
    public int spawnerLevel;
    public bool hasExit;
    public M3Portal? portalEnter;
    public M3Portal? portalExit;

    /// <summary>Diagonal falls alternate sides; these remember the last.</summary>
    public bool lastSideFallIsLeft, lastInsideFallIsLeft;
    public M3Direction gravity = M3Direction.Down;

    /// <summary>The cell's rank in the designed flow order.</summary>
    public int gravityOrder;

    public M3Cell()
    {
    }

    public M3Cell(M3Cell cell)
        : base(cell) => Config(cell);

    /// <summary>The topaz whose top-left cell this is. That cell alone copies and stores it.</summary>
    public M3Topaz? AnchoredTopaz => topaz?.Position == Position ? topaz : null;

    public override void Reset()
    {
        base.Reset();
        blocker = null;
        dynamicBlocker = null;
        topaz = null;
        portalEnter = portalExit = null;
        isNoCell = hasSpawner = hasExit = false;
        aoeDelay = 0;
        spawnerLevel = 0;
        gravity = M3Direction.Down;
    }

    /// <summary>Copies another cell's design, but for its address and its portals.</summary>
    public void Config(M3Cell cell)
    {
        blocker = cell.blocker is { } cover ? new M3CellBlocker(cover) : blocker;
        dynamicBlocker = cell.dynamicBlocker is { } mist ? new M3CellDynamicBlocker(mist) : dynamicBlocker;
        topaz = cell.AnchoredTopaz is { } anchored ? new M3Topaz(anchored) : topaz;
        hasSpawner = cell.hasSpawner;
        spawnerLevel = cell.spawnerLevel;
        hasExit = cell.hasExit;
        isProtectedFromCustomAutoSpawn = cell.isProtectedFromCustomAutoSpawn;
        gravity = cell.gravity;
        gravityOrder = cell.gravityOrder;
    }

    public void Config(M3CellModel model)
    {
        base.Config(model);
        if (model.Blocker != null)
        {
            blocker = new M3CellBlocker();
            blocker.Config(model.Blocker);
        }

        if (model.DynamicBlocker != null)
        {
            dynamicBlocker = new M3CellDynamicBlocker();
            dynamicBlocker.Config(model.DynamicBlocker);
        }

        if (model.Topaz != null)
        {
            topaz = new M3Topaz();
            topaz.Config(model.Topaz);
        }

        hasSpawner = model.HasSpawner;
        spawnerLevel = model.SpawnerLevel;
        hasExit = model.HasExit;
        gravity = model.Gravity;
        gravityOrder = model.GravityOrder;
        isProtectedFromCustomAutoSpawn = model.IsProtectedFromCustomAutoSpawn;
    }

    public override M3CellModel CreateModelInstance() => new();

    public override M3CellModel ToModel()
    {
        var model = (M3CellModel)base.ToModel();
        model.Blocker = blocker?.ToModel();
        model.DynamicBlocker = dynamicBlocker?.ToModel();
        model.Topaz = AnchoredTopaz?.ToModel();
        model.HasSpawner = hasSpawner;
        model.SpawnerLevel = spawnerLevel;
        model.HasExit = hasExit;
        model.Gravity = gravity;
        model.GravityOrder = gravityOrder;
        model.IsProtectedFromCustomAutoSpawn = isProtectedFromCustomAutoSpawn;
        return model;
    }

    public override string ToString() => $"[{col}, {row}]";
}
