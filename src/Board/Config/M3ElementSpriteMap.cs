/*
 * Picks an element's still picture by colour for marbles, and for other kinds from Map or, failing
 * that, by lives from MapWithLives; null means no picture.
 */
namespace Quillbrook.Board.Config;

/// <summary>Still pictures of the elements, for goals, icons and whatever shows an element off the board.</summary>
public sealed class M3ElementSpriteMap : IAsset
{
    public Dictionary<M3ElementKind, ElementSpriteData> Map = [];
    public Dictionary<M3ElementKind, ElementLivesSpriteData> MapWithLives = [];
    public Dictionary<M3Color, ElementSpriteData> MarbleMap = [];

    public Sprite? GetSprite(M3Element element)
    {
        if (element.kind == M3ElementKind.Marble)
        {
            return MarbleMap.GetValueOrDefault(element.color)?.Sprite;
        }

        // An entry in Map hides one in MapWithLives, even when it yields null. Within Map, the
        // picture for the element's colour wins over the plain one.
        return Map.TryGetValue(element.kind, out var data)
            ? data.ColoredSprites.GetValueOrDefault(element.color) ?? data.Sprite
            : MapWithLives.GetValueOrDefault(element.kind)?.LivesSprite.GetValueOrDefault(element.lives);
    }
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
