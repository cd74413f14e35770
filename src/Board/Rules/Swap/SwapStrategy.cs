namespace JornBoard.Swap;

/// <summary>The mode in which the player exchanges two neighbours to make lines and squares.</summary>
public sealed partial class SwapStrategy(M3EngineLine engine) : CommonMatchStrategy(engine)
{
    private const int MaxRecolorPasses = 10;

    private readonly MatchProcessor matchProcessor = new(engine);
    private readonly KitePriorityCalculator kitePriority = new(engine);

    /// <summary>The matches on the board as it was last looked at.</summary>
    private List<MatchData> matches = [];
    private bool levelStarted;

    public override void Initialize(int rows, int columns)
    {
        // Read while the board is built: the first drag would otherwise stall on the file and its reader.
        _ = SwapStrategyConfig.Required;
        swapDetector.Reset();
        matches = [];
    }

    public override void Reset()
    {
        levelStarted = false;
        state = State.WaitInput;
        selectedElement = null;
        swapDetector.Reset();
        matches = [];
    }

    public override void OnElementsChanged(M3Element?[,] elements)
    {
        // A touch that is still held began on a board that is gone.
        swapDetector.Reset();
        SetSelectedElement(null);
        matches = matchProcessor.FindMatches();
        if (!levelStarted)
        {
            RemoveMatchesAtLevelStart();
            levelStarted = true;
        }
    }

    /// <summary>Resolves the matches that have fallen into place, at no cost in moves.</summary>
    public override bool ProcessTurn()
    {
        if (matches.Count == 0)
        {
            return false;
        }

        engine.DoMatchLoopWithoutTurn();
        return true;
    }

    public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement)
    {
        if (engine.gameState != M3GameState.Win)
        {
            new MatchResolver(engine, matchProcessor, matches).Resolve();
        }
    }

    public override M3ElementKind GenerateBonus(int bonusPower) => bonusPower switch
    {
        > 10 => M3ElementKind.Lightning,
        7 or 8 => M3ElementKind.Spring,
        5 or 6 => M3ElementKind.Kite,
        _ => M3ElementKind.EvoBomb3,
    };

    public override bool ShouldRotateSprings() => false;

    public override int CalcPriorityForKite(M3Element element, bool hasHoney) =>
        kitePriority.Calculate(element, hasHoney);

    public override bool IsElementDamagingNearby(M3Element element) =>
        element.kind is M3ElementKind.Marble or M3ElementKind.IceBomb;

    /// <summary>The marbles of one match never hit each other as neighbours.</summary>
    public override bool CanDamageNearby(M3Element element, M3Element target) =>
        !matches.Exists(match => match.Contains(element.Position) && match.Contains(target.Position));

    public override void HandleCheats()
    {
        var keys = SwapStrategyConfig.Required;
        var kind = Keyboard.WasPressed(keys.KiteBonusButton) ? M3ElementKind.Kite
            : Keyboard.WasPressed(keys.LineBonusButton) ? M3ElementKind.Spring
            : Keyboard.WasPressed(keys.BombBonusButton) ? M3ElementKind.EvoBomb3
            : Keyboard.WasPressed(keys.LightningBonusButton) ? M3ElementKind.Lightning
            : M3ElementKind.None;
        if (kind != M3ElementKind.None)
        {
            engine.HandleCheatBonus(kind);
        }
    }

    public override M3ElementKind GetNextCheatBonus(M3Element current) => current switch
    {
        M3SpringElement { isHor: true } => M3ElementKind.EvoBomb3,
        { kind: M3ElementKind.Kite or M3ElementKind.Spring } => M3ElementKind.Spring,
        { kind: M3ElementKind.EvoBomb3 } => M3ElementKind.Lightning,
        { kind: M3ElementKind.Lightning } => M3ElementKind.Marble,
        _ => M3ElementKind.Kite,
    };

    /// <summary>Recolours the middle of each match. It gives up on a board with too few colours to do it.</summary>
    private void RemoveMatchesAtLevelStart()
    {
        List<M3Color> colors = [.. engine.colors];
        for (int pass = 0; pass < MaxRecolorPasses && matches.Count > 0; pass++)
        {
            foreach (var match in matches)
            {
                Recolor(engine.GetElementAt(match.GetCenter())!, colors);
            }

            matches = matchProcessor.FindMatches();
        }
    }

    private void Recolor(M3Element marble, List<M3Color> colors)
    {
        var oldColor = marble.color;
        colors.Remove(oldColor);
        colors.Shuffle(M3EngineRandom.Instance);
        foreach (var color in colors)
        {
            marble.color = color;
            if (!matchProcessor.HasMatch(marble))
            {
                break;
            }
        }

        colors.Add(oldColor);
    }
}
