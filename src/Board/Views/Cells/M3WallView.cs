namespace Quillbrook.Board.Views.Cells;

/// <summary>The wall between two cells.</summary>
public sealed class M3WallView : Component, IPoolable
{
    public SpriteRenderer wallSprite = null!;

    private readonly TweenSet tweens = new();

    /// <summary>A wall that can be destroyed has the stages 1 to 3, for three lives down to one.</summary>
    public void UpdateWallDynamic(bool horizontal, bool destroyable, int lives)
    {
        string name = horizontal ? "wall_hor" : "wall_vert";
        wallSprite.Sprite = Sprites.Get(destroyable ? $"{name}_destr_{Math.Clamp(4 - lives, 1, 3)}" : name);
    }

    public void AddTween(Tween t) => tweens.Add(t);

    public void OnSpawned() => Node.LocalScale = Vector2.One;

    public void OnDespawned() => tweens.KillAll();
}
