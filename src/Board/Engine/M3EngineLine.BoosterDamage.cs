/*
 * Schedules the effect of a booster's hit according to its damage type and, for shovel throws and
 * lightning, may also lift the element off the grid. ProcessBoosterDamage is the entry; other
 * damage types pass through it without effect. Effects play later on mainFlow, but positions are
 * read at once, so each effect is prepared before LiftByBooster runs.
 */
namespace Quillbrook.Board.Engine;

// What a booster's hit shows before it damages its element like any other.
public sealed partial class M3EngineLine
{
    public void ProcessBoosterDamage(M3Element element, int row, int col, M3DamageType damageType, float delay)
    {
        switch (damageType)
        {
            case M3DamageType.ShovelHit:
                ShowShovel("M3ShovelHit", element, M3Color.None, damageType, delay);
                break;
            case M3DamageType.ShovelThrow:
                ShowShovel("M3ShovelThrow", element, element.color, damageType, delay);
                LiftByBooster(element, delay);
                break;
            case M3DamageType.LightningBooster:
                // A strike at 0.5 with the default free delay of 1 gives the cell a minimum delay
                // of 1.5.
                SetCellMinDelay(row, col, delay + lightningBoosterCellFreeDelay);
                // With the single effect switched on, UseLightningBooster shows one at the target
                // for the whole use, so the hits add none.
                if (!BoardConfigProvider.config.SpawnSingleLightningBooster)
                {
                    ShowBoosterHit("M3LightningBoosterHitEffect", element, delay);
                }

                LiftByBooster(element, delay);
                break;
            case M3DamageType.CrossBooster:
                ShowBoosterHit("M3CrossBoosterHitEffect", element, delay);
                break;
        }
    }

    private void ShowShovel(string effect, M3Element element, M3Color color, M3DamageType damageType, float delay)
    {
        float swingStart = visualizer.ShovelEffect(delay, element, damageType);
        Vector2 position = visualizer.GetVisualPosition(element)
            + M3DataHelper.OffsetForBoosterShovelVisualAndElem(element);
        mainFlow.InsertCallback(swingStart, () => ui.ShowEffect(effect, M3Camera, position, color));
    }

    private void ShowBoosterHit(string effect, M3Element element, float delay)
    {
        Vector2 position = visualizer.GetVisualPosition(element);
        // The position is fixed now, but the colour is read when the callback runs.
        mainFlow.InsertCallback(delay, () => ui.ShowEffect(effect, M3Camera, position, element.color));
    }

    /// <summary>The booster's own effect carries the marble off, so its view goes without an animation.</summary>
    private void LiftByBooster(M3Element element, float delay)
    {
        if (BoardConfigProvider.config.IsBoosterAnimatesMarbleDamage)
        {
            TakeOffGrid(element);
            AnimateDestroyForElement(element, delay, showAnimation: false);
        }
    }
}
