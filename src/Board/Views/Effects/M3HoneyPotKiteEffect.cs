namespace Quillbrook.Board.Views.Effects;

/// <summary>A drop that a honey pot throws. The visualiser moves and fades its sprites.</summary>
public sealed class M3HoneyPotKiteEffect : Component
{
    public SpriteRenderer[] sprites = [];

    public void Reset() => Array.ForEach(sprites, sprite => sprite.Color = Color.White);

    public void SetSortOrder(int order)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].SortingOrder = order + i;
        }
    }
}
