namespace Quillbrook.Board.Config;

/// <summary>A booster that is chosen before the level starts.</summary>
public enum PreboosterType
{
    SpawnLineAndBomb = 0,
    SpawnLightning = 1,
    DoubleKites = 2,
}

public sealed class PreboosterCollection : IAsset
{
    public Dictionary<PreboosterType, PreboosterInfo> Info = [];
}

public sealed class PreboosterInfo
{
    public Sprite? Icon;
}
