namespace Quillbrook.Board.Rules.Swap;

/// <summary>The feel of a drag, and the cheat keys, in the swap mode.</summary>
public sealed class SwapStrategyConfig : SingletonAsset<SwapStrategyConfig>
{
    /// <summary>Pixels that a touch may move and still be a tap, on a screen of ordinary density.</summary>
    public float DistanceDeadzone = 15;

    /// <summary>Degrees on each side of a diagonal in which a drag fails, from 0 to 45.</summary>
    public float AngleDeadzone = 15;
    public Key KiteBonusButton = Key.Z;
    public Key LineBonusButton = Key.X;
    public Key BombBonusButton = Key.C;
    public Key LightningBonusButton = Key.V;
}
