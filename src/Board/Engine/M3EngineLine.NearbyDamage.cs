/*
 * Passes the destruction of one element on to its four direct neighbours.
 * DamageNearbyElementsAndWallsBy walks the sides, skips those behind a wall, and queues a hit
 * through AddDamageTo where CanElementDamageTargetOnDestroy agrees. That answer joins two rules:
 * whether the target can be worn down at all, decided here, and whether this pair may interact,
 * decided by matchStrategy.
 */
namespace Quillbrook.Board.Engine;

// Obstacles are worn down by what is destroyed beside them.
public sealed partial class M3EngineLine
{
    /// <summary>
    /// The two flags are the arguments with which GetWallAt finds the wall on that side, so they
    /// must stay paired with their step.
    /// </summary>
    private static readonly (Position Step, bool HorizontalWall, bool LeftUp)[] nearbySides =
    [
        (Position.Left, false, true),
        (Position.Right, false, false),
        (Position.Up, true, true),
        (Position.Down, true, false),
    ];

    public bool IsElementDamagingNearby(M3Element element) => matchStrategy.IsElementDamagingNearby(element);

    /// <summary>A wall shields the neighbour behind it, and takes no damage itself.</summary>
    public void DamageNearbyElementsAndWallsBy(M3Element element, float delay)
    {
        foreach ((Position step, bool horizontalWall, bool leftUp) in nearbySides)
        {
            if (GetWallAt(element.row, element.col, horizontalWall, leftUp) is not null)
            {
                continue;
            }

            Position beside = element.Position + step;
            // Runs for each side without a wall, even when no element there takes damage.
            SetCellMinDelay(GetCellAt(beside), delay, isAoE: true);
            if (GetElementAt(beside) is { } target
                && CanElementDamageTargetOnDestroy(element, target) == M3NearbyDamageType.kElem)
            {
                AddDamageToNearbyElement(target, delay, createHoney: false, element.color);
            }
        }
    }

    public M3NearbyDamageType CanElementDamageTargetOnDestroy(M3Element element, M3Element target) =>
        IsElementDamagableByNearby(target) && matchStrategy.CanDamageNearby(element, target)
            ? M3NearbyDamageType.kElem
            : M3NearbyDamageType.kNone;

    public void AddDamageToNearbyElement(M3Element target, float delay, bool createHoney, M3Color color) =>
        AddDamageTo(
            target.row, target.col, delay, type: M3DamageType.NearbyDamage, createHoney: createHoney, color: color);

    /// <summary>
    /// A cover decides alone, whatever lies beneath: a heart under a chain is spared, a bare heart
    /// is hit. Molds are ruled out by name, even if they count as self-blockers.
    /// </summary>
    public bool IsElementDamagableByNearby(M3Element element) => element.blocker is { } cover
        ? IsElementBlockerDamagableByNearby(cover)
        : element.kind is M3ElementKind.Trash or M3ElementKind.Heart or M3ElementKind.HeartPair
            or M3ElementKind.ColorizedBlocker
            || (M3DataHelper.KindIsSelfBlocker(element.kind) && element.kind != M3ElementKind.Mold);

    public bool IsElementBlockerDamagableByNearby(M3ElementBlocker blocker) =>
        blocker.elemBlockerKind is not (M3ElementBlockerKind.Chain or M3ElementBlockerKind.Vine);
}
