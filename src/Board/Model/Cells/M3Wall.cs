namespace Quillbrook.Board.Model;

/// <summary>A wall on the top edge (horizontal) or the left edge (vertical) of the cell at its address.</summary>
public sealed class M3Wall : M3Entity
{
    public bool horizontal;
    public bool isDestroyable;
    public int lives = 1;
    public bool willBeDestroyed;

    /// <summary>The flow time at which it loses its last life.</summary>
    public float destroyDelay;

    public M3Wall()
    {
    }

    public M3Wall(M3Wall wall)
        : base(wall) => (horizontal, isDestroyable, lives) = (wall.horizontal, wall.isDestroyable, wall.lives);

    public override void Reset()
    {
        base.Reset();
        horizontal = isDestroyable = willBeDestroyed = false;
        lives = 1;
        destroyDelay = 0;
    }

    public void Config(M3WallModel model)
    {
        base.Config(model);
        (horizontal, isDestroyable, lives) = (model.IsHorizontal, model.IsDestroyable, model.Lives);
    }

    public override M3WallModel CreateModelInstance() => new();

    public override M3WallModel ToModel()
    {
        var model = (M3WallModel)base.ToModel();
        (model.IsHorizontal, model.IsDestroyable, model.Lives) = (horizontal, isDestroyable, lives);
        return model;
    }
}
