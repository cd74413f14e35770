namespace Quillbrook.Board.Config;

/// <summary>Still pictures of the elements, for goals, icons and whatever shows an element off the board.</summary>
public sealed class M3ElementSpriteMap : IAsset
{
    public Dictionary<M3ElementKind, ElementSpriteData> Map = [];
    public Dictionary<M3ElementKind, ElementLivesSpriteData> MapWithLives = [];
    public Dictionary<M3Color, ElementSpriteData> MarbleMap = [];
}

public sealed class ElementSpriteData
{
    public Sprite? Sprite;
    public ColorSpriteDictionary ColoredSprites = [];
}

public sealed class ElementLivesSpriteData
{
    /// <summary>By lives left.</summary>
    public Dictionary<int, Sprite> LivesSprite = [];
}
