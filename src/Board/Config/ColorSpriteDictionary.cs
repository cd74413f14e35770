namespace Quillbrook.Board.Config;

/// <summary>A picture for each marble colour.</summary>
public sealed class ColorSpriteDictionary : Dictionary<M3Color, Sprite>, IAsset;
