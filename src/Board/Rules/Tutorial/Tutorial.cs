namespace Quillbrook.Board.Rules.Tutorial;

/// <summary>The guidance of one level.</summary>
public sealed class Tutorial : IAsset
{
    /// <summary>By the engine's tier index, which counts from 0.</summary>
    public Dictionary<int, TutorialSequence> Tier = [];

    /// <summary>The booster that the level gives free.</summary>
    public M3BoosterKind boosterKind = M3BoosterKind.None;
    public int amount;
}

/// <summary>The steps of one tier, in order.</summary>
public sealed class TutorialSequence
{
    public List<TierTutorial> Tutorials = [];
}
