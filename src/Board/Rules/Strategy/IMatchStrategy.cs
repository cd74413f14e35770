namespace Quillbrook.Board.Rules.Strategy;

/// <summary>Everything that differs between the ways of moving. The engine holds one and knows no more of it.</summary>
public interface IMatchStrategy
{
    /// <summary>A tier is built, or the strategy takes one over: size the per-cell tables.</summary>
    void Initialize(int rows, int columns);

    /// <summary>The board has changed: refresh whatever is derived from it.</summary>
    void OnElementsChanged(M3Element?[,] elements);

    /// <summary>Turns the player's move into queued hits.</summary>
    void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement);

    /// <summary>Fires a bonus that has been hit. The engine neither shakes nor animates a combination.</summary>
    void DamageBonus(
        M3Element bonus, List<M3Element> selectedElements, float delay, M3DamageType damageType,
        out float activationDelay, out bool isComboBonus);

    void OnBeforeFinalBlow();

    /// <summary>Whether the board holds a move that input would accept.</summary>
    bool HasTurn();

    /// <summary>The move to hint at, among those that pass the filter; null when there is none.</summary>
    HighlightData? FindTurnToHighlight(M3Filter? filter);

    /// <summary>Returns the key with which to remove it.</summary>
    int AddMiddleware(StrategyMiddleware middleware);

    bool RemoveMiddlware(int id);

    void ProcessInput(InputType type, PointerEvent data);

    /// <summary>A click on an element, or beside the board. Returns whether the strategy took it.</summary>
    bool ProcessElementClick(M3Element? element);

    void Reset();

    /// <summary>Once a frame while a tier is loaded.</summary>
    void OnUpdate();

    /// <summary>Whether falling elements may slide diagonally.</summary>
    bool IsSlideAllowed();

    /// <summary>The cell that an element falls to from here, given the step of gravity.</summary>
    M3Cell? GetNextCell(int row, int column, Point direction);

    /// <summary>The row that an element falls straight down to, or -1.</summary>
    int GetDropRow(int row, int column);

    /// <summary>Whether the element here keeps its place during a refill.</summary>
    bool IsDropShouldSkipBonus(int row, int column);

    /// <summary>The bonus that a collected power becomes.</summary>
    M3ElementKind GenerateBonus(int bonusPower);

    int GetMinMatchedCountForBonusSpawn();

    /// <summary>How good a target the element is. Kites only fly to what scores above 0.</summary>
    int CalcPriorityForKite(M3Element element, bool hasHoney);

    /// <summary>Reads the cheat keys, once a frame while cheats are allowed.</summary>
    void HandleCheats();

    /// <summary>What a cheat turns the element into next.</summary>
    M3ElementKind GetNextCheatBonus(M3Element current);

    /// <summary>Whether springs turn after every move.</summary>
    bool ShouldRotateSprings();

    /// <summary>Rearranges the board so that it has a move. Returns whether it could.</summary>
    bool TryGenerateTurn(bool canRandomize, bool isBooster);

    /// <summary>The colour of a new marble, when colours are not weighted.</summary>
    M3Color GenerateColorForElement(M3Element element);

    void OnGameStateChanging(M3GameState oldState, M3GameState newState);

    void OnMainFlowStarting();

    bool IsElementHasColor(M3ElementKind kind);

    /// <summary>Whether destroying the element hits its neighbours.</summary>
    bool IsElementDamagingNearby(M3Element element);

    bool CanDamageNearby(M3Element element, M3Element target);

    /// <summary>The timeline has played. True takes the turn over from the engine, as for a cascade.</summary>
    bool ProcessTurn();

    /// <summary>The cells that a bomb hits, found as the sequence is walked.</summary>
    IEnumerable<M3Cell> EnumerateBombTargets(M3Element bombBonus, bool isCombo);

    /// <summary>The elements that a bomb pushes away; nulls are to be skipped.</summary>
    IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bombBonus, bool isCombo);
}
