/*
 * Serves as a base for strategies: most answers are fixed and most events are ignored, while a few
 * defaults ask the engine. A derived class must supply GenerateBonus and GetNextCheatBonus.
 * Middlewares join through AddMiddleware and leave by the key it returned. They hear of swaps and
 * touches only when a derived class calls the NotifyMiddleware methods, as nothing here calls
 * them.
 */
namespace Quillbrook.Board.Rules.Strategy;

/// <summary>Neutral answers for a strategy to override, and the hooks that are told of the player's moves.</summary>
public abstract class CommonMatchStrategy(M3EngineLine engine) : IMatchStrategy
{
    protected readonly M3EngineLine engine = engine;

    /// <summary>
    /// Ordered, so that middlewares are told of a move in the order in which they were added.
    /// </summary>
    private readonly OrderedDictionary<int, StrategyMiddleware> middlewares = [];

    public int AddMiddleware(StrategyMiddleware middleware)
    {
        ArgumentNullException.ThrowIfNull(middleware);
        int key;
        do
        {
            // Draws again while the key is taken. Keys may be negative or zero, so a caller cannot
            // use the sign to mean that none is held.
            key = Random.Shared.Next(int.MinValue, int.MaxValue);
        }
        while (!middlewares.TryAdd(key, middleware));

        // Runs once the middleware is registered, but before the caller has the key.
        middleware.OnEnable(this);
        return key;
    }

    public bool RemoveMiddlware(int id)
    {
        if (!middlewares.TryGetValue(id, out var middleware))
        {
            return false;
        }

        // Called while the middleware is still registered. An unknown or already removed id
        // returns earlier, without a callback.
        middleware.OnDisable();
        middlewares.Remove(id);
        return true;
    }

    public virtual void Initialize(int rows, int columns)
    {
    }

    public virtual void OnElementsChanged(M3Element?[,] elements)
    {
    }

    public virtual void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement)
    {
    }

    /// <summary>
    /// Fires nothing; it only fills both out values, with no delay and no combination.
    /// </summary>
    public virtual void DamageBonus(
        M3Element bonus, List<M3Element> selectedElements, float delay, M3DamageType damageType,
        out float activationDelay, out bool isComboBonus) => (activationDelay, isComboBonus) = (0, false);

    public virtual void OnBeforeFinalBlow()
    {
    }

    public virtual bool HasTurn() => true;

    public virtual HighlightData? FindTurnToHighlight(M3Filter? filter) => null;

    public virtual void ProcessInput(InputType type, PointerEvent data)
    {
    }

    public virtual bool ProcessElementClick(M3Element? element) => false;

    public virtual void Reset()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual bool IsSlideAllowed() => true;

    /// <summary>
    /// X moves along columns and Y along rows: from row 2, column 3, a direction with X 0 and Y 1
    /// leads to row 3, column 3.
    /// </summary>
    public virtual M3Cell? GetNextCell(int row, int column, Point direction) =>
        engine.GetCellAt(row + direction.Y, column + direction.X);

    /// <summary>
    /// Looks one row down only: from row 3 it gives 4 if that cell exists and holds no element,
    /// otherwise -1.
    /// </summary>
    public virtual int GetDropRow(int row, int column) =>
        engine.GetCellAt(row + 1, column) != null && engine.GetElementAt(row + 1, column) == null ? row + 1 : -1;

    public virtual bool IsDropShouldSkipBonus(int row, int column) => false;

    public abstract M3ElementKind GenerateBonus(int bonusPower);

    public virtual int GetMinMatchedCountForBonusSpawn() => 5;

    /// <summary>
    /// The same score for every element, and above 0, so that kites may fly to any of them.
    /// </summary>
    public virtual int CalcPriorityForKite(M3Element element, bool hasHoney) => 1;

    public virtual void HandleCheats()
    {
    }

    public abstract M3ElementKind GetNextCheatBonus(M3Element current);

    public virtual bool ShouldRotateSprings() => true;

    public virtual bool TryGenerateTurn(bool canRandomize, bool isBooster) => false;

    public virtual M3Color GenerateColorForElement(M3Element element) => engine.GetRandomAllowedColor();

    public virtual void OnGameStateChanging(M3GameState oldState, M3GameState newState)
    {
    }

    public virtual void OnMainFlowStarting()
    {
    }

    public virtual bool IsElementHasColor(M3ElementKind kind) =>
        kind is M3ElementKind.Marble or M3ElementKind.ColorizedBlocker;

    public virtual bool IsElementDamagingNearby(M3Element element) => false;

    public virtual bool CanDamageNearby(M3Element element, M3Element target) => true;

    public virtual bool ProcessTurn() => false;

    public virtual IEnumerable<M3Cell> EnumerateBombTargets(M3Element bombBonus, bool isCombo) => [];

    public virtual IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bombBonus, bool isCombo) => [];

    /// <summary>
    /// A middleware must not add another from within this callback, since changing the collection
    /// breaks the running enumeration.
    /// </summary>
    protected void NotifyMiddleware_OnSwap(M3Element first, M3Element second)
    {
        foreach (var middleware in middlewares.Values)
        {
            middleware.OnElementsSwap(first, second);
        }
    }

    protected void NotifyMiddleware_OnElementTouched(M3Element? elem)
    {
        foreach (var middleware in middlewares.Values)
        {
            middleware.OnElementTouched(elem);
        }
    }
}
