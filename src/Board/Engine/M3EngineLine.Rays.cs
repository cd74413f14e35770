namespace Quillbrook.Board.Engine;

// Hits that travel from cell to cell, and the shoves that explosions give to bystanders.
public sealed partial class M3EngineLine
{
    // The part of a shove that must have played before the element may fall.
    private const float ShoveHoldShare = 0.25f;

    public void AddRayDamage(
        float damageDelay, M3Direction direction, int r, int c, bool createHoney, M3Effect? effect) =>
        AddDamageTo(
            r,
            c,
            damageDelay,
            type: M3DamageType.Ray,
            createHoney: createHoney,
            direction: direction,
            impulse: 1,
            moving: true,
            stopable: true,
            visualEffect: effect);

    /// <summary>Queues a moving hit one cell further on, unless it leaves the grid there.</summary>
    public void MoveDamage(M3Damage damage)
    {
        Point step = damage.direction.ToVector2();
        Position next = damage.Target.Shifted(step);
        if (!IsOnGrid(next))
        {
            return;
        }

        foreach (M3Direction side in (ReadOnlySpan<M3Direction>)[M3Direction.Left, M3Direction.Right])
        {
            M3Element? bystander = GetElementAt(next.Shifted(step.Rotate(side)));
            PushElementByDamage(damage.Source, M3ElementKind.Spring, bystander, damage.delay, 0);
        }

        float delay = damage.delay + (damage.type == M3DamageType.Ray ? visualizer.rayCellFlyDuration : 0);
        // A spare of the queue, as a ray makes a hit for every cell that it crosses.
        var further = damagePool.Rent().CopyFrom(damage);
        (further.row, further.col, further.delay) = (next.Row, next.Column, delay);
        further.createHoney = damage.createHoney || HasHoney(next.Row, next.Column, damage.delay);
        further.impulse = Math.Max(0, damage.impulse);
        further.moving = damage.charges != 1;
        further.charges = damage.charges == -1 ? -1 : damage.charges - 1;
        further.extraDamage = default;
        damagePool.Add(further);
        SetCellMinDelay(next.Row, next.Column, delay);
    }

    public bool IsElementStoppingMovableDamage(M3Element element) =>
        element.blocker is null && IsElementKindStoppingMovableDamage(RootKindOf(element));

    public bool IsElementKindStoppingMovableDamage(M3ElementKind kind) => kind == M3ElementKind.Mold;

    public void StopMovingDamage(M3Damage damage, float delay)
    {
        if (damage is { type: M3DamageType.Ray, visualEffect: M3BaseRayEffect ray })
        {
            mainFlow.InsertCallback(delay, () =>
            {
                ray.AnimationFinished();
                ray.MoveSequence?.Kill();
                ray.SetActive(false);
                ray.SetEmittersActive(false);
            });
        }
    }

    /// <param name="addMult">Scales the time that the shock takes to reach the target.</param>
    public void PushElementByDamage(
        Position source, M3ElementKind bonusKind, M3Element? target, float damageDelay, float addMult)
    {
        if (target is null || !IsElementCanBeDamagePushed(target))
        {
            return;
        }

        float time = damageDelay + (source.DistanceTo(target.Position) * evoBombAreaDamageDelay * addMult);
        float length = visualizer.AnimateNearDestroyPush(target, bonusKind, time, GetDamageDirection(source, target));
        target.flowDelay = target.selectionAvailableDelay = time + (ShoveHoldShare * length);
    }

    public M3Direction GetDamageDirection(Position source, M3Element element) => source.DirectionTo(element.Position);

    public bool IsElementCanBeDamagePushed(M3Element element) => IsElementCanFallDown(element);

    private void MoveOnOrStop(M3Damage damage, M3Element? element)
    {
        if (damage.stopable && element is not null && IsElementStoppingMovableDamage(element))
        {
            StopMovingDamage(damage, damage.delay);
        }
        else
        {
            MoveDamage(damage);
        }
    }
}
