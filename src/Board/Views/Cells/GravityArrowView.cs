namespace JornBoard;

/// <summary>The level editor's mark of a cell's gravity. Its sprite points down.</summary>
public sealed class GravityArrowView : Component, IPoolable
{
    /// <summary>The cell's gravity order.</summary>
    public int order;

    public void SetDirection(M3Direction direction) =>
        (Node.Rotation, Node.Require<SpriteRenderer>().Color) = direction switch
        {
            M3Direction.Up => (180, Color.Red),
            M3Direction.Right => (90, Color.Blue),
            M3Direction.Down => (0, Color.Green),
            M3Direction.Left => (-90, Color.Yellow),
            _ => throw NotDefined.Error($"arrow for direction {direction}"),
        };

    public void SetOrder(int value) => order = value;

    public void OnSpawned() => Node.LocalScale = Vector2.One;

    public void OnDespawned() { }
}
