namespace JornBoard;

/// <summary>The sprites in front of and behind an iced element, by the lives of the ice.</summary>
public sealed class IceBlockerTemplate : IAsset
{
    public Dictionary<int, Sprite> FrontSprites { get; } = [];

    public Dictionary<int, Sprite> BackSprites { get; } = [];
}
