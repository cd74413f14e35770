namespace Quillbrook.Board.Config;

/// <summary>The pictures of an element that comes in the marbles' colours.</summary>
public sealed class ColorizedElementTemplate : IAsset
{
    public ColorSpriteDictionary Sprites = [];
}
