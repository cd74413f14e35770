namespace Quillbrook.Board.Engine;

// The damage queue: every hit of a move waits here and is applied to the model in the order of its flow time.
public sealed partial class M3EngineLine
{
    // Seconds from the landing of a honey-pot kite to its honey.
    private const float HoneyKiteSplashDelay = 0.04f;

    internal readonly DamageQueue damagePool = new();

    private readonly HashSet<M3Element> heartsHitThisPass = [];

    /// <summary>Queues <paramref name="count"/> hits. The score and source cells default to the target.</summary>
    public void AddDamageTo(
        int row,
        int col,
        float delay,
        int scoreRow = -1,
        int scoreCol = -1,
        int fromRow = -1,
        int fromCol = -1,
        int count = 1,
        M3DamageType type = M3DamageType.Default,
        bool createHoney = false,
        M3Color color = M3Color.None,
        M3Direction direction = M3Direction.Center,
        int impulse = 0,
        bool moving = false,
        bool stopable = false,
        int charges = -1,
        M3Effect? visualEffect = null,
        ExtraDamageData extraDamage = default)
    {
        // A recycled hit keeps the values of the one before, so every field is set here.
        var hit = damagePool.Rent();
        hit.row = row;
        hit.col = col;
        hit.delay = delay;
        hit.type = type;
        hit.createHoney = createHoney;
        hit.color = color;
        hit.direction = direction;
        hit.impulse = impulse;
        hit.moving = moving;
        hit.stopable = stopable;
        hit.charges = charges;
        hit.visualEffect = visualEffect;
        hit.extraDamage = extraDamage;
        (hit.scoreRow, hit.scoreCol) = (scoreRow, scoreCol) == (-1, -1) ? (row, col) : (scoreRow, scoreCol);
        (hit.fromRow, hit.fromCol) = (fromRow, fromCol) == (-1, -1) ? (row, col) : (fromRow, fromCol);
        damagePool.Add(hit, count);
    }

    /// <summary>Applies the queued hits, and those they cause, until none is left.</summary>
    public void DamageElements()
    {
        heartsHitThisPass.Clear();
        while (damagePool.TryTake(out M3Damage? damage))
        {
            if (damage.type == M3DamageType.HoneyPotKite)
            {
                LandHoneyPotKite(damage);
            }
            else
            {
                ApplyDamage(damage);
            }

            // Whatever the hit set off has copied what it needed from it.
            damagePool.Return(damage);
        }
    }

    public void ResetDamage()
    {
        damagePool.Clear();
        honeyCreatedThisTurn.Clear();
    }

    private void ApplyDamage(M3Damage damage)
    {
        // A kite sees the board as it is now; every other hit sees it as it was when the cycle began.
        bool isKite = damage.type == M3DamageType.Kite;
        Position aim = isKite && damage.Target == Position.Invalid
            ? GetTargetForKite(damage.createHoney)?.Position ?? Position.Invalid
            : damage.Target;
        Position cell = RedirectToRoot(aim);
        M3Element? element = GetElementAt(cell, beforeDamage: !isKite);
        bool isReachable = CanDamageCellWithElement(element);
        float damageDelay = damage.delay + visualizer.DamageTime;

        if (damage.type == M3DamageType.BonusCombo)
        {
            if (isReachable)
            {
                float cellDelay = Timings.MatchCellDelay + damage.extraDamage.AdditionalDuration;
                DamageByCombo(element!, damage.delay, damageDelay, cellDelay, damage.createHoney);
            }

            return;
        }

        if (isReachable)
        {
            ActivateCarriedBonusDamage(
                damage.extraDamage, cell.Row, cell.Column, damage.delay, damage.type, damage.createHoney);
        }

        if (damage.moving)
        {
            MoveOnOrStop(damage, element);
        }

        if (isReachable && element is { kind: not M3ElementKind.Mold })
        {
            Vector2 impulse = isKite
                ? LandKite(damage, element)
                : CalcImpulse(damage.direction, damage.impulse);
            Strike(new LandedHit(damage, element, cell, damageDelay, impulse));
        }
    }

    /// <summary>A filler passes its hits to its root, except while a souvenir's filler has a cover to lose.</summary>
    private Position RedirectToRoot(Position target)
    {
        M3Element? filler = GetElementAt(target);
        if (filler is null
            || !filler.kind.IsMulticellFillerKind()
            || filler is { kind: M3ElementKind.BigSouvenirFiller, blocker: not null })
        {
            return target;
        }

        M3Element? root = filler.kind == M3ElementKind.BigSouvenirFiller
            ? FindRootSouvenirElement(filler)
            : FindRootOfMulticellElement(filler);
        return root?.Position
            ?? throw new InvalidOperationException($"Failed to find root for damagable element {filler}");
    }

    private void Strike(LandedHit hit)
    {
        M3Element element = hit.Element;
        ProcessBoosterDamage(element, hit.Row, hit.Col, hit.Type, hit.Delay);
        if (element.blocker is not null && !StrikeThroughCover(hit))
        {
            return;
        }

        if (element.kind is M3ElementKind.Heart or M3ElementKind.HeartPair)
        {
            StrikeHeart(element, hit.Delay);
        }
        else if (element.lives > 0)
        {
            StrikeElement(hit);
        }
        else if (IsElementDamagingCellBlocker(element) && CellUnder(element).blocker is null)
        {
            // An earlier hit took the element, but this one may still bring honey.
            DamageCellUnder(hit);
        }
    }

    private void LandHoneyPotKite(M3Damage damage)
    {
        if ((damage.Target == Position.Invalid ? GetTargetForHoneyPotKite() : GetCellAt(damage.Target)) is not { } cell)
        {
            return;
        }

        visualizer.ShowHoneyPotKiteEffect(damage.delay, cell.row, cell.col, BoardPoint(damage.Source));
        var carrier = new M3Element { kind = M3ElementKind.HoneyKite, row = cell.row, col = cell.col };
        ProcessCellDamage(
            cell.row,
            cell.col,
            createHoney: true,
            carrier,
            damage.type,
            damage.delay + HoneyKiteSplashDelay,
            damage.delay + visualizer.DamageTime);
    }
}
