using Velmor.Game.ViewModels;

namespace Velmor.Meta.ViewModels;

/// <summary>The flight of a won clue from its slot to the mini tablet, with the level's coins to the coin counter.</summary>
public sealed class FlyingRewardViewModel(
    ClueViewModel clue, MainSceneViewModel mainSceneViewModel, int coins, Action onFinished, Action onCoinsFlyEnd, Action onItemFlyEnd,
    bool waitForClue) : NotifyObject
{
    /// <summary>Where the flight starts.</summary>
    public Vector3Data Position { get; } = clue.Position;

    /// <summary>The small picture of the clue.</summary>
    public string? ImageId { get; } = clue.GetConfigForFlyingReward()?.ItemImageSmallId;

    public int Coins { get; } = coins;

    public MainSceneViewModel MainScene { get; } = mainSceneViewModel;

    /// <summary>The coins wait for the clue to land before they leave.</summary>
    public bool WaitForClue { get; } = waitForClue;

    public void CoinsLanded() => onCoinsFlyEnd();

    public void ItemLanded() => onItemFlyEnd();

    public void Finished() => onFinished();
}
