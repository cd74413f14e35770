namespace Velmor.UI;

/// <summary>What one item of a pack or reward gives. Files store the number.</summary>
public enum Content
{
    Life = 0,
    Coins = 1,
    Shovel = 2,
    Cross = 3,
    Lightning = 4,
    BombAndLinePrebooster = 5,
    LightningPrebooster = 6,
    DoubleKitesPrebooster = 7,
    InfinityLives = 8,
    EndlessShovel = 9,
    EndlessCross = 10,
    EndlessLightning = 11,
    EndlessBombAndLinePrebooster = 12,
    EndlessLightningPrebooster = 13,
    EndlessDoubleKitesPrebooster = 14,
}

public enum PriceType
{
    /// <summary>Still paid in coins: the game has no other currency.</summary>
    Real = 0,
    Coins = 1,
}
