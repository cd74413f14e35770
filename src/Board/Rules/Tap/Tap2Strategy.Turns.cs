namespace JornBoard.Tap2;

// Whether there is a move, which one to hint at, what to do when there is none, and the cheat keys.
public sealed partial class Tap2Strategy
{
    // In the choice of a hint, a bonus is worth this many more marbles.
    private const int HintWorthOfBonus = 10;

    private static readonly (Key Key, M3ElementKind Bonus)[] cheatKeys =
    [
        (Key.Z, M3ElementKind.Kite),
        (Key.X, M3ElementKind.Spring),
        (Key.C, M3ElementKind.EvoBomb3),
        (Key.V, M3ElementKind.Lightning),
    ];

    public override bool HasTurn() => areas.Exists(CanBeTapped);

    /// <summary>The most valuable group; of equal ones any, chosen with the looks' random source, not the rules'.</summary>
    public override HighlightData? FindTurnToHighlight(M3Filter? filter)
    {
        List<List<M3Element>> moves =
            areas.FindAll(area => CanBeTapped(area) && filter?.IsElementMatchByColor(area[0]) != false);
        moves.Shuffle(Rand.Source);
        return moves.MaxBy(area => area.Count + (HintWorthOfBonus * area.Count(element => IsBonusKind(element.kind))))
            is { } best
            ? new HighlightData(best) { IsBonus = best.Count == 1 }
            : null;
    }

    /// <summary>Shuffles with more and more help until two marbles of one colour touch.</summary>
    public override bool TryGenerateTurn(bool canRandomize, bool isBooster)
    {
        Tap2StrategyConfig config = Tap2StrategyConfig.Required;
        List<M3Element> elements = [.. engine.EnumerateElements().Where(CanShuffleElement)];
        float assist = isBooster ? config.ShuffleBoosterAssist : config.BoardShuffleAssit;
        for (int triesLeft = isBooster ? 1 : config.BoardShuffleRetries; triesLeft > 0; triesLeft--)
        {
            if (SmartShuffle(elements, assist))
            {
                elements.ForEach(engine.AnimateElementShuffle);
                return true;
            }

            assist += config.NoMovesAssistStep;
        }

        return false;
    }

    /// <summary>One attempt to deal the elements onto their own cells; a failure leaves the board untouched.</summary>
    public bool SmartShuffle(List<M3Element> elements, float assistValue)
    {
        var deal = new AssistedShuffle(elements, assistValue, at => engine.CanDamageCellAt(at.Row, at.Column));
        if (deal.TryDeal() is not { } newOrder)
        {
            return false;
        }

        foreach ((Position at, M3Element element) in newOrder)
        {
            engine.SetElementPosition(element, at.Row, at.Column);
        }

        return true;
    }

    public override void HandleCheats()
    {
        foreach ((Key key, M3ElementKind bonus) in cheatKeys)
        {
            if (Keyboard.WasPressed(key))
            {
                engine.HandleCheatBonus(bonus);
                return;
            }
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

    private static bool CanBeTapped(List<M3Element> area) => area.Exists(element => CanMatch(area, element));

    private bool CanShuffle(M3ElementKind kind) => kind == M3ElementKind.Marble
        || (Tap2StrategyConfig.Required.CanShuffleBonuses
            && (kind == M3ElementKind.EvoBombRandom || engine.ElemKindIsExplosiveBonus(kind)));

    private bool CanShuffleElement(M3Element element) =>
        CanShuffle(element.kind) && element.blocker is null
        && (Tap2StrategyConfig.Required.CanShufflePredefined || !element.isPredefined);
}
