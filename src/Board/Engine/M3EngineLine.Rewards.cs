namespace Quillbrook.Board.Engine;

// Coins, score and stars.
public sealed partial class M3EngineLine
{
    private const int MaxStars = 3;

    // Replaced by the configuration host's values whenever a level opens.
    public int CoinRewardCount = 5;
    public int CoinRewardWinCount = 25;
    public int CoinRewardWinPerCoinCount = 3;

    /// <summary>Seconds between the coins of one reward.</summary>
    public float CRDelayStep = 0.1f;

    public int playerScore;

    /// <summary>The score that each star takes.</summary>
    public List<int> starScores = [];

    /// <summary>The score of just finishing the goals; the star thresholds are multiples of it.</summary>
    internal int minTaskScore;
    internal int _coinsCollected;

    private List<float> scoreValues = [];
    private int infinityLimitAdditionalScore;
    private int turnLimitScoreMult;

    public int AcquiredStarsCount => LevelKind switch
    {
        _ when tutorialEngine.LevelIsTutorial => 0,
        M3LevelKind.Main or M3LevelKind.LevelOfTheDay or M3LevelKind.GoldenRush =>
            Math.Min(starScores.Count(threshold => playerScore >= threshold), MaxStars),
        M3LevelKind.Puzzle => 1 + Math.Clamp(MaxStars - attemptNumber, 0, MaxStars),
        _ => 0,
    };

    public Dictionary<MatchReward, int> GetCollectedRewards()
    {
        var rewards = new Dictionary<MatchReward, int>
        {
            [MatchReward.Coins] = manager.RoundToHigherFive(_coinsCollected),
            [MatchReward.Stars] = AcquiredStarsCount,
        };
        if (manager.IsPiggyBankAvailable())
        {
            rewards[MatchReward.PiggyBankSale] = AcquiredStarsCount * manager.GetPiggyBankSalePerStar();
        }

        return rewards;
    }

    public void ResetCollected() => _coinsCollected = 0;

    public bool CanGiveCoins() => CurLevelIs(kind => kind is M3LevelKind.Main or M3LevelKind.GoldenRush);

    public bool CanShowFlyingCoins() => !tutorialEngine.LevelIsTutorial;

    /// <summary>Counts coins earned at a board position; true when they fly to the counter.</summary>
    public bool GivePlayerCoinAt(Vector2 pos, float delay, int realCount, bool needToShowFlying)
    {
        if (!CanGiveCoins())
        {
            return false;
        }

        _coinsCollected += realCount;
        if (!CanShowFlyingCoins())
        {
            return false;
        }

        ShowCoinAt(pos, delay, realCount, needToShowFlying);
        return needToShowFlying;
    }

    /// <summary>Shows coins leaving a board position, without counting them.</summary>
    public void ShowCoinAt(Vector2 pos, float delay, int count, bool needToShowFlying)
    {
        var coin = new M3FlyingUIObject
        {
            kind = FlyingObjectKind.Coin,
            count = count,
            isHidden = !needToShowFlying,
            pos = BoardToWorld(pos),
        };
        RunNowOrAt(delay, () => ui.ShowFlyingObject(coin));

        // The final blow shows its coins from the playing timeline, and needs no tooltip.
        if (!winActionsCalled)
        {
            mainFlow.InsertCallback(ui.M3ObjectFlyDuration + delay, ShowCoinsTooltipIfPlaying);
        }
    }

    public void GenerateCoinRewardForElementAtDelay(M3Element elem, float chance, float delay)
    {
        if (M3EngineRandom.Instance.Range(0f, 1f) > chance)
        {
            return;
        }

        for (int i = 0; i < CoinRewardCount; i++)
        {
            GivePlayerCoinAt(BoardPositionOf(elem), delay + (i * CRDelayStep), 1, needToShowFlying: true);
        }
    }

    /// <summary>Flies a bonus from the move counter to a board position.</summary>
    public void ShowFlyingBonusSpawner(Vector2 target, float delay, float duration)
    {
        var icon = new M3FlyingUIObject { kind = FlyingObjectKind.BonusSpawner, pos = BoardToWorld(target) };
        RunNowOrAt(delay, () => ui.ShowFlyingObjectWithBoardTarget(icon, null, duration));
    }

    private void ShowCoinsTooltipIfPlaying()
    {
        if (LevelKind == M3LevelKind.Main && !_mustShowWin)
        {
            ui.ShowCoinsTooltip();
        }
    }
}
