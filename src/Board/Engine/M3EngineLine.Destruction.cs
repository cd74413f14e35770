/*
 * Takes elements that have run out of lives off the board, in the model at once and on screen
 * through callbacks on mainFlow. DestroyElement starts it: damage passes to neighbours and to the
 * cell, then a group is handed on and a single element goes to RemoveElement. There a bonus fires,
 * OnElementDestroy does the counting and tells whether the element flies off, the view is treated
 * to match, and the grid place is given up. CleanUpAfter ends with what certain kinds need, such
 * as removing fillers.
 */
namespace Quillbrook.Board.Engine;

// An element that has lost its last life leaves the board.
public sealed partial class M3EngineLine
{
    // Seconds before its end at which an element stops playing idle animations.
    private const float SleepBeforeDestruction = 0.1f;

    // Made once rather than for each element that a move destroys.
    private Action<M3Element>? showDestroyOf;
    private Action<M3Element>? takeViewOf;

    internal List<M3Element> cherries = [];

    /// <summary>Counts a removed element for goals, coins, quests, the character and molds.</summary>
    /// <returns>Whether it leaves as a flying object, and so needs no destroy animation.</returns>
    public bool OnElementDestroy(M3Element element, M3DamageType destroyReason, int r, int c, float delay, bool isMerge)
    {
        Vector2 start = GoalFlightStart(element, new Position(r, c));
        bool flies = ProcessTasks(element, start, delay, destroyReason, isMerge);
        // The |= does not short-circuit, so the coin is given even when a goal has already made
        // the element fly.
        if (element.color == M3Color.Coin)
        {
            flies |= GivePlayerCoinAt(
                BoardPoint(new Position(r, c)), delay, 1, isMerge || destroyReason.IsHidesFlyingObject());
        }

        IncreaseQuestCount(element);
        if (ElemKindIsExplosiveBonus(element.kind))
        {
            LevelCharacterCounter_DestroyedBonuses++;
            OnCharacterChargeChanged();
        }

        // Keeps the latest time: after a bomb at 0.8, one at 0.5 leaves 0.8 in place.
        if (M3DataHelper.KindIsEvoBomb(element.kind))
        {
            _lastExplosionTiming = Math.Max(_lastExplosionTiming, delay);
        }

        TrackMoldsOnDelay(element.kind.FedMoldKind(element.color), delay, 1);
        return flies;
    }

    /// <summary>
    /// The element travels as the callback's argument, so the two cached delegates serve for every
    /// element and nothing is captured.
    /// </summary>
    public void AnimateDestroyForElement(M3Element element, float delay, bool showAnimation) =>
        mainFlow.InsertCallback(delay, showAnimation ? showDestroyOf ??= ShowDestroyOf : takeViewOf ??= TakeViewOf, element);

    private void ShowDestroyOf(M3Element element) => visualizer.AnimateDestroyForElement(element);

    private void TakeViewOf(M3Element element)
    {
        if (visualizer.GetElementView(element) is not null)
        {
            // A coin that a booster lifts also flies to the counter, and gets here for both.
            visualizer.RemoveM3ElementView(element);
        }
    }

    public void AnimateElementsMerge(M3Element element, int row, int column, float duration, float delay)
    {
        if (visualizer.CreateElementMerge(element, row, column, duration) is { } merge)
        {
            mainFlow.Insert(delay, merge);
        }
    }

    /// <summary>The world point from which the element's icon flies to the goal panel.</summary>
    private Vector2 GoalFlightStart(M3Element element, Position cell) => BoardToWorld(
        BoardPoint(cell, ElementsConfig.GetDestroyOffset(element.kind))
        + visualizer.GetFlyingObjectOffset(element.kind));

    /// <summary>
    /// Runs when the element's lives are at zero. Neighbours and the cell are damaged first, while
    /// a single element still has its place on the grid, which RemoveElement takes away.
    /// </summary>
    private void DestroyElement(LandedHit hit)
    {
        M3Element element = hit.Element;
        if (hit.Damage.extraDamage.Kind != M3ElementKind.Lightning
            && hit.Type.CanDamageNearby()
            && IsElementDamagingNearby(element))
        {
            DamageNearbyElementsAndWallsBy(element, hit.Delay);
        }

        if (IsElementDamagingCellBlocker(element, hit.Type))
        {
            DamageCellUnder(hit);
        }

        if (M3DataHelper.IsElementGroup(element.kind))
        {
            DamageElementGroup(element, hit.Delay, hit.DamageDelay, hit.Type);
        }
        else
        {
            RemoveElement(hit);
        }

        // A hit at 0.5 stops the idle animations at 0.4. A time before CalculationsDelay is raised
        // to it, so an early hit does not put the callback ahead of the point from which this turn
        // is planned.
        mainFlow.InsertCallback(
            Math.Max(hit.Delay - SleepBeforeDestruction, CalculationsDelay), static element => element.canWakeUp = false, element);
    }

    private void RemoveElement(LandedHit hit)
    {
        M3Element element = hit.Element;
        float extraTime = hit.Damage.extraDamage.AdditionalDuration;
        (float activationDelay, bool isCombo) = ElemKindIsExplosiveBonus(element.kind) ? FireBonus(hit) : (0, false);

        // Counted before the view is dealt with, because the answer decides whether a destroy
        // animation is shown.
        bool flies = OnElementDestroy(element, hit.Type, hit.Row, hit.Col, hit.DamageDelay, hit.IsMerge);
        // A merge moves the view to the cell it merges into, with extraTime as the length of the
        // move. A combo gets no animation here. Otherwise the view plays its destruction, or is
        // just taken away if an icon flies in its stead.
        if (hit.IsMerge)
        {
            AnimateElementsMerge(element, hit.Damage.fromRow, hit.Damage.fromCol, extraTime, hit.Delay);
        }
        else if (!isCombo)
        {
            AnimateDestroyForElement(element, hit.Delay, showAnimation: !flies);
        }

        TakeOffGrid(element);
        float freeAt = hit.Delay;
        // For the lightning booster freeAt stays at the hit's delay and the cell's minimum delay
        // is left alone. Otherwise the waits add up: a hit at 1.0 with 0.3 of activation, no extra
        // time, a MatchCellDelay of 0.1 and no addition for the kind would free the cell at 1.4. A
        // merge leaves out MatchCellDelay.
        if (hit.Type != M3DamageType.LightningBooster)
        {
            freeAt += activationDelay + extraTime + (hit.IsMerge ? 0 : Timings.MatchCellDelay)
                + Timings.GetAddtionalCellFreeDelay(element.kind, flies);
            SetCellMinDelay(hit.Row, hit.Col, freeAt);
        }

        CleanUpAfter(hit, freeAt);
    }

    /// <summary>
    /// The strategy sets off the bonus and reports how long it takes to activate. The shake waits
    /// for that activation while the damage shows at the hit itself; a combo gets neither from
    /// here.
    /// </summary>
    private (float ActivationDelay, bool IsCombo) FireBonus(LandedHit hit)
    {
        matchStrategy.DamageBonus(
            hit.Element, selectedElements, hit.Delay, hit.Type, out float activationDelay, out bool isCombo);
        if (!isCombo)
        {
            AnimateShake(hit.Delay + activationDelay, hit.Element.kind.ToShakeReason());
            AnimateDamageForElement(hit.Element, hit.Row, hit.Col, hit.Delay, lives: 1, hit.Impulse);
        }

        return (activationDelay, isCombo);
    }

    private void CleanUpAfter(LandedHit hit, float freeAt)
    {
        switch (hit.Element)
        {
            case MatchAroundWholeElement whole:
                RemoveFillers(whole, hit, freeAt);
                break;
            case { kind: M3ElementKind.Bush }:
                UprootBush(hit.Element, hit.Delay);
                break;
            case { kind: M3ElementKind.IceBomb }:
                // TickIceBombs would otherwise go on counting down a bomb that has left the board,
                // and freeze its surroundings at zero.
                iceBombs.Remove(hit.Element);
                break;
            case { kind: M3ElementKind.Cherry }:
                cherries.Remove(hit.Element);
                break;
            case { kind: M3ElementKind.Marble } when !hit.IsMerge:
                visualizer.ShowBonusIcon(hit.Element, M3ElementKind.None, 0, true);
                break;
        }
    }

    // Apart, so that the clean-up after every other element makes no closure.
    private void RemoveFillers(MatchAroundWholeElement whole, LandedHit hit, float freeAt) =>
        FillersOf(whole, whole.Fillers).ForEach(filler => RemoveFiller(filler, hit, freeAt));

    /// <summary>
    /// Does for one filler what RemoveElement does for the whole, with the same freeAt, so that the
    /// cells of both open together unless a cell already has a later delay of its own.
    /// </summary>
    private void RemoveFiller(M3Element filler, LandedHit hit, float freeAt)
    {
        StripCover(filler, hit.Delay, hit.DamageDelay);

        // Later hits of this cycle still find the filler in the snapshot, and must find it spent.
        filler.SetLives(0);
        // The filler's row and col are still read below, so TakeOffGrid must leave them as they
        // are.
        TakeOffGrid(filler);
        AnimateDestroyForElement(filler, hit.Delay, showAnimation: false);
        SetCellMinDelay(filler.row, filler.col, freeAt);
        // The result is not needed, since the filler's view goes without an animation whether or
        // not an icon flies.
        OnElementDestroy(filler, hit.Type, filler.row, filler.col, hit.Delay, isMerge: false);
    }
}
