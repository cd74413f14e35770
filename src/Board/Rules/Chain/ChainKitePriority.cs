/*
 * Scores an element as a kite's target by adding up what it is, what covers it and, on request,
 * what surrounds it. ValueOfKind can rule the element out at once; otherwise the cover, the
 * souvenirs above, the heart path and the cell each add their share. A bush is scored through the
 * element it has eaten, by a second pass through the same entry method. The only state that
 * changes is the engine's honeyPotSuperPriority, which ValueOfKind flips and ValueOfCell reads
 * afterwards, so the kind must be scored before the cell.
 */
namespace Quillbrook.Board.Rules.Chain;

/// <summary>How much a kite wants each element in the chain mode. Higher is better; below 1 is no target.</summary>
internal sealed class ChainKitePriority(M3EngineLine engine)
{
    /// <summary>
    /// Compared exactly, to end the sum early. A kind worth 0 is no target by itself either, but
    /// cover or surroundings can still lift it above the limit.
    /// </summary>
    private const int Never = -1;

    /// <summary>Asking about a honey pot changes the next answer: every second pot is preferred.</summary>
    /// <param name="checkFieldSituation">Also weigh what lies above and under the element.</param>
    public int KitePriorityForElement(M3Element elem, bool createHoney, bool checkFieldSituation)
    {
        // A cover with no lives left, or one the engine says cannot be damaged, counts as no cover
        // at all.
        bool isCovered = elem.blocker is { lives: > 0 } cover && engine.IsElementBlockerDamageable(cover);
        int value = ValueOfKind(elem, isCovered);
        // Without this exit the later shares would turn -1 into a positive score and make a
        // forbidden element a target.
        if (value == Never)
        {
            return Never;
        }

        value += isCovered ? ValueOfCover(elem) : 0;
        return checkFieldSituation
            ? value + ValueOfSouvenirAbove(elem) + ValueOfHeartPath(elem) + ValueOfCell(elem, isCovered, createHoney)
            : value;
    }

    /// <summary>
    /// The arms are tried from the top, so a cupcake with no lives is refused before the arm that
    /// asks about its task. A souvenir counts only while covered, since then the kite has a cover
    /// to hit.
    /// </summary>
    private int ValueOfKind(M3Element element, bool isCovered) => element.kind switch
    {
        M3ElementKind.Marble => engine.GetTaskColors().Contains(element.color) ? 50 : 5,
        M3ElementKind.Souvenir or M3ElementKind.BigSouvenir => isCovered ? 100 : Never,
        M3ElementKind.ImmortalBush or M3ElementKind.Mold => Never,
        M3ElementKind.Box => 10,
        M3ElementKind.Granite or M3ElementKind.StaticGranite or M3ElementKind.ColorizedBlocker => 30,
        M3ElementKind.Ground or M3ElementKind.IceCube or M3ElementKind.JellyCube => 20,
        M3ElementKind.Bush => 40 + ValueOfEaten(element),
        M3ElementKind.Fireworks => 5,
        M3ElementKind.GoldGround or M3ElementKind.Heart or M3ElementKind.HeartPair => 70,
        M3ElementKind.HoneyPot => NextHoneyPotValue(),
        M3ElementKind.Cupcake when element.lives <= 0 => Never,
        M3ElementKind.Cupcake => engine.Tasks.GetValueOrDefault(M3TaskKind.Cupcake) is { IsFinished: false } ? 70 : 20,
        M3ElementKind.MatchAroundWhole => 50,
        _ => 0,
    };

    /// <summary>
    /// Field checks are off for the eaten element, and Math.Max keeps a refused one from lowering
    /// the bush's own 40. An uncovered marble of a task colour inside gives 40 + 50 = 90.
    /// </summary>
    private int ValueOfEaten(M3Element bush) => engine.eatenByBushElements.TryGetValue(bush, out M3Element? eaten)
        ? Math.Max(0, KitePriorityForElement(eaten, createHoney: false, checkFieldSituation: false))
            + ValueOfTrappedBonus(eaten)
        : 0;

    /// <summary>
    /// Flips first and then answers: starting from false, the first pot gets 5 and the next 200.
    /// The flag lives on the engine, so it outlasts this call.
    /// </summary>
    private int NextHoneyPotValue()
    {
        engine.honeyPotSuperPriority = !engine.honeyPotSuperPriority;
        return engine.honeyPotSuperPriority ? 5 : 200;
    }

    /// <summary>
    /// Ice with 2 lives adds 10 + 20 = 30, and an explosive bonus beneath it 50 more. From 4 lives
    /// up the ice or jelly itself adds nothing.
    /// </summary>
    private int ValueOfCover(M3Element element) => ValueOfTrappedBonus(element) + element.blocker switch
    {
        { elemBlockerKind: M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly, lives: <= 3 and var lives } =>
            10 + (10 * lives),
        _ => 0,
    };

    private int ValueOfTrappedBonus(M3Element element) => engine.ElemKindIsExplosiveBonus(element.kind) ? 50 : 0;

    private int ValueOfSouvenirAbove(M3Element element)
    {
        // The bound ends the walk where a portal leads back into its own column.
        M3Cell? cell = engine.GetCellAt(element.Position);
        for (int steps = 0; cell is not null && steps < engine.cells.Length; steps++)
        {
            Position above = cell.portalExit is { } exit ? new(exit.tRow, exit.tCol) : cell.Position + Position.Up;
            if (engine.GetElementAt(above) is { kind: M3ElementKind.Souvenir })
            {
                // The first souvenir met decides: 70 when it is one step away, 50 when it is
                // further up.
                return steps == 0 ? 70 : 50;
            }

            cell = engine.GetCellAt(above);
        }

        return 0;
    }

    private int ValueOfHeartPath(M3Element element) =>
        element.kind is M3ElementKind.Granite or M3ElementKind.StaticGranite
        && engine.elemWays[element.row, element.col]?.wayKind == M3WayEntityKind.HeartWay
            ? 40
            : 0;

    private int ValueOfCell(M3Element element, bool isCovered, bool createHoney)
    {
        bool isHoneyLevel = engine.levelTileKind == M3CellBlockerKind.Honey;
        // A blocked cell settles the matter before honey is considered, so the shares below are
        // for open cells only.
        if (engine.GetCellAt(element.Position)?.blocker is not null)
        {
            bool isObstacle = isCovered || M3DataHelper.KindIsSelfBlocker(element.kind);
            return isHoneyLevel ? (isObstacle ? 10 : 0) : (isObstacle ? 100 : 70);
        }

        if (element.kind == M3ElementKind.HoneyPot)
        {
            // ValueOfKind has already flipped the flag for this same pot, so the favoured pot gets
            // 200 + 10 and the other 5 + 0.
            return engine.honeyPotSuperPriority ? 0 : 10;
        }

        return createHoney && isHoneyLevel ? (engine.IsElementDamagingCellBlocker(element) ? 80 : 60) : 0;
    }
}
