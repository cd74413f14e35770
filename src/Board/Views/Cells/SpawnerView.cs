namespace JornBoard;

public sealed class SpawnerView : Component
{
    public SpawnerTemplate Template = null!;
    public SpriteRenderer Renderer = null!;

    /// <summary>The parent of the element shown on a custom spawner.</summary>
    public Node ElementHolder = null!;

    public void SetLevel(int level) => Renderer.Sprite = Template.GetSprite(level);
}
