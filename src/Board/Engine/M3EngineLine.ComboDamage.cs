namespace Quillbrook.Board.Engine;

// Hits of combined bonuses: those that use the partners up, and those that carry a bonus to where they land.
public sealed partial class M3EngineLine
{
    /// <summary>Uses a bonus up without firing, scoring or showing it; the strategy presents the combination.</summary>
    public void DamageByCombo(M3Element element, float delay, float damageDelay, float cellDelay, bool createHoney)
    {
        const M3DamageType type = M3DamageType.BonusCombo;
        SetCellMinDelay(element.row, element.col, delay + cellDelay);
        if (element.lives <= 0)
        {
            if (CellUnder(element).blocker is null)
            {
                ProcessCellDamage(element.row, element.col, createHoney, element, type, delay, damageDelay);
            }

            return;
        }

        element.DecreaseLiveAt(delay);
        ProcessCellDamage(element.row, element.col, createHoney, element, type, delay, damageDelay);
        if (element.lives == 0)
        {
            StripCover(element, delay, damageDelay);
            TakeOffGrid(element);
            OnElementDestroy(element, type, element.row, element.col, damageDelay, isMerge: false);
        }
    }

    /// <summary>Fires the bonus that a hit carries, if any, as though it stood on the cell.</summary>
    public void ActivateCarriedBonusDamage(
        ExtraDamageData extraDamage, int row, int col, float delay, M3DamageType damageType, bool hasHoney)
    {
        M3Element bonus;
        switch (extraDamage.Kind)
        {
            case M3ElementKind.EvoBomb3:
                bonus = new M3Element { kind = M3ElementKind.EvoBomb3, row = row, col = col };
                ActivateEvoBombBonus(bonus, delay, hasHoney, isCombo: false);
                break;
            case M3ElementKind.Spring:
                M3SpringElement spring = SpringAt(row, col, extraDamage.IsHorizontal ?? MatchTools.GetRandomBool());
                ActivateSpringBonus(spring, delay, hasHoney);
                bonus = spring;
                break;
            case M3ElementKind.Kite:
                bonus = new M3Element { kind = M3ElementKind.Kite, row = row, col = col };
                ActivateKiteBonusesFrom(bonus, doubleKites ? 2 : 1, delay, hasHoney);
                break;
            default:
                return;
        }

        if (damageType == M3DamageType.Lightning)
        {
            OnElementDestroy(bonus, damageType, row, col, delay, isMerge: false);
        }
    }
}
