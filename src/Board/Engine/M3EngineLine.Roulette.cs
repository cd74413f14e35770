namespace Quillbrook.Board.Engine;

// The roulette level, a slot machine of three rows: its button and its spinning columns.
public sealed partial class M3EngineLine
{
    internal const int RouletteRows = 3;
    internal const int RouletteColorCount = 5;
    private const float RouletteVanishTime = 0.03f;

    /// <summary>Seconds by which each row starts later than the one below.</summary>
    public float rouletteRowStartDelayMult = 0.02f;

    /// <summary>Seconds by which each column runs behind the one to its left.</summary>
    public float rouletteColStartDelayMult = 0.1f;

    internal List<M3Color> rouletteColors = [];

    /// <summary>The target of every tween of the spin, none of which is on the turn's timeline.</summary>
    private readonly object rouletteSpin = new();
    private Routine? rouletteRoutine;

    /// <summary>Starts the spin, stops it, or takes the prize and leaves, according to the state.</summary>
    public void RouletteBtnClick()
    {
        switch (gameState)
        {
            case M3GameState.PlayerTurn:
                manager.RouletteLinesCount = M3EngineRandom.Instance.Range(2, 5);
                SetGameState(M3GameState.RouletteStart);
                manager.IsRoulettePlayed = true;
                break;
            case M3GameState.RouletteStart:
                SetGameState(M3GameState.RouletteGenerate);
                break;
            case M3GameState.RouletteStop:
                _coinsCollected = GetRouletteCoinsPrize();
                manager.CacheCollectedLevelRewards(isLose: false, manuallyExited: false);
                manager.ExitLevel();
                break;
        }
    }

    public void LetRoulettePlay()
    {
        SetM3ContainerActive(true);
        manager.SetUIInputEnabled(false);
    }

    /// <summary>The animals that a roulette draws its four from, beside the coin that it always shows.</summary>
    internal static readonly M3Color[] RouletteAnimals =
        [.. Enum.GetValues<M3Color>().Where(color => color is >= M3Color.Marble2 and <= M3Color.Marble10)];

    /// <summary>Picks the coin and four different animals.</summary>
    public void PrepareRouletteColors()
    {
        List<M3Color> pool = [.. RouletteAnimals];
        rouletteColors = [M3Color.Coin];
        while (rouletteColors.Count < RouletteColorCount)
        {
            rouletteColors.Add(Toolbox.RemoveRandom(pool, M3EngineRandom.Instance));
        }
    }

    public void RandomizeRouletteColor(M3Element elem)
    {
        elem.kind = M3ElementKind.Marble;
        elem.color = Toolbox.Random(rouletteColors, M3EngineRandom.Instance);
    }

    /// <summary>Lets the board's elements fall out and starts the columns spinning.</summary>
    public void RouletteLoop()
    {
        ResetTurnHighlighting();
        for (int row = endRow; row >= startRow; row--)
        {
            for (int col = startCol; col <= endCol; col++)
            {
                SpinOut(row, col);
            }
        }

        RouletteSpawnLoop(isStart: true);
    }

    /// <summary>Drops one wave of marbles through every column; once stopped, the wave is the result.</summary>
    public void RouletteSpawnLoop(bool isStart)
    {
        bool isResult = gameState == M3GameState.RouletteStop;
        for (int col = startCol; col <= endCol; col++)
        {
            for (int i = 0; i < RouletteRows; i++)
            {
                float lag = isStart
                    ? RouletteStartLag(startRow - 1, col) + Timings.JumpBeforeFallDuration
                    : rouletteColStartDelayMult * col;
                SpinIn(col, (Timings.DropTime * i) + lag, isResult ? rouletteGeneratedElements[col][^(i + 1)] : null);
            }
        }

        if (!isResult)
        {
            float waveTime = (RouletteRows + (isStart ? 1 : 0)) * Timings.DropTime;
            Tweens.Delay(waveTime, () => RouletteSpawnLoop(isStart: false)).SetTarget(rouletteSpin);
        }
    }

    private float RouletteStartLag(int row, int col) =>
        (rouletteColStartDelayMult * col) + (rouletteRowStartDelayMult * (endRow - row));

    private Sequence NewSpinSequence(float delay) => Tweens.Sequence().AppendInterval(delay).SetTarget(rouletteSpin);

    private void SpinOut(int row, int col)
    {
        if (elements[row, col] is not { } element)
        {
            return;
        }

        elements[row, col] = null;
        var sequence = NewSpinSequence(RouletteStartLag(row, col));
        var jumpTarget = BoardPositionOf(element) + jumpBeforeDropValue;
        if (AnimateElementJumpBeforeDrop(element, 0f, jumpTarget, useMainFlow: false) is { } jump)
        {
            sequence.Append(jump);
        }

        AppendFallOut(sequence, element);
    }

    private void SpinIn(int col, float delay, M3Element? result)
    {
        // A spinning marble is only a picture: drawing its colour from the rules' source would make the result
        // depend on how long the player let the columns spin.
        var element = result == null
            ? new M3Element { kind = M3ElementKind.Marble, color = Toolbox.Random(rouletteColors, Rand.Source) }
            : new M3Element(result);

        (element.row, element.col) = (startRow, col);
        visualizer.CreateElementView(element);
        var sequence = NewSpinSequence(delay);
        if (visualizer.CreateElementSpawnAnimation(element, startRow - 1, col, Timings.DropTime) is { } entrance)
        {
            SetElementDropFlow(element, CellOf(element), Timings.DropTime, Timings.DropTime);
            sequence.Append(entrance);
        }
        else
        {
            Log.Warning("No view for spawn tween");
        }

        if (result == null)
        {
            AppendFallOut(sequence, element);
            return;
        }

        AppendFall(sequence, element, result.row);
        SetElementPosition(element, result.row, result.col);
    }

    private void AppendFall(Sequence sequence, M3Element element, int toRow)
    {
        float duration = Timings.DropTime * (toRow - element.row);
        var target = visualizer.GenerateM3Position(toRow, element.col);
        if (duration > 0f
            && visualizer.CreateElementMoveTween(element, duration, target, toRow, Ease.Linear, true) is { } fall)
        {
            sequence.Append(fall);
        }
    }

    private void AppendFallOut(Sequence sequence, M3Element element)
    {
        AppendFall(sequence, element, endRow + 1);
        if (CreateElementTeleportOutTween(element, CellOf(element), RouletteVanishTime, 0f, false, false) is { } vanish)
        {
            sequence.AppendCallback(vanish).AppendInterval(RouletteVanishTime);
        }

        sequence.AppendCallback(() => visualizer.TryRemoveM3ElementViewForElem(element));
    }

    private void StopRoulette()
    {
        Tweens.Kill(rouletteSpin);
        StopRoutine(rouletteRoutine);
        rouletteRoutine = null;
    }

    private void HandleRouletteKeys()
    {
        if (Keyboard.WasPressed(Key.J))
        {
            SetGameState(M3GameState.RouletteStart);
        }

        if (Keyboard.WasPressed(Key.K))
        {
            SetGameState(M3GameState.RouletteGenerate);
        }

        if (Keyboard.WasPressed(Key.S))
        {
            StartRouletteTest();
        }
    }
}
