/*
 * Holds the payout settings as plain mutable fields, whose initial values stand until a caller
 * assigns others.
 */
namespace Quillbrook.Board.Config;

/// <summary>What a level pays out.</summary>
public sealed class MatchConfigData
{
    public int CoinRewardCount = 3;
    public int CoinRewardWinCount = 15;
    public int CoinRewardWinPerCoinCount = 1;
    public int InfinityLimitAdditionalScore = 3500;
    public int TurnLimitScoreMult = 60;
    public float[] StarMults = [1, 1.3f, 1.5f, 1.6f];
}
