/*
 * Fires kites, times their landings and ranks the cells for honey pot kites. ActivateKiteBonus
 * queues hits on the adjacent elements, pushes those further out and calls TakeOff, which picks
 * the number of kites from the cargo and doubleKites. Every launch ends in LaunchKite, which
 * queues damage for the landing time instead of striking at once. LandKite belongs to the other
 * end of the flight: given the damage and the chosen target, it plays the effects and returns the
 * push.
 */
namespace Quillbrook.Board.Engine;

// Kites are hits without a target: each chooses the most wanted cell at the moment it lands.
public sealed partial class M3EngineLine
{
    // Seconds between the kites of one launch.
    public float KiteStepDelay = 0.2f;
    public float HoneyPotKiteStepDelay = 0.1f;

    // The cells that a kite strikes as it takes off, and those that it only shoves.
    internal readonly Point[] kiteDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    /// <summary>
    /// These are the eight offsets exactly two straight steps away, so no element is both struck
    /// and shoved by the same take-off.
    /// </summary>
    internal readonly Point[] kitePushDirections =
        [new(0, 2), new(1, 1), new(2, 0), new(1, -1), new(0, -2), new(-1, -1), new(-2, 0), new(-1, 1)];

    internal bool honeyPotSuperPriority = true;

    /// <summary>Strikes the kite's neighbours, shoves those beyond, and takes off.</summary>
    public void ActivateKiteBonus(M3Element kite, float damageDelay, bool createHoney, ExtraDamageData extraDamage)
    {
        // Plain loops over the arrays: read through the list interface, each step went through the runtime's dispatch,
        // and a fired kite spent more on that than on its hits.
        foreach (Point step in kiteDirections)
        {
            if (GetElementAt(kite.Position.Shifted(step)) is not { } near)
            {
                continue;
            }

            AddDamageTo(
                near.row,
                near.col,
                damageDelay,
                type: M3DamageType.EvoBomb,
                createHoney: createHoney,
                direction: GetDamageDirection(kite.Position, near),
                impulse: 1);
            visualizer.ShowKiteStartEffect(damageDelay, near);
            // The struck cell gets the time of the hit as its minimum delay; empty neighbours were
            // skipped above and get none.
            SetCellMinDelay(near.row, near.col, damageDelay);
        }

        foreach (Point step in kitePushDirections)
        {
            if (GetElementAt(kite.Position.Shifted(step)) is { } bystander)
            {
                PushElementByDamage(kite.Position, M3ElementKind.Kite, bystander, damageDelay, 1);
            }
        }

        TakeOff(kite, damageDelay, createHoney, extraDamage);
    }

    public void ActivateKiteBonusesFrom(
        M3Element elem, int count, float delay, bool createHoney, ExtraDamageData extraDamage = default)
    {
        for (int i = 0; i < count; i++)
        {
            // The delay is the take-off time, and the flight is added here. A launch of three
            // lands at 0, 0.2 and 0.4 seconds after the first landing.
            float landsAt = delay + visualizer.GetKiteFlyDuration(false) + (KiteStepDelay * i);
            LaunchKite(elem, M3DamageType.Kite, landsAt, createHoney, extraDamage);
            PlaySound("bonus_kite_hit", landsAt);
        }

        // Played once for the whole launch, whereas the hit sound above is queued for each kite.
        PlaySound("bonus_kite_used", delay);
    }

    public void ActivateHoneyPotKiteBonusesFrom(M3Element elem, int count, float delay)
    {
        for (int i = 0; i < count; i++)
        {
            float landsAt = delay + visualizer.GetKiteFlyDuration(true) + (HoneyPotKiteStepDelay * i);
            // Unlike the bonus kites, these create honey whatever the caller's situation, and
            // carry no cargo.
            LaunchKite(elem, M3DamageType.HoneyPotKite, landsAt, createHoney: true, default);
        }
    }

    /// <returns>Null on a level without a honey goal.</returns>
    public M3Cell? GetTargetForHoneyPotKite()
    {
        if (levelTileKind != M3CellBlockerKind.Honey)
        {
            return null;
        }

        var best = new BestCandidates<M3Cell>(minScore: 0);
        // Positions without a cell, outline placeholders included, come back null and are dropped
        // by OfType.
        foreach (M3Cell cell in EnumerateCoordinates().Select(position => GetCellAt(position)).OfType<M3Cell>())
        {
            best.Offer(cell, HoneyRankOf(cell));
        }

        return best.Draw();
    }

    /// <summary>
    /// The arms are tried in order, so the first that fits wins. An evo bomb under an element
    /// blocker ranks 30 rather than 40, and on a cell that already has a blocker it drops to 5.
    /// </summary>
    private int HoneyRankOf(M3Cell cell) => GetElementAt(cell.Position) switch
    {
        _ when cell.blocker is not null => 5,
        null => 10,
        { blocker: not null } or { kind: M3ElementKind.Souvenir } => 30,
        { kind: var kind } when M3DataHelper.KindIsSelfBlocker(kind) => 30,
        { kind: var kind } when M3DataHelper.KindIsEvoBomb(kind) => 40,
        _ => 50,
    };

    private void TakeOff(M3Element kite, float delay, bool createHoney, ExtraDamageData cargo)
    {
        if (cargo.Kind == M3ElementKind.Kite)
        {
            visualizer.ShowKiteXKiteActivateEffect(kite, delay);
            // The cargo is not passed on: a kite combined with a kite turns into three plain
            // launches, or five with doubleKites.
            ActivateKiteBonusesFrom(kite, doubleKites ? 5 : 3, delay, createHoney);
            return;
        }

        if (cargo.Kind != M3ElementKind.None)
        {
            visualizer.ShowKiteXBonusActivateEffect(kite, delay);
        }

        ActivateKiteBonusesFrom(kite, 1, delay, createHoney, cargo);
        if (doubleKites)
        {
            // The second kite flies without the cargo's kind, so the combined bonus is delivered
            // once. Both calls start their count at 0, so the two kites land at the same moment.
            ActivateKiteBonusesFrom(kite, 1, delay, createHoney, cargo with { Kind = M3ElementKind.None });
        }
    }

    /// <summary>
    /// Row and column -1 lie outside the board and name no cell; the start is kept separately in
    /// fromRow and fromCol.
    /// </summary>
    private void LaunchKite(
        M3Element from, M3DamageType type, float landsAt, bool createHoney, ExtraDamageData cargo) =>
        AddDamageTo(
            -1, -1, landsAt, fromRow: from.row, fromCol: from.col, type: type, createHoney: createHoney,
            extraDamage: cargo);

    /// <returns>The push that the landing gives to the target.</returns>
    private Vector2 LandKite(M3Damage damage, M3Element target)
    {
        // The launching element may have left its cell by now, in which case the flight is drawn
        // from the unraised centre.
        float sourceLift = GetElementAt(damage.Source) is { } source ? ElementsConfig.GetDestroyOffset(source.kind) : 0;
        // Counted for each landing, so a launch of three adds three to the quest.
        IncreaseQuestCountByKind(QuestKind.Kite, M3Color.None, 1);
        visualizer.ShowKiteEffect(
            damage.delay,
            target.row,
            target.col,
            BoardPoint(damage.Source, sourceLift),
            ElementsConfig.GetDestroyOffset(target.kind),
            damage.extraDamage.Kind,
            out Vector2 impulse);
        AnimateShake(damage.delay, ShakeReason.Kite);

        Vector2 landing = BoardPoint(target.Position);
        // Undoes the sum made at launch: a landing at 2.0 with a flight of 0.6 gives a take-off at
        // 1.4.
        float takeOff = damage.delay - visualizer.GetKiteFlyDuration(false);
        visualizer.AnimateKiteDamage(damage.delay, target, CellUnder(target), landing, takeOff);
        visualizer.CellGlowEffect(M3ElementKind.HoneyKite, landing, damage.delay);
        // Keeps the latest time, so a kite that lands earlier cannot pull the value back.
        _lastExplosionTiming = Math.Max(_lastExplosionTiming, damage.delay);
        return impulse;
    }
}
