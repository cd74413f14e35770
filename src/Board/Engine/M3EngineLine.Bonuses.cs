/*
 * Routes a fired bonus to the method that queues its hits, and places merges and spawned effects
 * on mainFlow at the caller's delay. ActivateBonus starts a single bonus; ActivateSuperBonus adds
 * kites for a chained bomb and does not fire the bomb itself. Separately, it darkens or lights
 * elements while a chain is drawn, going by selectedElements and lastSelectedElement, which must
 * be up to date before UpdateElementsHighlightion runs.
 */
namespace Quillbrook.Board.Engine;

// Firing bonuses. Nothing here damages the board: it only queues hits and schedules their effects.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds from the explosion of a chained bomb to its kites.</summary>
    public float SuperbonusKiteDelay = 0.6f;

    public bool ElemKindIsExplosiveBonus(M3ElementKind kind) =>
        M3DataHelper.KindIsEvoBomb(kind) || M3DataHelper.KindIsBonus(kind);

    /// <param name="extraDamage">The partner of a kite or a lightning; bombs and springs carry none.</param>
    public void ActivateBonus(M3Element bonus, float delay, bool createHoney, ExtraDamageData extraDamage = default)
    {
        // Springs are told apart by their class, ahead of the tests on kind. A kind with no case
        // here, such as EvoBombRandom, queues nothing.
        switch (bonus)
        {
            case M3SpringElement spring:
                ActivateSpringBonus(spring, delay, createHoney);
                break;
            case { kind: M3ElementKind.Kite }:
                ActivateKiteBonus(bonus, delay, createHoney, extraDamage);
                break;
            case { kind: M3ElementKind.Lightning }:
                ActivateLightning(bonus, delay, createHoney, extraDamage);
                break;
            case { kind: M3ElementKind.EvoBomb2 or M3ElementKind.EvoBomb3 or M3ElementKind.EvoBomb4 }:
                ActivateEvoBombBonus(bonus, delay, createHoney, isCombo: false);
                break;
        }
    }

    /// <summary>A bomb that was chained to others also releases kites.</summary>
    public void ActivateSuperBonus(M3Element elem, float delay)
    {
        if (M3DataHelper.KindIsEvoBomb(elem.kind))
        {
            // An EvoBomb3 fired at 1.0 asks for two kites at 1.6. Honey is looked up now, not when
            // the kites start.
            ActivateKiteBonusesFrom(
                elem, SuperBonusKiteCount(elem.kind), delay + SuperbonusKiteDelay, StandsOnHoney(elem));
        }
    }

    public void MergeBonuses(
        M3Element positionTarget,
        M3Element visualTarget,
        List<M3Element> bonuses,
        float delay,
        float duration,
        float displayDuration)
    {
        if (visualizer.CreateBonusMergeSequence(positionTarget, visualTarget, bonuses, duration, displayDuration)
            is { } merge)
        {
            mainFlow.Insert(delay, merge);
        }
    }

    public void ShowEffect(M3Effect? effect, M3Element element, float delay, M3Color color)
    {
        if (effect is not null)
        {
            // Row and column are read when the callback runs, so an element that has moved by then
            // gets the effect at its new place.
            mainFlow.InsertCallback(delay, () => visualizer.SpawnEffect(effect, element.row, element.col, color));
        }
    }

    public void SetBonusIcon(M3Element element, M3ElementKind bonus, float delay, bool isHorizontal) =>
        visualizer.ShowBonusIcon(element, bonus, delay, isHorizontal);

    public void ShowNoMoves() => ui.ShowNoMoves(match3Container.Position, 0);

    /// <summary>Darkens what cannot join the chain being drawn.</summary>
    public void UpdateElementsHighlightion()
    {
        bool holdsBonus = selectedElements.Exists(link => ElemKindIsExplosiveBonus(link.kind));
        foreach (M3Element element in EnumerateElements())
        {
            // The first matching arm decides: ice darkens even a selected element, and after that
            // the chain stays lit. Coloured marbles keep their shade, whereas a chameleon outside
            // the chain goes dark once the chain holds a bonus. An ice bomb goes dark for a bonus
            // too, or when the last element has another colour and is no chameleon.
            if (IsDarkBesideChain(element, holdsBonus) is { } isDark)
            {
                visualizer.SetElementDarklighted(element, isDark);
            }
        }
    }

    /// <summary>
    /// A kind outside these three gives zero, which asks for no kites.
    /// </summary>
    private static int SuperBonusKiteCount(M3ElementKind kind) => kind switch
    {
        M3ElementKind.EvoBomb2 => 1,
        M3ElementKind.EvoBomb3 => 2,
        M3ElementKind.EvoBomb4 => 3,
        _ => 0,
    };

    /// <returns>Null for an element that is left as it is.</returns>
    private bool? IsDarkBesideChain(M3Element element, bool holdsBonus) => element switch
    {
        { blocker.elemBlockerKind: M3ElementBlockerKind.Ice } => true,
        _ when selectedElements.Contains(element) => false,
        { kind: M3ElementKind.Marble } => element.color == M3Color.Chameleon ? holdsBonus : null,
        { kind: M3ElementKind.IceBomb } =>
            holdsBonus || (lastSelectedElement is { color: not M3Color.Chameleon } last && last.color != element.color),
        { kind: M3ElementKind.None or M3ElementKind.NoPlace or M3ElementKind.HoneyKite } => null,
        { kind: M3ElementKind.EvoBombRandom or >= M3ElementKind.TetrisS } => null,
        _ => element.kind.IsMulticellFillerKind() ? null : true,
    };
}
