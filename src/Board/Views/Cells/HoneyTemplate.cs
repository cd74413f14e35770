namespace JornBoard;

/// <summary>The five looks of one quarter of a honey tile.</summary>
public sealed record HoneyTileData(Sprite Round, Sprite Vertical, Sprite Horizontal, Sprite Inner, Sprite Full)
{
    /// <summary>Each flag says that the quarter's neighbour in that direction is honey too.</summary>
    public Sprite GetSprite(bool isVertical, bool isHorizontal, bool isDiagonal) => (isVertical, isHorizontal) switch
    {
        (true, true) => isDiagonal ? Full : Inner,
        (true, false) => Vertical,
        (false, true) => Horizontal,
        _ => Round,
    };
}

/// <summary>The sprites of a honey tile's four quarters.</summary>
public sealed record HoneyTemplate(
    HoneyTileData LeftTop, HoneyTileData RightTop, HoneyTileData LeftBottom, HoneyTileData RightBottom) : IAsset;
