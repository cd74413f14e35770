namespace Velmor.Match;

/// <summary>The coins that a won level pays.</summary>
[SingletonAsset(Path = "Shell/RewardConfig")]
public sealed class RewardConfig : SingletonAsset<RewardConfig>
{
    public int WinCoinsReward = 500;

    /// <summary>Coins for each bonus that the final blow sets off after the goals were met.</summary>
    public int WinCoinsRewardPerBonusLeft = 10;

    public int CalculateReward(int blownBonusesAfterWin) => WinCoinsReward + blownBonusesAfterWin * WinCoinsRewardPerBonusLeft;
}
