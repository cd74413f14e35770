namespace Quillbrook.Board.Engine;

// An explosion spreads outward over the cells that the move strategy names.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds for the blast to spread one cell.</summary>
    public float evoBombAreaDamageDelay = 0.1f;

    /// <summary>Shortens that time for the shove of the biggest bomb.</summary>
    public float evoBombPushDelayMult4 = 0.8f;

    // The elements inside the blast that goes off now, which its shock then passes over. A blast only queues its
    // hits, so no other blast runs while this one is filled and read.
    private readonly HashSet<M3Element> caught = [];

    /// <param name="isCombo">Two bombs go off as one.</param>
    public void ActivateEvoBombBonus(M3Element evoBomb, float damageDelay, bool createHoney, bool isCombo)
    {
        caught.Clear();
        foreach (M3Cell cell in matchStrategy.EnumerateBombTargets(evoBomb, isCombo))
        {
            float time = damageDelay + (evoBomb.Position.DistanceTo(cell.Position) * evoBombAreaDamageDelay);
            visualizer.CellGlowEffect(evoBomb.kind, BoardPoint(cell.Position), time);
            if (m_evoEffectors.Remove(cell))
            {
                visualizer.SetEvoBombEffectorActive(cell, time);
            }

            if (GetElementAt(cell.Position) is { } element)
            {
                caught.Add(element);
                if (element != evoBomb)
                {
                    Blast(evoBomb, element, time, createHoney);
                }
            }
        }

        PlaySound("bonus_bomb_used", damageDelay);
        if (isCombo)
        {
            visualizer.ShowBombBonusMergeEffect(evoBomb);
            visualizer.ShowBombXBombEffect(evoBomb, damageDelay);
        }
        else
        {
            visualizer.ShowBombExplosionEffect(evoBomb, damageDelay);
        }

        float shockTime = evoBomb.kind == M3ElementKind.EvoBomb4 ? evoBombPushDelayMult4 : 1;
        foreach (M3Element? bystander in matchStrategy.EnumerateBombPushTargets(evoBomb, isCombo))
        {
            if (bystander is not null && !caught.Contains(bystander))
            {
                PushElementByDamage(evoBomb.Position, evoBomb.kind, bystander, damageDelay, shockTime);
            }
        }

        caught.Clear();
    }

    private void Blast(M3Element bomb, M3Element target, float time, bool createHoney)
    {
        AddDamageTo(
            target.row,
            target.col,
            time,
            scoreRow: bomb.row,
            scoreCol: bomb.col,
            fromRow: bomb.row,
            fromCol: bomb.col,
            type: M3DamageType.EvoBomb,
            createHoney: createHoney,
            direction: GetDamageDirection(bomb.Position, target),
            impulse: MaxColCount - CalcMaxDistance(bomb.row, target.row, bomb.col, target.col));
        SetCellMinDelay(target.row, target.col, time);
    }
}
