namespace Velmor.Meta.Models;

/// <summary>What the last won level earned, kept until the world screen pays it out.</summary>
public sealed class PendingRewardModel
{
    public int Coins;

    public int ClueId;
}
