namespace Quillbrook.Board.Config;

/// <summary>The pictures of an obstacle, by lives left.</summary>
public sealed class ElementWithLivesTemplate : IAsset
{
    public Dictionary<int, Sprite> Sprites = [];
}
